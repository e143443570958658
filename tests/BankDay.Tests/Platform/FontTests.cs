/*
 * Checks that TrueTypeCheck.Problem returns null for a sound font and a reason for a damaged one,
 * and that SystemFont.Find gives up cleanly when fc-match misbehaves. The first group passes in
 * byte arrays from Build, whole, with something damaged or cut short. The second writes a shell
 * script named fc-match into a temporary folder, runs the lookup against it and reads the log. The
 * constructor puts that folder first in PATH, which belongs to the whole process, so Dispose has
 * to restore it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using BankDay.Platform;
using static BankDay.Tests.Platform.TinyFont;

namespace BankDay.Tests.Platform;

/// <summary>
/// The font check that stands before the native loader (which trusts every offset in the file), and
/// the lookup through a stand-in fc-match that answers, hangs, fails or offers a broken file.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class FontTests : IDisposable
{
    private static readonly int[] Letters = ['A', 'B', 'C', ' ', 0x20AC];
    private const string SystemBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private readonly string dir = Directory.CreateTempSubdirectory("bankday-fonts").FullName;
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");

    /// <summary>
    /// Field initialisers run before this body, so path already holds the old value. The system
    /// folders stay in the list because the scripts call sleep and head, and one case starts
    /// mkfifo.
    /// </summary>
    public FontTests() => Environment.SetEnvironmentVariable("PATH", $"{dir}:/usr/bin:/bin");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_sound_font_passes()
    {
        Assert.Null(TrueTypeCheck.Problem(Build(), Letters));
        // Runs only where this font is installed; elsewhere the built font alone decides the test.
        if (File.Exists(SystemBold)) Assert.Null(TrueTypeCheck.Problem(File.ReadAllBytes(SystemBold), SystemFont.Codepoints));
    }

    /// <summary>
    /// Each entry builds its own font, so damage cannot leak between cases. Offsets follow the
    /// TrueType layout: the character map's subtable starts at byte 12 of cmap, and glyph 2, made
    /// of parts, at byte 34 of glyf. The text is that of the first check to fail, which need not
    /// name the damaged table: raising the glyph count in maxp to 40 is reported as a short hmtx
    /// table. Reordering the checks can therefore change these messages.
    /// </summary>
    private static readonly Dictionary<string, (Func<byte[]> Font, string Problem)> Broken = new()
    {
        ["not a font"] = (() => "<html>not found</html>"u8.ToArray(), "not a TrueType font"),
        ["CFF outlines"] = (() => { var f = Build(); Put32(f, 0, 0x4F54544F); return f; }, "CFF outlines, which are not read"),
        ["table beyond the end"] = (() => { var f = Build(); Put32(f, 12 + 8, (uint)f.Length - 4); return f; }, "table cmap lies beyond the end of the file"),
        ["no glyph table"] = (() => Build(t => t.Remove("glyf")), "no glyf table"),
        ["glyph index beyond the glyph table"] = (() => Build(t => Put16(t["loca"], 6, 200)), "a glyph lies beyond the glyph table"),
        ["glyph index out of order"] = (() => Build(t => Put16(t["loca"], 2, 20)), "glyph index out of order"),
        ["more glyphs than the index holds"] = (() => Build(t => Put16(t["maxp"], 4, 40)), "hmtx table too short"),
        ["metrics too short"] = (() => Build(t => t["hmtx"] = new byte[6]), "hmtx table too short"),
        ["no metrics"] = (() => Build(t => Put16(t["hhea"], 34, 0)), "hmtx table too short"),
        ["unknown index format"] = (() => Build(t => Put16(t["head"], 50, 7)), "unknown glyph index format"),
        ["character map beyond its table"] = (() => Build(t => Put32(t["cmap"], 8, 4000)), "the character map lies beyond its table"),
        ["no Unicode character map"] = (() => Build(t => Put16(t["cmap"], 4, 1)), "no Unicode character map"),
        ["wrong search figures"] = (() => Build(t => Put16(t["cmap"], 12 + 8, 64)), "character map search figures are wrong"),
        ["a character mapped to a missing glyph"] = (() => Build(t => Put16(t["cmap"], 12 + 24, 900)), "character U+0041 maps to a glyph that does not exist"),
        ["segments out of order"] = (() => Build(t => Put16(t["cmap"], 12 + 16, 'A')), "character map segments out of order"),
        ["a lookup pointing beyond the map"] = (() => Build(t => Put16(t["cmap"], 12 + 28, 3000)), "character map points beyond its table"),
        ["unknown character map format"] = (() => Build(t => Put16(t["cmap"], 12, 8)), "character map of format 8, which is not read"),
        ["contours out of order"] = (() => Build(t => { t["glyf"][0] = 0; t["glyf"][1] = 2; Put16(t["glyf"], 12, 1); }), "glyph 1 has contours out of order"),
        ["more points than the glyph holds"] = (() => Build(t => Put16(t["glyf"], 10, 40)), "glyph 1 ends inside its flags"),
        ["instructions longer than the glyph"] = (() => Build(t => Put16(t["glyf"], 12, 100)), "glyph 1 ends inside its flags"),
        ["a part that does not exist"] = (() => Build(t => Put16(t["glyf"], 34 + 12, 9)), "glyph 2 is made of a glyph that does not exist"),
        ["a part with a negative number"] = (() => Build(t => Put16(t["glyf"], 34 + 12, 0x8001)), "glyph 2 is made of a glyph that does not exist"),
        ["a glyph made of itself"] = (() => Build(t => Put16(t["glyf"], 34 + 12, 2)), "glyph 2 is made of itself"),
        ["parts that never end"] = (() => Build(t => Put16(t["glyf"], 34 + 10, 0x0023)), "glyph 2 ends inside its parts"),
    };

    /// <summary>
    /// Only the names travel as test data; the test looks up the function that builds the font by
    /// its name.
    /// </summary>
    public static TheoryData<string> BrokenNames() => new(Broken.Keys);

    [Theory]
    [MemberData(nameof(BrokenNames))]
    public void A_broken_font_is_refused_with_a_reason(string name)
    {
        var (font, problem) = Broken[name];
        // The whole message is compared, so a font refused for another reason than the intended
        // one fails here.
        Assert.Equal(problem, TrueTypeCheck.Problem(font(), Letters));
    }

    [Fact]
    public void A_font_cut_short_anywhere_is_refused()
    {
        var fonts = new List<byte[]> { Build() };
        // The built font is small enough for dense cuts; a real one adds large tables and many
        // glyphs where it is installed.
        if (File.Exists(SystemBold)) fonts.Add(File.ReadAllBytes(SystemBold));
        foreach (var font in fonts)
        {
            // Every length would be slow for a real font; its directory, its tables' starts and a spread of points between.
            var cuts = Enumerable.Range(0, 400).Concat(Enumerable.Range(1, 200).Select(i => (int)((long)font.Length * i / 201))).Append(font.Length - 1)
                .Where(n => n < font.Length && !IsPadding(font, n)).Distinct();
            // Any reason will do here, as it depends on where the cut falls. The cuts are every
            // length below 400, 200 evenly spread ones and the last byte: a font of 201,000 bytes
            // is cut at each 1,000. The long in that sum keeps length times 200 from overflowing
            // an int.
            foreach (var n in cuts)
                Assert.True(TrueTypeCheck.Problem(font.AsSpan(0, n), SystemFont.Codepoints) is not null, $"cut at {n} of {font.Length}");
        }
    }

    // Cutting only the zero padding after the last table leaves a whole font.
    private static bool IsPadding(byte[] font, int n) => font.AsSpan(n).IndexOfAnyExcept((byte)0) < 0;

    // ---- the lookup ----

    private void FcMatch(string body)
    {
        var script = Path.Combine(dir, "fc-match");
        File.WriteAllText(script, "#!/bin/sh\n" + body + "\n");
        // The lookup starts the script as a program, so it needs the execute bit.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Prints the path without a line end. As an argument to %s, a percent sign or backslash in it
    /// stays as it is, but the path must not contain a single quote, which would end the shell's
    /// quoting.
    /// </summary>
    private string Answer(string file) => $"printf '%s' '{file}'";

    [Fact]
    public void A_sound_font_offered_by_fontconfig_is_read_and_passed_on()
    {
        var font = Path.Combine(dir, "Tiny-Bold.ttf");
        File.WriteAllBytes(font, Build());
        FcMatch(Answer(font));
        var log = new MemoryLog();
        // The tiny font has no glyph for most letters: they read as the empty glyph, which is sound.
        Assert.Equal(Build(), SystemFont.Find(log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The messages are fragments, because the full line can hold a temporary path or random
    /// output.
    /// </summary>
    public static TheoryData<string, string> Lookups() => new()
    {
        { "hangs", "No TrueType font found (fc-match gave no answer within 3 s)" },
        { "fails", "No TrueType font found (fc-match exited with code 1)" },
        { "prints junk", "No TrueType font found (fontconfig offered '" },
        { "offers a truncated font", "cannot be used (table maxp lies beyond the end of the file)" },
        { "offers a fifo", "cannot be used (is not a regular file)" },
        { "offers a folder", "cannot be used (is a folder)" },
        { "offers a missing file", "cannot be used (does not exist)" },
        { "is missing", "No TrueType font found (fc-match could not be run)" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Whatever_fontconfig_does_the_lookup_ends_in_time_with_one_line(string what, string message)
    {
        var file = Path.Combine(dir, "Broken.ttf");
        switch (what)
        {
            // exec replaces the shell with sleep under the same process id, so the id written
            // first is that of the process that hangs. The line end from echo tells PidIn that the
            // number is complete.
            case "hangs": FcMatch($"echo $$ > '{dir}/pid'\nexec sleep 30"); break;
            case "fails": FcMatch("echo 'Fontconfig error: no fonts' >&2\nexit 1"); break;
            // 100,000 bytes are more than a Linux pipe holds by default (64 KiB), so the script
            // would block if nobody read its output.
            case "prints junk": FcMatch("head -c 100000 /dev/urandom"); break;
            case "offers a truncated font":
                // The last table is maxp, so losing four bytes leaves its directory entry pointing
                // past the end.
                File.WriteAllBytes(file, Build()[..^4]);
                FcMatch(Answer(file));
                break;
            case "offers a fifo":
                // Opening a fifo for reading blocks until a writer comes, and none does here, so
                // the lookup has to look at the file's type before opening it.
                using (var p = Process.Start("mkfifo", file)) p.WaitForExit();
                FcMatch(Answer(file));
                break;
            case "offers a folder":
                Directory.CreateDirectory(file);
                FcMatch(Answer(file));
                break;
            case "offers a missing file": FcMatch(Answer(file)); break;
            // The folder holds no script in this case, and without the system folders an installed
            // fc-match cannot be found either.
            case "is missing": Environment.SetEnvironmentVariable("PATH", dir); break;
        }
        var log = new MemoryLog();
        var clock = Stopwatch.StartNew();
        Assert.Null(SystemFont.Find(log));
        // The two seconds on top of the deadline leave room for starting and ending processes on a
        // busy machine.
        Assert.True(clock.Elapsed < SystemFont.LookupDeadline + TimeSpan.FromSeconds(2), $"took {clock.Elapsed}");
        var line = Assert.Single(log.Lines);
        Assert.Contains(message, line);
        Assert.EndsWith("; using the built-in font", line);
        // Random bytes from fc-match may hold line ends or escape codes, which must not reach the
        // log as they are.
        Assert.DoesNotContain(line, char.IsControl);
        // Giving up on the answer is not enough: the process itself has to be gone.
        if (what == "hangs") Assert.True(Helpers.EndedIfStarted(Path.Combine(dir, "pid")), "the hung fc-match was left running");
    }
}
