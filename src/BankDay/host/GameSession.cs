using System.Globalization;
using BankDay.Platform;

namespace BankDay.Host;

/// <summary>
/// One run of the game as the command line asks for it: services, the engine, where input comes
/// from (a replay, the autoplayer or the live pointer, optionally recorded) and what is written at
/// exit. The headless runner and the window host both drive it; only the window host draws.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly HostOptions options;
    private readonly ILog log;
    private readonly InputRecorder? recording;

    /// <param name="liveInput">The window's pointer and keys; null headless, where nothing is pressed
    /// unless a replay or the autoplayer says so.</param>
    /// <param name="links">The system's handler in a window; headless, links are only noted.</param>
    /// <param name="network">The system's answer in a window, started early so that it is in by the
    /// first frame; headless there is none, and the game is offline unless --online says otherwise.</param>
    public GameSession(HostOptions options, ILog log, IAudioOutput audio, IInputSource? liveInput, ILinkOpener links, IReachability? network = null)
    {
        this.options = options;
        this.log = log;
        var seed = options.Seed ?? Random.Shared.Next();
        if (options.Seed is null) log.Line($"Seed {seed} (pass --seed {seed} to repeat this run)");

        Autoplayer? autoplayer = null;
        IInputSource? input = ReplayInput();
        if (input is null && options.Autoplay) input = autoplayer = BankDayGame.CreateAutoplayer();
        input ??= liveInput ?? new EventInput();
        if (OpenRecording(seed) is { } writer) input = recording = new InputRecorder(input, writer, options.RecordFile!, log);

        var services = new Services
        {
            Audio = audio,
            Preferences = OpenPreferences(options, log),
            Reachability = options.Online is { } online ? new FixedReachability(online) : network ?? new FixedReachability(false),
            Links = links,
            Random = new SeededRandom(seed),
            Log = log,
            Input = input,
        };
        Engine = BankDayGame.CreateEngine(services);
        autoplayer?.Attach(Engine);
        Engine.Boot(StartScene());
    }

    public Engine Engine { get; }

    /// <summary>True once the game asked to quit or the --frames count has run.</summary>
    public bool Finished => Engine.QuitRequested || (options.Frames is { } n && Engine.Time.FrameCount >= n);

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Step(float seconds) => Engine.Step(seconds);

    /// <summary>Writes the --state-out snapshot, if asked for. Call once, after the last frame.</summary>
    public void WriteStateOut()
    {
        if (options.StateOut is not { } path) return;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            StateSnapshot.Write(Engine, file, BankDayGame.StateFields());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Line($"State snapshot could not be written to {path} ({e.Message})");
        }
    }

    public void Dispose() => recording?.Dispose();

    // A headless run is a test or a demo: unless told where, it keeps preferences in memory, so it
    // neither reads nor changes the player's and the same command gives the same run again.
    private static IPreferences OpenPreferences(HostOptions options, ILog log) =>
        options.PrefsFile is { } file ? new JsonFilePreferences(file, log)
        : options.Headless ? new MemoryPreferences()
        : new JsonFilePreferences(JsonFilePreferences.DefaultPath(), log);

    private string StartScene()
    {
        if (options.Scene is not { } number) return BankDayGame.StartScene;
        if (BankDayGame.SceneName(number) is { } name) return name;
        log.Line($"There is no scene number {number}; starting at the first scene");
        return BankDayGame.StartScene;
    }

    private EventInput? ReplayInput()
    {
        if (options.ReplayFile is not { } path) return null;
        if (options.Autoplay) log.Line($"--replay and --autoplay both given; replaying {path}");
        var file = RegularFile.Read(path, MaxReplayBytes);
        if (!file.Ok)
        {
            log.Line($"Replay file {path} could not be read ({file.Problem}); playing without it");
            return null;
        }
        return EventInput.FromLines(Lines(file.Bytes), log.Line);
    }

    /// <summary>About three million events: a replay far longer than any run anyone records.</summary>
    public const int MaxReplayBytes = 64 << 20;

    private static IEnumerable<string> Lines(byte[] bytes)
    {
        // As File.ReadAllLines reads: UTF-8 unless a byte order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes));
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine()) yield return line;
    }

    private StreamWriter? OpenRecording(int seed)
    {
        if (options.RecordFile is not { } path) return null;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var writer = new StreamWriter(path, append: false);
            var step = options.FixedStep is { } s ? string.Create(CultureInfo.InvariantCulture, $" --fixed-step {s:R}") : "";
            var scene = options.Scene is { } n ? $" --scene {n}" : "";
            try
            {
                writer.WriteLine($"# Bank Day input; replay with --seed {seed}{step}{scene}. Frames count from 0, positions are virtual pixels.");
                writer.Flush();
            }
            catch (IOException)
            {
                try { writer.Dispose(); } catch (IOException) { }
                throw;
            }
            return writer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Line($"Input could not be recorded to {path} ({e.Message}); running without recording");
            return null;
        }
    }
}
