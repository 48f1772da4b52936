using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Runs preview steps a few frames later: after the scene's objects have started (the game controller pauses
/// the fight on its start) and after the range has drawn itself, before time stops for the pause panel.
/// </summary>
public sealed class HudPreviewDelay : GameBehaviour
{
    private readonly List<(int frame, Action step)> _steps = new();

    public static void After(int frames, Action step)
    {
        var delay = FindObjectOfType<HudPreviewDelay>() ?? new GameObject(nameof(HudPreviewDelay)).AddComponent<HudPreviewDelay>();
        delay._steps.Add((Time.FrameCount + frames, step));
    }

    protected override void Update()
    {
        for (int i = 0; i < _steps.Count; i++)
        {
            if (_steps[i].frame > Time.FrameCount) continue;
            var step = _steps[i].step;
            _steps.RemoveAt(i--);
            step();
        }
    }
}
