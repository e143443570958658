using System.Diagnostics;
using System.Globalization;
using BankDay.Platform;

namespace BankDay.Host;

/// <summary>
/// What --stats prints at exit: frame-time percentiles with update and render apart, managed bytes
/// allocated per frame and GC counts, for the whole run and then for each scene visited. Measures
/// the host's own work with the system's stopwatch; the game never sees these times.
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
    // Each scene visit: its name and the first frame it drew.
    private readonly List<(string Name, int First)> visits = new();

    /// <param name="rendering">False for a headless run: frames are all update, so only that is reported.</param>
    private const int WarmUpFrames = 60;

    public FrameStats(bool rendering, long expectedFrames = 0)
    {
        this.rendering = rendering;
        var capacity = (int)Math.Clamp(expectedFrames, 64, 1 << 20);
        update = new long[capacity];
        render = new long[capacity];
        allocated = new long[capacity];
    }

    /// <summary>Stats of a run of <paramref name="engine"/>, scene by scene from the scene it booted in.</summary>
    public static FrameStats Watching(Engine engine, bool rendering, long expectedFrames = 0)
    {
        var stats = new FrameStats(rendering, expectedFrames);
        stats.SceneStarted(engine.ActiveSceneName);
        engine.SceneLoaded += stats.SceneStarted;
        return stats;
    }

    public int Count => count;

    /// <summary>Call when a scene has loaded: the frame in progress is its first. Loads happen at
    /// the end of a frame's update, so the frame's render already shows the new scene.</summary>
    public void SceneStarted(string name) => visits.Add((name, count));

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
        var skip = count > 2 * WarmUpFrames ? WarmUpFrames : 0;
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
        var gc = GC.GetGCMemoryInfo();
        using (var self = Process.GetCurrentProcess())
            yield return string.Create(CultureInfo.InvariantCulture,
                $"  memory: peak resident {self.PeakWorkingSet64 / 1048576.0:0.0} MB; managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB, {gc.TotalCommittedBytes / 1048576.0:0.0} MB committed");
        for (var v = 0; v < visits.Count; v++)
        {
            var first = visits[v].First;
            var end = v + 1 < visits.Count ? visits[v + 1].First : count;
            if (end > first) yield return Visit(visits[v].Name, first, end);
        }
    }

    /// <summary>One scene visit: the frames after its first second (when it lasted longer), where a
    /// steady frame is read and any late spike stands out.</summary>
    private string Visit(string name, int first, int end)
    {
        var settled = end - first > WarmUpFrames ? first + WarmUpFrames : first;
        var n = end - settled;
        var total = new long[n];
        var slowest = settled;
        for (var i = 0; i < n; i++)
        {
            total[i] = update[settled + i] + (rendering ? render[settled + i] : 0);
            if (total[i] > total[slowest - settled]) slowest = settled + i;
        }
        Array.Sort(total);
        var span = settled > first ? $"{n} frames after its first second" : $"{n} frames";
        // Where the slowest frame went, so a late spike can be told from a slow update at a glance.
        var split = rendering ? $": update {Ms(update[slowest]):0.000}, render {Ms(render[slowest]):0.000}" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"  scene \"{name}\" from frame {first}, {span}: frame ms p50 {Ms(Pick(total, 0.50)):0.000}, p99 {Ms(Pick(total, 0.99)):0.000}, max {Ms(total[^1]):0.000} (frame {slowest}{split})");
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
