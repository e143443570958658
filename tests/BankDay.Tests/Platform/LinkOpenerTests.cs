using System.Runtime.Versioning;
using BankDay.Platform;

namespace BankDay.Tests.Platform;

/// <summary>Runs only where the opener hands addresses to xdg-open.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "xdg-open is the Linux handler";
    }
}

/// <summary>
/// The opener against a stand-in xdg-open on PATH that writes each argument it gets on its own
/// line, then exits with the code the test chose.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bankday-links").FullName;
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");
    private string ArgsFile => Path.Combine(dir, "args.txt");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        Directory.Delete(dir, recursive: true);
    }

    private void Handler(int exitCode)
    {
        var script = Path.Combine(dir, "xdg-open");
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do echo \"$a\" >> '{ArgsFile}'; done\nexit {exitCode}\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable("PATH", $"{dir}:/usr/bin:/bin");
    }

    [LinuxFact]
    public void The_address_reaches_the_handler_as_one_argument_untouched_by_a_shell()
    {
        Handler(exitCode: 0);
        var log = new MemoryLog();
        const string address = "https://example.com/a page;echo $HOME `id` | x";

        Assert.True(new ProcessLinkOpener(log).Open(address));
        Assert.Equal(new[] { address }, File.ReadAllLines(ArgsFile));
        Assert.Empty(log.Lines);
    }

    [LinuxFact]
    public void A_handler_that_fails_is_one_log_line_and_not_a_success()
    {
        Handler(exitCode: 3);
        var log = new MemoryLog();

        Assert.False(new ProcessLinkOpener(log).Open("https://example.com/"));
        Assert.Equal("No application could open https://example.com/ (xdg-open exited with code 3)", Assert.Single(log.Lines));
    }

    [LinuxFact]
    public void No_handler_at_all_is_one_log_line()
    {
        Environment.SetEnvironmentVariable("PATH", dir);
        var log = new MemoryLog();

        Assert.False(new ProcessLinkOpener(log).Open("https://example.com/"));
        Assert.StartsWith("No application could open https://example.com/", Assert.Single(log.Lines));
    }
}
