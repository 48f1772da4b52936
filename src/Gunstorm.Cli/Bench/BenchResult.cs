/*
 * Turns the raw frame times of a run into summary figures and writes them as JSON. FromFrameTimes
 * does the arithmetic and needs at least one time; ToJson only formats what the record holds.
 */
using System.Globalization;
using System.Text;

namespace Gunstorm.Cli;

/// <summary>The figures of one benchmark run, printed as one JSON line.</summary>
public sealed record BenchResult(
    string Bench,
    int Frames,
    double FramesPerSecond,
    double MsPerFrameMedian,
    double MsPerFrameP99,
    double MsPerFrameMax,
    double AllocatedBytesPerFrame,
    int Gen0Collections)
{
    /// <summary>Sorts <paramref name="frameMs"/> in place and reads the figures from it.</summary>
    public static BenchResult FromFrameTimes(string bench, double[] frameMs, double allocatedBytesPerFrame, int gen0Collections)
    {
        int n = frameMs.Length;
        double total = 0;
        for (int i = 0; i < n; i++) total += frameMs[i];
        Array.Sort(frameMs);
        // Relies on the sort above: an odd count has one middle time, an even count averages two,
        // so 4 frames use indexes 1 and 2.
        double median = n % 2 == 1 ? frameMs[n / 2] : (frameMs[n / 2 - 1] + frameMs[n / 2]) / 2;
        // Nearest rank: the smallest time that at least 99 % of the frames do not exceed.
        int p99Index = Math.Clamp((int)Math.Ceiling(0.99 * n) - 1, 0, n - 1);
        // Mean rate over the whole run: 3000 frames in 6000 ms give 500. A zero total gives 0
        // rather than infinity.
        double fps = total > 0 ? n / (total / 1000.0) : 0;
        // For 250 frames the p99 index is ceil(247.5) - 1 = 247; below 100 frames it is the last
        // index, so p99 equals the maximum.
        return new BenchResult(bench, n, fps, median, frameMs[p99Index], frameMs[n - 1], allocatedBytesPerFrame, gen0Collections);
    }

    public string ToJson()
    {
        // The invariant culture keeps the decimal point a dot, which JSON requires.
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder(256);
        sb.Append("{\"bench\":\"").Append(Escape(Bench)).Append('"');
        sb.Append(",\"frames\":").Append(Frames.ToString(c));
        sb.Append(",\"framesPerSecond\":").Append(FramesPerSecond.ToString("0.0", c));
        sb.Append(",\"msPerFrameMedian\":").Append(MsPerFrameMedian.ToString("0.0####", c));
        sb.Append(",\"msPerFrameP99\":").Append(MsPerFrameP99.ToString("0.0####", c));
        sb.Append(",\"msPerFrameMax\":").Append(MsPerFrameMax.ToString("0.0####", c));
        sb.Append(",\"allocatedBytesPerFrame\":").Append(AllocatedBytesPerFrame.ToString("0.##", c));
        sb.Append(",\"gen0Collections\":").Append(Gen0Collections.ToString(c));
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>
    /// Backslashes go first; otherwise those added before quotes would be doubled.
    /// </summary>
    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\"", "\\\"");
}
