/*
 * Stores vectors, rotations and rectangles as one entry each, with their float components unmasked
 * in memory. The five classes share one pattern: ToStoredText lists the components in a fixed
 * order, and TryParseStored must rebuild them in the same order. A text with the wrong number of
 * parts, or a part that is no number, is refused, and the base class then restores and stores the
 * default.
 */
using System.Drawing;
using System.Numerics;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Kelp.Sdk.PrefsHelper;

// Vectors, rotations and rectangles, stored as their invariant components joined by "," ("1.5,-2").

public sealed class Vector2ProfileData : BaseProfileDataType<Vector2>
{
    public Vector2 data;

    /// <summary>
    /// With isAutoInit false the base constructor neither loads nor saves, and data stays zero
    /// until InitData or Load is called.
    /// </summary>
    public Vector2ProfileData(string tag, Vector2 defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override Vector2 Value { get => data; set => data = value; }
    protected override string ToStoredText(Vector2 v) => ProfileText.FormatFloats([v.X, v.Y]);

    protected override bool TryParseStored(string text, out Vector2 value)
    {
        // The buffer's length is the number of parts required: "1,2" is accepted, while "1,2,3" is
        // refused.
        Span<float> c = stackalloc float[2];
        bool ok = ProfileText.TryParseFloats(text, c);
        // The out value has to be assigned even on failure. After "1.5,x" it is only partly
        // parsed, so callers must check the result first.
        value = new Vector2(c[0], c[1]);
        return ok;
    }
}

public sealed class Vector3ProfileData : BaseProfileDataType<Vector3>
{
    public Vector3 data;

    public Vector3ProfileData(string tag, Vector3 defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override Vector3 Value { get => data; set => data = value; }
    protected override string ToStoredText(Vector3 v) => ProfileText.FormatFloats([v.X, v.Y, v.Z]);

    /// <summary>
    /// Only the invariant form is read, with no try in the current culture, because a decimal comma
    /// would be taken for a separator.
    /// </summary>
    protected override bool TryParseStored(string text, out Vector3 value)
    {
        Span<float> c = stackalloc float[3];
        bool ok = ProfileText.TryParseFloats(text, c);
        value = new Vector3(c[0], c[1], c[2]);
        return ok;
    }
}

public sealed class Vector4ProfileData : BaseProfileDataType<Vector4>
{
    public Vector4 data;

    public Vector4ProfileData(string tag, Vector4 defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override Vector4 Value { get => data; set => data = value; }
    /// <summary>
    /// W goes last, matching the constructor call in TryParseStored; changing the order would
    /// misread values already stored.
    /// </summary>
    protected override string ToStoredText(Vector4 v) => ProfileText.FormatFloats([v.X, v.Y, v.Z, v.W]);

    protected override bool TryParseStored(string text, out Vector4 value)
    {
        Span<float> c = stackalloc float[4];
        bool ok = ProfileText.TryParseFloats(text, c);
        value = new Vector4(c[0], c[1], c[2], c[3]);
        return ok;
    }
}

/// <summary>A rotation, stored as its x, y, z and w components.</summary>
public sealed class QuaternionProfileData : BaseProfileDataType<Quaternion>
{
    public Quaternion data;

    public QuaternionProfileData(string tag, Quaternion defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override Quaternion Value { get => data; set => data = value; }
    protected override string ToStoredText(Quaternion q) => ProfileText.FormatFloats([q.X, q.Y, q.Z, q.W]);

    /// <summary>
    /// The components are taken as they stand, without normalising, so "0,0,0,2" gives a quaternion
    /// of length 2.
    /// </summary>
    protected override bool TryParseStored(string text, out Quaternion value)
    {
        Span<float> c = stackalloc float[4];
        bool ok = ProfileText.TryParseFloats(text, c);
        value = new Quaternion(c[0], c[1], c[2], c[3]);
        return ok;
    }
}

/// <summary>A rectangle, stored as x, y, width and height.</summary>
public sealed class RectProfileData : BaseProfileDataType<RectangleF>
{
    public RectangleF data;

    public RectProfileData(string tag, RectangleF defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool isAutoInit = true)
        : base(tag, defaultValue, dataEncryption, store, isAutoInit) { }

    protected override RectangleF Value { get => data; set => data = value; }
    /// <summary>
    /// The last two parts are sizes, not edges: "10,20,30,40" has its right edge at 40 and its
    /// bottom at 60.
    /// </summary>
    protected override string ToStoredText(RectangleF r) => ProfileText.FormatFloats([r.X, r.Y, r.Width, r.Height]);

    protected override bool TryParseStored(string text, out RectangleF value)
    {
        Span<float> c = stackalloc float[4];
        bool ok = ProfileText.TryParseFloats(text, c);
        value = new RectangleF(c[0], c[1], c[2], c[3]);
        return ok;
    }
}
