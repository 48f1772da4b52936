using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The "MISSION START" banner as the soldier arrives: it slams in, holds and slides away, then hides.
/// <see cref="Progress"/> runs 0..1 over the animation; the view draws the banner from it.
/// </summary>
public sealed class LabelMissionStart : GameBehaviour
{
    public string anim = "mission_start";
    public float duration = 2f;

    public bool IsShown { get; private set; }
    public float Scale { get; private set; }
    public float Progress => duration > 0f ? Mathf.Clamp01(_time / duration) : 1f;

    private float _time;

    public void Show()
    {
        IsShown = true;
        Scale = 1f;
        _time = 0f;
    }

    public void Hide()
    {
        Scale = 0f;
        IsShown = false;
    }

    protected override void Update()
    {
        if (!IsShown) return;
        _time += Time.DeltaTime;
        if (_time < duration) return;
        Scale = 0f;
        IsShown = false;
    }
}
