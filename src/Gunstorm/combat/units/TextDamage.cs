using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// One floating damage number. It pops, floats up and fades (the engine's floating text), then gives itself
/// back to its pool when the float ends. Normal, critical and grenade hits each have a size and colour.
/// </summary>
public partial class TextDamage : GameBehaviour, IPoolable
{
    /// <summary>
    /// World height of a number: a base plus a step per font size, so size 3 reads as a small number over a unit's
    /// head (about a quarter of a soldier's height) and 7 as a bigger one, without covering the fight.
    /// </summary>
    public const float BaseWorldSize = 0.2f, WorldSizePerFontSize = 0.045f;

    /// <summary>How much a number swells as it pops, before it settles at its size.</summary>
    public const float NumberPop = 1.3f;

    public static float WorldSize(int fontSize) => BaseWorldSize + Math.Max(0, fontSize) * WorldSizePerFontSize;
    public const float MinRandomFactor = 0.85f;
    public const float MaxRandomFactor = 1.15f;

    public TextMesh? textDamage;
    public int sizeNormalDamage = 3;
    public Color colorNormalDamage = new(1f, 0.95f, 0.85f, 1f);
    public int sizeCritDamage = 7;
    public Color colorCriticalDamage = new(1f, 0.78f, 0.1f, 1f);
    public int sizeGrenadeDamage = 7;
    public Color colorGrenadeDamage = new(1f, 0.45f, 0.1f, 1f);
    public bool isInGame = true;

    private FloatingText? floating;
    private PoolSlot poolSlot;
    public ref PoolSlot PoolSlot => ref poolSlot;

    /// <summary>Last text, size and colour shown: what tests and the debug kit read back.</summary>
    public string Text => textDamage?.Text ?? "";
    public int FontSize { get; private set; }
    public Color TextColor => textDamage?.Color ?? Color.White;
    public bool IsFloating => floating is { IsRunning: true };

    protected override void Awake() => EnsureParts();

    private void EnsureParts()
    {
        if (floating != null) return;
        textDamage ??= GetComponent<TextMesh>() ?? GameObject.AddComponent<TextMesh>();
        floating = GetComponent<FloatingText>() ?? GameObject.AddComponent<FloatingText>();
        floating.Finish = FloatingTextFinish.Stay;
        floating.PopScale = NumberPop;
    }

    /// <summary>The hit's number: grenade style for grenades (even critical ones), else critical or normal.</summary>
    public void Active(Vector3 position, AttackData hit, Transform? parent, bool isInGame)
    {
        int size;
        Color color;
        if (hit.weapon == WeaponType.Grenade) { size = sizeGrenadeDamage; color = colorGrenadeDamage; }
        else if (hit.isCritical) { size = sizeCritDamage; color = colorCriticalDamage; }
        else { size = sizeNormalDamage; color = colorNormalDamage; }
        float factor = EngineContext.Current.Random.Range(MinRandomFactor, MaxRandomFactor);
        int shown = (int)MathF.Round(hit.damage * factor * 10f, MidpointRounding.ToEven);
        Active(position, NumberTexts.Plain(shown), color, size, parent, isInGame);
    }

    public void Active(Vector3 position, string text, Color color, int fontSize, Transform? parent, bool isInGame)
    {
        EnsureParts();
        this.isInGame = isInGame;
        Transform.SetParent(parent, true);
        Transform.Position = new Vector3(position.X, position.Y, 0f);
        FontSize = fontSize;
        GameObject.SetActive(true);
        var mesh = textDamage!;
        mesh.FontName = EffectTexts.Font;
        mesh.OutlineWidth = WorldSize(fontSize) * 0.1f;
        mesh.OutlineColor = EffectTexts.OutlineColor;
        mesh.SortingLayerName = EffectTexts.SortingLayer;
        floating!.Show(text, color, WorldSize(fontSize));
    }

    protected override void Update()
    {
        if (floating is { IsRunning: false } && GameObject.ActiveSelf) Deactive();
    }

    /// <summary>Hides the number, clears it and returns it to its pool.</summary>
    public void Deactive()
    {
        GameObject.SetActive(false);
        if (textDamage != null) textDamage.Text = "";
        var pool = isInGame ? EffectController.Instance.InGameTextPool : EffectController.Instance.menuTextPool;
        if (pool != null) poolSlot.TryReturn(pool, this);
    }
}
