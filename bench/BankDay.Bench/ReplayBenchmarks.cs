using BankDay.Platform;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace BankDay.Bench;

/// <summary>
/// A replay with a million events waiting, all on one frame (the first, or the last of a hundred):
/// a hundred frames of the game's input, read from the replay. Each frame costs only its own events,
/// so this stays far under a second however many wait.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 5, invocationCount: 1)]
public class ReplayBenchmarks
{
    private const int Events = 1_000_000;
    private const int Frames = 100;
    private string[] lines = [];
    private EventInput input = null!;

    [Params(0, Frames - 1)]
    public int Crowded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        lines = new string[Events];
        for (var i = 0; i < Events; i++) lines[i] = $"{Crowded} {(i % 3) switch { 0 => "down", 1 => "move", _ => "up" }} {i % 1360} {i % 768}";
    }

    [IterationSetup]
    public void Load() => input = EventInput.FromLines(lines, _ => { });

    [Benchmark(Description = "100 frames of a replay with a million events on one frame")]
    public bool HundredFrames()
    {
        var held = false;
        for (var f = 0; f < Frames; f++) held ^= input.Sample(f).Held;
        return held;
    }
}
