using System.Globalization;
using BankDay.Platform;

namespace BankDay.Host;

/// <summary>
/// The command line of the game. A bad value is reported with one log line and replaced by its
/// default; the game always starts.
/// </summary>
public sealed record HostOptions
{
    public const float DefaultHeadlessStep = 1f / 60;

    public bool Headless { get; init; }
    /// <summary>The scene number to start in; null starts at the game's first scene.</summary>
    public int? Scene { get; init; }
    public int? Seed { get; init; }
    /// <summary>Seconds each frame advances; null means real time in a window and 1/60 headless.</summary>
    public float? FixedStep { get; init; }
    /// <summary>Frames to run before quitting; null runs until the game or the window is closed.</summary>
    public long? Frames { get; init; }
    public bool Autoplay { get; init; }
    public string? ReplayFile { get; init; }
    public string? RecordFile { get; init; }
    public string? ScreenshotDir { get; init; }
    public string? StateOut { get; init; }
    /// <summary>Null keeps preferences in the user's configuration folder in a window and in memory headless.</summary>
    public string? PrefsFile { get; init; }
    /// <summary>True for --online, false for --offline, null to ask the system.</summary>
    public bool? Online { get; init; }
    public bool Stats { get; init; }
    public bool Help { get; init; }
    /// <summary>The value of --frames when it is no count of frames. A window still opens (it can be
    /// closed); a headless run, which would never end, refuses to start.</summary>
    public string? BadFrames { get; init; }

    /// <summary>The step a headless run uses.</summary>
    public float HeadlessStep => FixedStep ?? DefaultHeadlessStep;

    public static readonly string[] Usage =
    {
        "Usage: BankDay.Desktop [options]",
        "  --headless            run the game loop with no window and no audio",
        "  --scene N             start in scene number N (0 to 6)",
        "  --seed N              seed every random choice",
        "  --fixed-step S        each frame advances time by S seconds (default 1/60 when headless)",
        "  --frames N            quit after N frames",
        "  --autoplay            the game plays itself",
        "  --replay FILE         feed input events from FILE",
        "  --record FILE         write this run's input events to FILE",
        "  --screenshot-dir DIR  save a PNG one second after each scene starts and one at exit",
        "  --state-out FILE      at exit write a JSON snapshot of the game",
        "  --prefs FILE          where the preferences live (headless, they are kept in memory unless given)",
        "  --online | --offline  override internet reachability (headless runs are offline unless --online)",
        "  --stats               at exit print frame times, allocations and GC counts, and each scene's frame times",
    };

    public static HostOptions Parse(IReadOnlyList<string> args, ILog log)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--stats": o = o with { Stats = true }; break;
                case "--online": o = o with { Online = true }; break;
                case "--offline": o = o with { Online = false }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--scene":
                    if (Value(args, ref i, arg, log) is { } scene)
                        o = o with { Scene = ParseInt(scene, 0, int.MaxValue) ?? Bad<int?>(log, arg, scene, "a scene number from 0 to 6", "starting at the first scene") };
                    break;
                case "--seed":
                    if (Value(args, ref i, arg, log) is { } seed)
                        o = o with { Seed = ParseInt(seed, int.MinValue, int.MaxValue) ?? Bad<int?>(log, arg, seed, "a whole number", "using a random seed") };
                    break;
                case "--fixed-step":
                    if (Value(args, ref i, arg, log) is { } step)
                        o = o with { FixedStep = ParseStep(step) ?? Bad<float?>(log, arg, step, "seconds per frame above 0 and at most 1, such as 0.0166667 or 1/60", "using the default step") };
                    break;
                case "--frames":
                    if (Value(args, ref i, arg, log) is { } frames)
                        o = ParseLong(frames) is { } n ? o with { Frames = n, BadFrames = null } : o with { Frames = null, BadFrames = frames };
                    break;
                case "--replay": o = o with { ReplayFile = Value(args, ref i, arg, log) ?? o.ReplayFile }; break;
                case "--record": o = o with { RecordFile = Value(args, ref i, arg, log) ?? o.RecordFile }; break;
                case "--screenshot-dir": o = o with { ScreenshotDir = Value(args, ref i, arg, log) ?? o.ScreenshotDir }; break;
                case "--state-out": o = o with { StateOut = Value(args, ref i, arg, log) ?? o.StateOut }; break;
                case "--prefs": o = o with { PrefsFile = Value(args, ref i, arg, log) ?? o.PrefsFile }; break;
                default:
                    log.Line($"Unknown option '{arg}' ignored (--help lists the options)");
                    break;
            }
        }
        // Said once all options are read: what follows from it depends on --headless, wherever it stands.
        if (o.BadFrames is { } bad)
            log.Line(o.Headless
                ? $"--frames expects a number of frames above 0, not '{bad}'; a headless run needs it to stop, so none is started"
                : $"--frames expects a number of frames above 0, not '{bad}'; running until the game is closed");
        return o;
    }

    // The value after an option; an option name in its place means the value was left out.
    private static string? Value(IReadOnlyList<string> args, ref int i, string option, ILog log)
    {
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            return args[++i];
        log.Line($"{option} needs a value; ignored");
        return null;
    }

    private static T Bad<T>(ILog log, string option, string value, string expected, string fallback)
    {
        log.Line($"{option} expects {expected}, not '{value}'; {fallback}");
        return default!;
    }

    private static int? ParseInt(string s, int min, int max) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max ? v : null;

    private static long? ParseLong(string s) =>
        long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;

    // Seconds as a decimal ("0.02") or a fraction ("1/60").
    private static float? ParseStep(string s)
    {
        float value;
        var slash = s.IndexOf('/');
        if (slash > 0)
        {
            if (!float.TryParse(s[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out var num)
                || !float.TryParse(s[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var den)
                || den == 0)
                return null;
            value = num / den;
        }
        else if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return null;
        return float.IsFinite(value) && value > 0 && value <= 1 ? value : null;
    }
}
