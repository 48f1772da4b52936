namespace Gunstorm.Engine.Animation;

/// <summary>
/// Steps every enabled skeleton and keyframe clip player at the animation point of the frame: after routines and
/// tweens, before LateUpdate. Animation events and completions are delivered here, so their listeners see the
/// pose of this frame and positions set in Update. Hidden or disabled players are not stepped.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    internal interface ITicked
    {
        int TickSlot { get; set; }
        bool IsTickAlive { get; }
        void Tick(float deltaTime, float unscaledDeltaTime);
    }

    private readonly TickList<SkeletonAnimation> _skeletons = new();
    private readonly TickList<ClipAnimator> _clips = new();

    public int SkeletonCount => _skeletons.Count;
    public int ClipAnimatorCount => _clips.Count;

    internal void Add(SkeletonAnimation s) => _skeletons.Add(s);
    internal void Remove(SkeletonAnimation s) => _skeletons.Remove(s);
    internal void Add(ClipAnimator c) => _clips.Add(c);
    internal void Remove(ClipAnimator c) => _clips.Remove(c);

    protected internal override void AnimationStep(float dt)
    {
        float unscaled = Context.Time.UnscaledDeltaTime;
        _skeletons.Run(dt, unscaled);
        _clips.Run(dt, unscaled);
    }

    /// <summary>
    /// Players in enable order. Removing one while stepping leaves a hole filled afterwards; players enabled while
    /// stepping start with the next frame.
    /// </summary>
    private sealed class TickList<T> where T : class, ITicked
    {
        private T?[] _items = new T?[32];
        private int _count;
        private int _live;
        private bool _holes;
        private bool _running;

        public int Count => _live;

        public void Add(T item)
        {
            if (item.TickSlot >= 0) return;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[_count] = item;
            item.TickSlot = _count++;
            _live++;
        }

        public void Remove(T item)
        {
            int slot = item.TickSlot;
            if (slot < 0) return;
            _items[slot] = null;
            item.TickSlot = -1;
            _live--;
            _holes = true;
            if (!_running) Compact();
        }

        public void Run(float dt, float unscaled)
        {
            _running = true;
            int n = _count;
            try
            {
                for (int i = 0; i < n; i++)
                {
                    var item = _items[i];
                    if (item == null || !item.IsTickAlive) continue;
                    try { item.Tick(dt, unscaled); }
                    catch (Exception e) { Log.Exception(e, item); }
                }
            }
            finally
            {
                _running = false;
            }
            Compact();
        }

        private void Compact()
        {
            if (!_holes) return;
            int w = 0;
            for (int r = 0; r < _count; r++)
            {
                var item = _items[r];
                if (item == null) continue;
                _items[w] = item;
                item.TickSlot = w++;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = false;
        }
    }
}
