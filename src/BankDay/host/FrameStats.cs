using System.Diagnostics;
using System.Globalization;
using BankDay.Platform;

namespace BankDay.Host;

/// <summary>
/// What --stats prints at exit: frame-time percentiles with update and render apart, managed bytes
/// allocated per frame and GC counts. Measures the host's own work with the system's stopwatch;
/// the game never sees these times.
/// </summary>
public sealed class FrameStats
{
    private readonly int gen0 = GC.CollectionCount(0);
    private readonly int gen1 = GC.CollectionCount(1);
    private readonly int gen2 = GC.CollectionCount(2);
    private long[] update;
    private long[] render;
    private long[] allocated;
    private int count;
    private long frameStart;
    private long updateEnd;
    private long bytesAtStart;
    private readonly bool rendering;

    /// <param name="rendering">False for a headless run: frames are all update, so only that is reported.</param>
    public FrameStats(bool rendering, long expectedFrames = 0)
    {
        this.rendering = rendering;
        var capacity = (int)Math.Clamp(expectedFrames, 64, 1 << 20);
        update = new long[capacity];
        render = new long[capacity];
        allocated = new long[capacity];
    }

    public int Count => count;

    public void BeginFrame()
    {
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void EndUpdate() => updateEnd = Stopwatch.GetTimestamp();

    /// <summary>Ends the frame; a headless frame has no render part.</summary>
    public void EndFrame()
    {
        var end = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        if (count == update.Length) Grow();
        update[count] = updateEnd - frameStart;
        render[count] = end - updateEnd;
        allocated[count] = bytes;
        count++;
    }

    private void Grow()
    {
        Array.Resize(ref update, update.Length * 2);
        Array.Resize(ref render, render.Length * 2);
        Array.Resize(ref allocated, allocated.Length * 2);
    }

    /// <summary>The report, a few plain lines. The first second (60 frames) is left out as warm-up when the run is long enough.</summary>
    public IEnumerable<string> Report()
    {
        var skip = count > 120 ? 60 : 0;
        var n = count - skip;
        yield return $"Stats over {n} frames{(skip > 0 ? $" (after {skip} warm-up frames)" : "")}";
        if (n == 0) yield break;
        yield return Times("update", update.AsSpan(skip, n));
        if (rendering)
        {
            yield return Times("render", render.AsSpan(skip, n));
            var total = new long[n];
            for (var i = 0; i < n; i++) total[i] = update[skip + i] + render[skip + i];
            yield return Times("frame ", total);
        }
        var bytes = allocated.AsSpan(skip, n).ToArray();
        Array.Sort(bytes);
        long sum = 0;
        foreach (var b in bytes) sum += b;
        yield return string.Create(CultureInfo.InvariantCulture,
            $"  allocated per frame: mean {sum / (double)n:0.#} B, p50 {Pick(bytes, 0.50)} B, p99 {Pick(bytes, 0.99)} B, max {bytes[^1]} B; {Allocating(bytes)} of {n} frames allocated");
        yield return $"  GC collections: gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}";
    }

    private static int Allocating(long[] bytes) => bytes.Count(b => b > 0);

    private static string Times(string name, ReadOnlySpan<long> ticks)
    {
        var sorted = ticks.ToArray();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"  {name} ms: p50 {Ms(Pick(sorted, 0.50)):0.000}, p95 {Ms(Pick(sorted, 0.95)):0.000}, p99 {Ms(Pick(sorted, 0.99)):0.000}, max {Ms(sorted[^1]):0.000}");
    }

    private static long Pick(long[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public void WriteTo(ILog log)
    {
        foreach (var line in Report()) log.Line(line);
    }
}
