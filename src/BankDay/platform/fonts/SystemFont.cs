namespace BankDay.Platform;

/// <summary>
/// The bold sans TrueType font the text is drawn with, found through fontconfig, read and checked
/// here before the native loader sees a byte of it. Anything amiss (no fc-match, an fc-match that
/// hangs or prints junk, a file that is not a sound TrueType font) is one log line and no font: the
/// built-in one is used.
/// </summary>
public static class SystemFont
{
    /// <summary>fc-match answers in milliseconds; one that takes longer is stuck.</summary>
    public static readonly TimeSpan LookupDeadline = TimeSpan.FromSeconds(3);

    /// <summary>A large font with every script is about 20 MB; the ones we look for are under 1 MB.</summary>
    public const int MaxBytes = 32 << 20;

    /// <summary>Latin-1, currency signs, typographic quotes and dashes, the ellipsis, a bullet, ticks and crosses.</summary>
    public static IReadOnlyList<int> Codepoints { get; } = MakeCodepoints();

    /// <summary>Looks the font up on a worker thread: start it early, take the result when the window is up.</summary>
    public static Task<byte[]?> FindAsync(ILog log, string family = "DejaVu Sans:bold") => Task.Run(() => Find(log, family));

    /// <summary>The checked bytes of the font file, or null after one log line.</summary>
    public static byte[]? Find(ILog log, string family = "DejaVu Sans:bold")
    {
        var answer = HelperProcess.Run("fc-match", ["-f", "%{file}", family + ":fontformat=TrueType"], LookupDeadline);
        var file = answer.Output.Trim();
        string? problem = answer.Status switch
        {
            HelperStatus.NotStarted => "fc-match could not be run",
            HelperStatus.TimedOut or HelperStatus.StillRunning => $"fc-match gave no answer within {LookupDeadline.TotalSeconds:0} s",
            _ when !answer.Succeeded => $"fc-match exited with code {answer.ExitCode}",
            _ when !Path.IsPathRooted(file) || file.Any(char.IsControl)
                => $"fontconfig offered '{LogText.Plain(file, 60)}'",
            _ => null,
        };
        if (problem is not null)
        {
            log.Line($"No TrueType font found ({problem}); using the built-in font");
            return null;
        }
        var read = RegularFile.Read(file, MaxBytes);
        problem = read.Ok ? TrueTypeCheck.Problem(read.Bytes, Codepoints) : read.Problem;
        if (problem is null) return read.Bytes;
        log.Line($"Font {file} cannot be used ({problem}); using the built-in font");
        return null;
    }

    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x20AC, 0x20B9, 0x20A9, 0x20BD, 0x20BA, 0x20A6, 0x20B1, 0x20AA, 0x20AB, 0x20B4, 0x0192,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x2713, 0x2714, 0x2717, 0x2718]);
        return list.ToArray();
    }
}
