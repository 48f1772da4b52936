using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// Plays keyframe clips on its object and its children: local position, rotation and scale, the colour of an
/// <see cref="ITintable"/> component, and children's active flags. One clip plays at a time; <see cref="PlayQueued"/>
/// lines clips up and <see cref="CrossFade"/> blends from the current values into a new clip. Stepped by the
/// <see cref="AnimationSystem"/> with the skeletons; events and clip ends are delivered after the step's values are set.
/// </summary>
public sealed partial class ClipAnimator : Behaviour, AnimationSystem.ITicked
{
    private readonly List<AnimationClip> _clips = new();
    private readonly Dictionary<AnimationClip, ClipBindings> _bindings = new();
    private readonly Dictionary<GameObject, ClipTargetState> _targets = new();
    private readonly Queue<AnimationClip> _queued = new();
    private readonly List<(bool End, string Name)> _pending = new(8);

    private AnimationClip? _current;
    private ClipBindings? _currentBindings;
    private float _time;
    private bool _playing;
    private bool _eventsBegun;
    private bool _endReached;
    private bool _everPlayed;
    private float _fadeTime, _fadeDuration;

    int AnimationSystem.ITicked.TickSlot { get; set; } = -1;
    bool AnimationSystem.ITicked.IsTickAlive => IsAlive;

    /// <summary>Clip started when the object is first shown (and when shown again, see <see cref="RestartOnEnable"/>).</summary>
    public string? DefaultClip { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>When the object is shown again, start its clip over instead of resuming where it was hidden.</summary>
    public bool RestartOnEnable { get; set; } = true;
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    /// <summary>Called with the name of each event as its time is crossed.</summary>
    public Action<string>? EventCallback { get; set; }
    public event Action<string>? EventFired;
    /// <summary>Called with the clip's name each time it reaches its end (every loop for looping clips).</summary>
    public Action<string>? EndCallback { get; set; }
    public event Action<string>? ClipEnded;

    public IReadOnlyList<AnimationClip> Clips => _clips;
    public AnimationClip? CurrentClip => _current;
    /// <summary>Seconds into the current clip (unwrapped).</summary>
    public float Time => _time;
    public bool IsPlaying => _playing;

    public bool IsPlayingClip(string name) => _playing && _current?.Name == name;

    public ClipAnimator AddClip(AnimationClip clip)
    {
        for (int i = 0; i < _clips.Count; i++)
            if (_clips[i].Name == clip.Name) { _clips[i] = clip; return this; }
        _clips.Add(clip);
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < _clips.Count; i++) if (_clips[i].Name == name) return _clips[i];
        return null;
    }

    /// <summary>Plays a clip from its start, dropping queued ones. An unknown name logs an error and changes nothing.</summary>
    public bool Play(string name)
    {
        var clip = Find(name, "Play");
        if (clip == null) return false;
        _queued.Clear();
        StartClip(clip, 0f);
        return true;
    }

    /// <summary>Plays a clip after the current one ends (a looping one at its next loop end); at once when nothing plays.</summary>
    public bool PlayQueued(string name)
    {
        var clip = Find(name, "PlayQueued");
        if (clip == null) return false;
        if (!_playing) StartClip(clip, 0f);
        else _queued.Enqueue(clip);
        return true;
    }

    /// <summary>Starts a clip over <paramref name="duration"/> seconds, blending from the values its curves have now.</summary>
    public bool CrossFade(string name, float duration)
    {
        var clip = Find(name, "CrossFade");
        if (clip == null) return false;
        _queued.Clear();
        StartClip(clip, duration, captureFadeFrom: true);
        return true;
    }

    /// <summary>Stops playing; every value keeps what it was last set to.</summary>
    public void Stop()
    {
        _playing = false;
        _queued.Clear();
        _fadeDuration = 0f;
    }

    /// <summary>Forgets resolved children, for clips whose targets were created or renamed after they were first played.</summary>
    public void Rebind()
    {
        _bindings.Clear();
        _targets.Clear();
        if (_current != null) _currentBindings = Bind(_current);
    }

    private AnimationClip? Find(string name, string operation)
    {
        var clip = GetClip(name);
        if (clip == null) Log.Error($"[ClipAnimator.{operation}] Clip not found: {name} (object {Name})");
        return clip;
    }

    protected internal override void OnEnable()
    {
        GameObject.Context.GetSystem<AnimationSystem>().Add(this);
        if (_everPlayed && !RestartOnEnable) return;
        var clip = (_playing ? _current : null) ?? (PlayOnEnable && DefaultClip != null ? GetClip(DefaultClip) : null);
        if (clip != null) StartClip(clip, 0f);
    }

    protected internal override void Start()
    {
        // Animators built in code get their clips after they woke up; start the default clip now if none did.
        if (!_everPlayed && PlayOnEnable && DefaultClip != null)
        {
            var clip = GetClip(DefaultClip);
            if (clip != null) StartClip(clip, 0f);
        }
    }

    protected internal override void OnDisable() => GameObject.Context.GetSystem<AnimationSystem>().Remove(this);
}
