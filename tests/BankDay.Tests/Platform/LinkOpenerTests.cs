using System.Diagnostics;
using System.Runtime.Versioning;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Platform;

/// <summary>Runs only where the opener hands addresses to xdg-open.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "xdg-open is the Linux handler";
    }
}

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "xdg-open and xdg-mime are the Linux helpers";
    }
}

/// <summary>
/// The opener against stand-ins for xdg-open and xdg-mime on PATH: xdg-open writes each argument it
/// gets on its own line, then exits with the code the test chose or hangs; xdg-mime answers, fails,
/// prints junk or hangs.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bankday-links").FullName;
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");
    private string ArgsFile => Path.Combine(dir, "args.txt");
    private string PidFile => Path.Combine(dir, "pid.txt");

    public LinkOpenerTests() => Environment.SetEnvironmentVariable("PATH", $"{dir}:/usr/bin:/bin");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(dir, recursive: true);
    }

    private void Script(string name, string body)
    {
        var script = Path.Combine(dir, name);
        File.WriteAllText(script, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private void Handler(int exitCode) => Script("xdg-open", $"for a in \"$@\"; do echo \"$a\" >> '{ArgsFile}'; done\nexit {exitCode}");

    private const string Hang = "echo $$ > '{pid}'\nexec sleep 30";

    private static readonly Dictionary<string, string> Lookups = new()
    {
        ["hangs"] = Hang,
        ["fails"] = "echo 'xdg-mime: no method available' >&2\nexit 4",
        ["finds nothing"] = "exit 0",
        ["prints junk"] = "head -c 20000 /dev/urandom",
        ["answers"] = "echo market-store.desktop",
    };

    public static TheoryData<string> LookupNames() => new(Lookups.Keys);

    private (ProcessLinkOpener Opener, MemoryLog Log) Opener()
    {
        var log = new MemoryLog();
        return (new ProcessLinkOpener(log), log);
    }

    // Hands the address over and waits for the worker; the handing over itself never waits.
    private static void OpenAndWait(ProcessLinkOpener opener, string address)
    {
        var clock = Stopwatch.StartNew();
        Assert.True(opener.Open(address));
        Assert.True(clock.ElapsedMilliseconds < 50, $"Open took {clock.ElapsedMilliseconds} ms");
        Assert.True(opener.WaitIdle(TimeSpan.FromSeconds(10)));
    }

    [LinuxFact]
    public void The_address_reaches_the_handler_as_one_argument_untouched_by_a_shell()
    {
        Handler(exitCode: 0);
        var (opener, log) = Opener();
        const string address = "https://example.com/a page;echo $HOME `id` | x";

        OpenAndWait(opener, address);
        Assert.Equal(new[] { address }, File.ReadAllLines(ArgsFile));
        Assert.Empty(log.Lines);
    }

    [LinuxFact]
    public void A_handler_that_fails_is_one_log_line()
    {
        Handler(exitCode: 3);
        var (opener, log) = Opener();

        OpenAndWait(opener, "https://example.com/");
        Assert.Equal("No application could open https://example.com/ (xdg-open exited with code 3)", Assert.Single(log.Lines));
    }

    [LinuxFact]
    public void A_handler_still_running_has_handed_the_address_on_and_is_left_to_run()
    {
        Script("xdg-open", Hang.Replace("{pid}", PidFile));
        var (opener, log) = Opener();

        OpenAndWait(opener, "https://example.com/");
        Assert.Empty(log.Lines);
        var pid = Helpers.PidIn(PidFile);
        Assert.NotNull(pid);
        using var browser = Process.GetProcessById(pid.Value);
        Assert.False(browser.HasExited);
        browser.Kill();
    }

    [LinuxFact]
    public void No_handler_at_all_is_one_log_line()
    {
        Environment.SetEnvironmentVariable("PATH", dir);
        var (opener, log) = Opener();

        OpenAndWait(opener, "https://example.com/");
        Assert.Equal("No application could open https://example.com/ (xdg-open could not be run)", Assert.Single(log.Lines));
    }

    [LinuxTheory]
    [MemberData(nameof(LookupNames))]
    public void Whatever_the_scheme_lookup_does_the_child_waits_for_nothing_and_a_failure_is_one_line(string lookup)
    {
        Handler(exitCode: 0);
        Script("xdg-mime", Lookups[lookup].Replace("{pid}", PidFile));
        var (opener, log) = Opener();
        const string address = "market://details?id=bank.day";

        OpenAndWait(opener, address);
        if (lookup == "answers")
        {
            Assert.Empty(log.Lines);
            Assert.Equal(new[] { address }, File.ReadAllLines(ArgsFile));
            return;
        }
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"No application could open {address}", line);
        Assert.DoesNotContain(line, char.IsControl);
        Assert.True(line.Length < 160, line);
        Assert.False(File.Exists(ArgsFile), "the handler was run all the same");
        if (lookup == "hangs")
        {
            Assert.EndsWith("(xdg-mime gave no answer within 2 s)", line);
            Assert.True(Helpers.EndedIfStarted(PidFile), "the hung xdg-mime was left running");
        }
    }

    [LinuxFact]
    public void A_hanging_lookup_holds_no_frame_of_the_menu()
    {
        Handler(exitCode: 0);
        Script("xdg-mime", Hang.Replace("{pid}", PidFile));
        var (opener, log) = Opener();
        var prefs = new MemoryPreferences();
        prefs.SetInt(GoToSceneScript.ConsentKey, 1);
        var h = new GameHarness(SceneNames.MainMenu, preferences: prefs, links: opener);
        h.StepUntil(() => ShellPlay.Pressable(h, MainMenuScene.RateButtonName), 5, "the rate button");

        h.Tap(MainMenuScene.RateButtonName);
        ShellPlay.AnswerGate(h, leaveOff: 1);
        var lastKey = h.ScreenPointOf(h.Object(ParentalGateLayout.KeyName(ShellPlay.Gate(h).Answer[^1])));

        var longest = 0.0;
        var clock = new Stopwatch();
        h.PressScreen(lastKey);
        for (var frame = 0; frame < 150; frame++)
        {
            if (frame == 1) h.ReleaseScreen(lastKey);
            clock.Restart();
            h.Step();
            longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds);
        }
        Assert.True(longest < 50, $"a frame took {longest:0} ms");
        Assert.True(opener.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.EndsWith("(xdg-mime gave no answer within 2 s)", Assert.Single(log.Lines));
    }
}
