using System.Diagnostics;
using System.Text.RegularExpressions;

namespace BankDay.Platform;

/// <summary>
/// Opens addresses with the operating system's handler. The address is passed as one argument,
/// never through a shell; on Linux a scheme no desktop handler is registered for is refused.
/// </summary>
public sealed partial class ProcessLinkOpener(ILog log) : ILinkOpener
{
    [GeneratedRegex("^([a-zA-Z][a-zA-Z0-9+.-]*):")]
    private static partial Regex SchemePattern();

    public bool Open(string address)
    {
        var scheme = SchemePattern().Match(address);
        if (!scheme.Success || address.Any(char.IsControl))
        {
            log.Line($"Not an address, not opened: {address}");
            return false;
        }
        try
        {
            if (OperatingSystem.IsWindows())
                return Started(new ProcessStartInfo(address) { UseShellExecute = true }, address);
            if (OperatingSystem.IsMacOS())
                return Started(new ProcessStartInfo("open") { ArgumentList = { address } }, address);
            if (!HasLinuxHandler(scheme.Groups[1].Value.ToLowerInvariant()))
            {
                log.Line($"No application could open {address}");
                return false;
            }
            return Started(new ProcessStartInfo("xdg-open") { ArgumentList = { address } }, address);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Line($"No application could open {address} ({e.Message})");
            return false;
        }
    }

    // A handler that fails says so within moments; one still running after this has handed the
    // address on, or is the browser itself, and counts as opened.
    private static readonly TimeSpan HandlerVerdict = TimeSpan.FromMilliseconds(500);

    // The handler keeps our standard streams: a browser it starts must not be left writing into
    // pipes that close when we stop listening. Its own complaint goes to standard error; ours is the log line.
    private bool Started(ProcessStartInfo info, string address)
    {
        using var p = Process.Start(info);
        if (p is null)
        {
            log.Line($"No application could open {address}");
            return false;
        }
        if (info.UseShellExecute || !p.WaitForExit(HandlerVerdict) || p.ExitCode == 0) return true;
        log.Line($"No application could open {address} ({info.FileName} exited with code {p.ExitCode})");
        return false;
    }

    private static bool HasLinuxHandler(string scheme)
    {
        if (scheme is "http" or "https") return true;
        var info = new ProcessStartInfo("xdg-mime") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("query");
        info.ArgumentList.Add("default");
        info.ArgumentList.Add("x-scheme-handler/" + scheme);
        using var p = Process.Start(info);
        if (p is null) return false;
        var handler = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit(2000);
        return handler.Length > 0;
    }
}
