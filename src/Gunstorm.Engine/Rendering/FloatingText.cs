using System.Numerics;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.Rendering;

/// <summary>What a floating text does when it has faded out.</summary>
public enum FloatingTextFinish { Destroy, Deactivate, Stay }

/// <summary>
/// Drives a <see cref="TextMesh"/> the way damage numbers move: it pops up bigger than its size and settles,
/// floats upward with an easing-out, and fades out over the last part of its time. Runs in scaled time, so a
/// paused game holds the numbers still. Pooled numbers use <see cref="FloatingTextFinish.Deactivate"/>.
/// </summary>
public sealed class FloatingText : Behaviour
{
    private TextMesh? _mesh;
    private Vector3 _start;
    private float _baseSize;
    private float _baseAlpha = 1f;
    private float _age;
    private bool _running;

    public float Duration { get; set; } = 0.9f;
    /// <summary>World units risen over the whole time.</summary>
    public float Rise { get; set; } = 1.2f;
    /// <summary>Size reached at the top of the pop, as a multiple of the text's size.</summary>
    public float PopScale { get; set; } = 1.5f;
    public float PopTime { get; set; } = 0.12f;
    /// <summary>Share of the time after which the fade begins.</summary>
    public float FadeFrom { get; set; } = 0.55f;
    public FloatingTextFinish Finish { get; set; } = FloatingTextFinish.Destroy;

    public bool IsRunning => _running;
    public TextMesh Mesh => _mesh ??= GetComponent<TextMesh>() ?? GameObject.AddComponent<TextMesh>();

    /// <summary>Creates an object with a text and starts it floating at <paramref name="position"/>.</summary>
    public static FloatingText Spawn(Vector3 position, string text, Color color, float size = 0.6f, string font = "Display")
    {
        var go = new GameObject("FloatingText");
        go.Transform.Position = position;
        var mesh = go.AddComponent<TextMesh>();
        mesh.FontName = font;
        mesh.SortingLayerName = "Effects";
        mesh.OutlineWidth = size * 0.08f;
        var ft = go.AddComponent<FloatingText>();
        ft.Show(text, color, size);
        return ft;
    }

    /// <summary>Starts (or restarts) the float from the object's current position.</summary>
    public void Show(string text, Color color, float size)
    {
        var mesh = Mesh;
        mesh.Text = text;
        mesh.Color = color;
        _baseSize = size;
        _baseAlpha = color.A;
        mesh.CharacterSize = size * 0.5f;
        _start = Transform.Position;
        _age = 0f;
        _running = true;
    }

    protected internal override void Update()
    {
        if (!_running) return;
        var mesh = Mesh;
        _age += GameObject.Context.Time.DeltaTime;
        float d = MathF.Max(0.01f, Duration);
        float t = Mathf.Clamp01(_age / d);

        float pop = MathF.Max(0.001f, PopTime);
        float scale = _age < pop
            ? Mathf.LerpUnclamped(0.5f, PopScale, Easing.Evaluate(Ease.OutQuad, _age / pop))
            : Mathf.LerpUnclamped(PopScale, 1f, Easing.Evaluate(Ease.InOutQuad, Mathf.Clamp01((_age - pop) / pop)));
        mesh.CharacterSize = _baseSize * scale;
        Transform.Position = _start + new Vector3(0f, Rise * Easing.Evaluate(Ease.OutCubic, t), 0f);
        float fade = t <= FadeFrom ? 1f : 1f - Easing.Evaluate(Ease.InQuad, (t - FadeFrom) / MathF.Max(0.001f, 1f - FadeFrom));
        mesh.Color = mesh.Color.WithAlpha(fade * _baseAlpha);

        if (t < 1f) return;
        _running = false;
        switch (Finish)
        {
            case FloatingTextFinish.Destroy: EngineObject.Destroy(GameObject); break;
            case FloatingTextFinish.Deactivate: GameObject.SetActive(false); break;
        }
    }
}
