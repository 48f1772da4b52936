namespace Gunstorm.Engine.Animation;

/// <summary>What a clip curve drives. Colour channels go to the first <see cref="Rendering.ITintable"/> on the target.</summary>
public enum ClipProperty : byte
{
    PositionX, PositionY, PositionZ,
    /// <summary>Local Euler angles in degrees.</summary>
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The target object's active flag: shown while the value is at least 0.5.</summary>
    Active,
}

/// <summary>Keys of one property; keys are kept sorted by time as they are added.</summary>
public sealed class ClipCurve
{
    private float[] _times = new float[4];
    private float[] _values = new float[4];
    private CurveType[] _curves = new CurveType[4];
    private float[]? _packedTimes;
    private int _count;

    internal ClipCurve(string path, ClipProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public int KeyCount => _count;
    public float LastTime => _count == 0 ? 0f : _times[_count - 1];

    public ClipCurve Key(float time, float value, CurveType curve = CurveType.Linear)
    {
        if (_count == _times.Length)
        {
            Array.Resize(ref _times, _count * 2);
            Array.Resize(ref _values, _count * 2);
            Array.Resize(ref _curves, _count * 2);
        }
        int i = _count;
        while (i > 0 && _times[i - 1] > time)
        {
            _times[i] = _times[i - 1];
            _values[i] = _values[i - 1];
            _curves[i] = _curves[i - 1];
            i--;
        }
        _times[i] = time;
        _values[i] = value;
        _curves[i] = curve;
        _count++;
        _packedTimes = null;
        return this;
    }

    public float Evaluate(float time)
    {
        if (_count == 0) return 0f;
        var times = _packedTimes ??= _times[.._count];
        int k = KeyFrames.FindKey(times, time);
        float p = KeyFrames.Progress(times, _curves, k, time);
        if (p <= 0f) return _values[k];
        return _values[k] + (_values[k + 1] - _values[k]) * p;
    }
}
