/*
 * Plays whole headless runs from a command line, as the host would, and judges them by exit code,
 * log and the files they leave. Run parses the line and hands the options to HeadlessRunner;
 * recordings, preferences and state snapshots go to a temporary folder belonging to the test. Most
 * replay tests make several runs with equal seed, step and length and compare their snapshots byte
 * for byte, so a run that writes a recording has to come before the one that replays it. The rest
 * check outside failures, reachability and the statistics. Some cases need a Unix system with
 * mkfifo and /dev/full.
 */
using BankDay.Host;
using BankDay.Platform;

namespace BankDay.Tests.Host;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so cases share neither this folder nor the
    /// run counter.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("bankday-replay").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PathOf(string name) => Path.Combine(dir, name);

    /// <summary>
    /// Fills in {dir} before splitting at spaces, so the folder path must not contain one. Parsing
    /// and running write to one log, which is returned with the exit code.
    /// </summary>
    private (int Code, MemoryLog Log) Run(string line)
    {
        var log = new MemoryLog();
        var args = line.Replace("{dir}", dir).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = HostOptions.Parse(args, log);
        return (HeadlessRunner.Run(options, log), log);
    }

    // Every run gets its own fresh preferences file: what one run stores (the consent note, say)
    // would change how the next one starts.
    private int runs;

    /// <summary>
    /// The doubled braces leave a literal {dir} for Run to fill in. The counter goes up on each
    /// call, so the first file is prefs-1.json and no two calls in a test share one.
    /// </summary>
    private string Fresh() => $"--prefs {{dir}}/prefs-{++runs}.json";

    /// <summary>
    /// Runs are comparable only with the same seed, step and length. 600 frames of 1/60 s are 10
    /// seconds of play.
    /// </summary>
    private const string Common = "--headless --seed 4 --fixed-step 1/60 --frames 600 --offline";

    [Fact]
    public void An_autoplayed_run_replayed_from_its_recording_ends_in_the_same_state()
    {
        Assert.Equal(0, Run($"{Common} {Fresh()} --autoplay --record {{dir}}/run.txt --state-out {{dir}}/played.json").Code);
        Assert.Equal(0, Run($"{Common} {Fresh()} --replay {{dir}}/run.txt --state-out {{dir}}/replayed.json").Code);
        // The idle run has the same settings but no input, as a control for the comparison below.
        Assert.Equal(0, Run($"{Common} {Fresh()} --state-out {{dir}}/idle.json").Code);

        var played = File.ReadAllBytes(PathOf("played.json"));
        Assert.Equal(played, File.ReadAllBytes(PathOf("replayed.json")));
        // The autoplayer really played: it pressed things and the run went somewhere else than an idle one.
        Assert.NotEqual(played, File.ReadAllBytes(PathOf("idle.json")));
        Assert.Contains(File.ReadAllLines(PathOf("run.txt")), l => l.Contains(" down "));
    }

    [Fact]
    public void A_run_with_drags_and_typing_is_recorded_and_replayed_frame_for_frame()
    {
        var script = new List<string> { "# presses, drags across the screen, a back key and typing" };
        for (var d = 0; d < 6; d++)
        {
            // Drags start at frames 40, 110 and so on up to 390 and last 21 frames, so they do not
            // overlap and the last ends at 411, before the back key at 500. The first goes from
            // (200, 600) in steps of (9, -4) to (380, 520), where it is released.
            var start = 40 + d * 70;
            script.Add($"{start} down {200 + d * 150} {600 - d * 60}");
            for (var i = 1; i <= 20; i++) script.Add($"{start + i} move {200 + d * 150 + i * 9} {600 - d * 60 - i * 4}");
            script.Add($"{start + 21} up {380 + d * 150} {520 - d * 60}");
        }
        script.Add("500 key back");
        script.Add("520 text Sam");
        File.WriteAllLines(PathOf("drags.txt"), script);

        // The script is replayed while being recorded, then the recording is replayed, then the
        // script again without a recorder. The second run shows that the recording is faithful,
        // the third that recording does not alter the play.
        Assert.Equal(0, Run($"{Common} {Fresh()} --replay {{dir}}/drags.txt --record {{dir}}/recorded.txt --state-out {{dir}}/first.json").Code);
        Assert.Equal(0, Run($"{Common} {Fresh()} --replay {{dir}}/recorded.txt --state-out {{dir}}/second.json").Code);
        Assert.Equal(0, Run($"{Common} {Fresh()} --replay {{dir}}/drags.txt --state-out {{dir}}/third.json").Code);

        var first = File.ReadAllBytes(PathOf("first.json"));
        Assert.Equal(first, File.ReadAllBytes(PathOf("second.json")));
        Assert.Equal(first, File.ReadAllBytes(PathOf("third.json")));
        var recorded = File.ReadAllLines(PathOf("recorded.txt"));
        // One move line for each of the 20 moves of the 6 drags: presses and releases must not add
        // moves of their own.
        Assert.Equal(6 * 20, recorded.Count(l => l.Contains(" move ")));
        Assert.Contains(recorded, l => l.EndsWith(" key back"));
    }

    [Fact]
    public void A_headless_run_without_a_preferences_file_leaves_the_players_alone_and_repeats_exactly()
    {
        // The child's consent is a preference: were it stored, the second run would start without the popup.
        File.WriteAllLines(PathOf("consent.txt"), new[] { "100 down 680 564", "102 up 680 564" });
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // Points the user's configuration folder at a path that does not exist yet, so anything
        // stored there would create it and show up in the last assertion. The variable belongs to
        // the whole process and is restored in the finally block.
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", PathOf("config"));
        try
        {
            for (var i = 1; i <= 2; i++)
                Assert.Equal(0, Run($"--headless --seed 1 --frames 120 --offline --replay {{dir}}/consent.txt --state-out {{dir}}/run-{i}.json").Code);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
        }

        Assert.Equal(File.ReadAllBytes(PathOf("run-1.json")), File.ReadAllBytes(PathOf("run-2.json")));
        // Shows that the tap did close the popup; otherwise two equal runs would say nothing about
        // stored consent.
        Assert.DoesNotContain("Consent PopUp", File.ReadAllText(PathOf("run-1.json")));
        Assert.False(Directory.Exists(PathOf("config")));
    }

    [Theory]
    [InlineData("--replay {dir}/missing.txt", "Replay file")]
    [InlineData("--prefs {dir}/corrupt.json", "Preferences at")]  // given after the fresh one, so it wins
    [InlineData("--state-out {dir}/corrupt.json/state.json", "State snapshot could not be written")]
    [InlineData("--scene 42", "There is no scene number 42")]
    [InlineData("--replay {dir}/fifo", "Replay file {dir}/fifo could not be read (is not a regular file)")]
    [InlineData("--replay {dir}", "Replay file {dir} could not be read (is a folder)")]
    [InlineData("--replay {dir}/huge.txt", "Replay file {dir}/huge.txt could not be read (is larger than 64 MB)")]
    [InlineData("--record /dev/full --autoplay", "Input could not be recorded to /dev/full (No space left on device")]
    public async Task A_problem_outside_the_game_is_one_log_line_and_the_run_goes_on(string option, string message)
    {
        // Serves two cases: as preferences that do not parse, and as a plain file where the
        // snapshot path needs a folder, so that the snapshot cannot be written.
        File.WriteAllText(PathOf("corrupt.json"), "{ not json");
        if (option.Contains("fifo")) using (var p = System.Diagnostics.Process.Start("mkfifo", PathOf("fifo"))) p.WaitForExit();
        // Setting the length makes the file one byte too large without writing its content.
        using (var huge = File.Create(PathOf("huge.txt"))) huge.SetLength(GameSession.MaxReplayBytes + 1L);
        // A regression would wait on the fifo for ever: fail instead of holding the suite.
        var state = option.Contains("--state-out") ? "" : "--state-out {dir}/state.json";
        // Run blocks, so it goes to a pool thread, and WaitAsync throws a TimeoutException after
        // 30 seconds.
        var (code, log) = await Task.Run(() => Run($"--headless --seed 1 --frames 30 --offline {Fresh()} {option} {state}"))
            .WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(0, code);
        // Exactly one line may start with the message; other lines are allowed.
        Assert.Single(log.Lines, l => l.StartsWith(message.Replace("{dir}", dir)));
        if (state != "") Assert.True(File.Exists(PathOf("state.json")), "no state snapshot");
    }

    [Fact]
    public void A_recording_that_fills_the_disk_stops_and_the_run_ends_as_it_would_have()
    {
        // On Linux, writes to /dev/full fail for lack of space. The run below differs only in not
        // recording, so equal snapshots show that the failure did not touch the play.
        var (code, log) = Run($"{Common} {Fresh()} --autoplay --record /dev/full --state-out {{dir}}/full.json");
        Assert.Equal(0, code);
        Assert.Single(log.Lines, l => l.StartsWith("Input could not be recorded to /dev/full (No space left on device"));
        Run($"{Common} {Fresh()} --autoplay --state-out {{dir}}/unrecorded.json");
        Assert.Equal(File.ReadAllBytes(PathOf("unrecorded.json")), File.ReadAllBytes(PathOf("full.json")));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--online", true)]
    [InlineData("--offline", false)]
    public void A_headless_run_is_offline_unless_told_otherwise_and_never_asks_the_network(string option, bool online)
    {
        var log = new MemoryLog();
        var options = HostOptions.Parse($"--headless --seed 1 --frames 1 {option}".Split(' ', StringSplitOptions.RemoveEmptyEntries), log);
        using var session = new GameSession(options, log, new SilentAudio(), liveInput: null, new RecordingLinkOpener(log));
        // FixedReachability holds an answer given in advance, so the type itself shows that the
        // network is not consulted.
        Assert.IsType<FixedReachability>(session.Engine.Reachability);
        Assert.Equal(online, session.Engine.Reachability.IsOnline);
    }

    /// <summary>
    /// The first second is left out of the figures: 200 - 60 = 140 frames at 1/60 s. Without input
    /// the game stays in its start scene, so that visit covers the same 140 frames.
    /// </summary>
    [Fact]
    public void Stats_report_update_times_allocations_and_collections()
    {
        var (_, log) = Run($"--headless --seed 1 --frames 200 --offline {Fresh()} --stats");
        Assert.Contains(log.Lines, l => l.StartsWith("Stats over 140 frames"));
        Assert.Contains(log.Lines, l => l.TrimStart().StartsWith("update ms: p50"));
        Assert.Contains(log.Lines, l => l.TrimStart().StartsWith("allocated per frame:"));
        Assert.Contains(log.Lines, l => l.TrimStart().StartsWith("GC collections: gen0"));
        Assert.Contains(log.Lines, l => l.TrimStart().StartsWith($"scene \"{BankDayGame.StartScene}\" from frame 0, 140 frames after its first second: frame ms p50"));
    }

    /// <summary>
    /// 900 frames are 15 seconds, enough for the autoplayer to leave the start scene and pass
    /// through the loading scene to a further one. If fewer than three visits are found, the whole
    /// log is shown.
    /// </summary>
    [Fact]
    public void Stats_give_a_line_to_each_scene_visit_from_the_frame_it_started()
    {
        var (_, log) = Run($"--headless --seed 1 --frames 900 --offline --autoplay {Fresh()} --stats");
        var visits = log.Lines.Where(l => l.TrimStart().StartsWith("scene \"")).ToList();
        Assert.True(visits.Count >= 3, string.Join("\n", log.Lines));
        Assert.StartsWith($"scene \"{BankDayGame.StartScene}\" from frame 0,", visits[0].TrimStart());
        Assert.Contains(visits, l => l.Contains("\"LoadingScene\""));
    }
}
