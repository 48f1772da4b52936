namespace Gunstorm;

/// <summary>
/// Event payloads for counts (kill streaks, blast kills). The bus carries payloads as objects, so each count is
/// boxed once here and the same box is posted every time; listeners read it with <c>p is int n</c> as before.
/// </summary>
public static class BoxedCounts
{
    public const int Cached = 1024;
    private static readonly object[] boxes = Make();

    private static object[] Make()
    {
        var a = new object[Cached];
        for (int i = 0; i < a.Length; i++) a[i] = i;
        return a;
    }

    public static object Of(int count) => (uint)count < Cached ? boxes[count] : count;

    /// <summary>
    /// Makes the boxes now, when the fight is being set up, rather than at its first kill; the table is
    /// built once per process, so calling this again costs nothing.
    /// </summary>
    public static void Prepare() => _ = boxes.Length;
}
