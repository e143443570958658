using BankDay.Host;
using BankDay.Platform;

namespace BankDay.Tests.Host;

public sealed class ReplayTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bankday-replay").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PathOf(string name) => Path.Combine(dir, name);

    private (int Code, MemoryLog Log) Run(string line)
    {
        var log = new MemoryLog();
        var args = line.Replace("{dir}", dir).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = HostOptions.Parse(args, log);
        return (HeadlessRunner.Run(options, log), log);
    }

    [Fact]
    public void A_recorded_run_replayed_with_the_same_seed_and_step_ends_in_the_same_state()
    {
        var common = "--headless --seed 4 --fixed-step 1/60 --frames 150 --offline --prefs {dir}/prefs.json";
        Assert.Equal(0, Run($"{common} --autoplay --record {{dir}}/run.txt --state-out {{dir}}/played.json").Code);
        Assert.Equal(0, Run($"{common} --replay {{dir}}/run.txt --state-out {{dir}}/replayed.json").Code);
        Assert.Equal(0, Run($"{common} --state-out {{dir}}/idle.json").Code);

        var played = File.ReadAllBytes(PathOf("played.json"));
        Assert.Equal(played, File.ReadAllBytes(PathOf("replayed.json")));
        // The autoplayer really did something: the star was dragged and a name typed.
        Assert.NotEqual(played, File.ReadAllBytes(PathOf("idle.json")));
        var recorded = File.ReadAllLines(PathOf("run.txt"));
        Assert.Contains(recorded, l => l.Contains(" down "));
        Assert.True(recorded.Count(l => l.Contains(" move ")) >= 20, "the drag was recorded move by move");
        Assert.Contains("\"text\": \"Sam\"", File.ReadAllText(PathOf("replayed.json")));
    }

    [Fact]
    public void The_same_replay_gives_the_same_snapshot_every_time()
    {
        File.WriteAllLines(PathOf("drag.txt"), new[]
        {
            "# drag the star to the left and let go",
            "10 down 930 334",
            "11 move 900 310", "12 move 860 330", "13 move 800 350", "14 move 700 380",
            "15 up 700 380",
        });
        var line = "--headless --seed 1 --frames 120 --offline --prefs {dir}/prefs.json --replay {dir}/drag.txt --state-out {dir}/";
        Run(line + "a.json");
        Run(line + "b.json");
        Assert.Equal(File.ReadAllBytes(PathOf("a.json")), File.ReadAllBytes(PathOf("b.json")));
    }

    [Theory]
    [InlineData("--replay {dir}/missing.txt", "Replay file")]
    [InlineData("--prefs {dir}/corrupt.json", "Preferences at")]
    [InlineData("--state-out {dir}/corrupt.json/state.json", "State snapshot could not be written")]
    [InlineData("--scene 42", "There is no scene number 42")]
    public void A_problem_outside_the_game_is_one_log_line_and_the_run_goes_on(string option, string message)
    {
        File.WriteAllText(PathOf("corrupt.json"), "{ not json");
        var (code, log) = Run($"--headless --seed 1 --frames 30 --offline {option}");
        Assert.Equal(0, code);
        Assert.Single(log.Lines, l => l.StartsWith(message));
    }

    [Fact]
    public void Stats_report_update_times_allocations_and_collections()
    {
        var (_, log) = Run("--headless --seed 1 --frames 200 --offline --prefs {dir}/p.json --stats");
        Assert.Contains(log.Lines, l => l.StartsWith("Stats over 140 frames"));
        Assert.Contains(log.Lines, l => l.TrimStart().StartsWith("update ms: p50"));
        Assert.Contains(log.Lines, l => l.TrimStart().StartsWith("allocated per frame:"));
        Assert.Contains(log.Lines, l => l.TrimStart().StartsWith("GC collections: gen0"));
    }
}
