using System.Diagnostics;
using System.Text.RegularExpressions;

namespace BankDay.Platform;

/// <summary>
/// Opens addresses with the operating system's handler. The address is passed as one argument,
/// never through a shell; on Linux a scheme no desktop handler is registered for is refused. The
/// handlers run one after another on a worker thread, each with a deadline, so a handler that hangs
/// never holds a frame; what goes wrong there is one log line.
/// </summary>
public sealed partial class ProcessLinkOpener(ILog log) : ILinkOpener, IDisposable
{
    [GeneratedRegex("^([a-zA-Z][a-zA-Z0-9+.-]*):")]
    private static partial Regex SchemePattern();

    // A handler that fails says so within moments; one still running after this has handed the
    // address on, or is the browser itself: it counts as opened and is left running.
    private static readonly TimeSpan HandlerVerdict = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan LookupDeadline = TimeSpan.FromSeconds(2);

    // Touched only by the thread that opens links (the frame's); the work itself runs on the pool.
    private Task pending = Task.CompletedTask;

    /// <summary>Hands the address to a worker and returns at once; false (and one line) when it is no address.</summary>
    public bool Open(string address)
    {
        var scheme = SchemePattern().Match(address);
        if (!scheme.Success || address.Any(char.IsControl))
        {
            log.Line($"Not an address, not opened: {LogText.Plain(address)}");
            return false;
        }
        var name = scheme.Groups[1].Value.ToLowerInvariant();
        pending = pending.ContinueWith(_ => OpenNow(address, name), TaskScheduler.Default);
        return true;
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the addresses handed over so far; true when all are done.</summary>
    public bool WaitIdle(TimeSpan timeout) => pending.Wait(timeout);

    /// <summary>Gives a handler still deciding a moment to say how it went, so its line is not lost at exit.</summary>
    public void Dispose() => WaitIdle(LookupDeadline + HandlerVerdict);

    private void OpenNow(string address, string scheme)
    {
        if (OperatingSystem.IsWindows())
        {
            Start(new ProcessStartInfo(address) { UseShellExecute = true }, address);
            return;
        }
        if (OperatingSystem.IsLinux() && !HasLinuxHandler(address, scheme)) return;
        var opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var outcome = HelperProcess.Run(opener, [address], HandlerVerdict, captureOutput: false, killAtDeadline: false);
        switch (outcome.Status)
        {
            case HelperStatus.NotStarted:
                log.Line($"No application could open {address} ({opener} could not be run)");
                break;
            case HelperStatus.Exited when outcome.ExitCode != 0:
                log.Line($"No application could open {address} ({opener} exited with code {outcome.ExitCode})");
                break;
        }
    }

    private void Start(ProcessStartInfo info, string address)
    {
        try
        {
            using var p = Process.Start(info);
            if (p is null) log.Line($"No application could open {address}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Line($"No application could open {address} ({e.Message})");
        }
    }

    // xdg-mime names the desktop file of the scheme's handler, or nothing when there is none.
    private bool HasLinuxHandler(string address, string scheme)
    {
        if (scheme is "http" or "https") return true;
        var outcome = HelperProcess.Run("xdg-mime", ["query", "default", "x-scheme-handler/" + scheme], LookupDeadline);
        var handler = outcome.Output.Trim();
        var why = outcome.Status switch
        {
            HelperStatus.NotStarted => "xdg-mime could not be run",
            HelperStatus.TimedOut => $"xdg-mime gave no answer within {LookupDeadline.TotalSeconds:0} s",
            _ when handler.Length == 0 => null,
            _ when !handler.EndsWith(".desktop", StringComparison.Ordinal) || handler.Any(char.IsControl)
                => $"xdg-mime answered '{LogText.Plain(handler, 40)}'",
            _ => "",
        };
        if (why == "") return true;
        log.Line(why is null ? $"No application could open {address}" : $"No application could open {address} ({why})");
        return false;
    }
}
