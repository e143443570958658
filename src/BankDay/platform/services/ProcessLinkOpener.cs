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

    private bool Started(ProcessStartInfo info, string address)
    {
        info.RedirectStandardOutput = !info.UseShellExecute;
        info.RedirectStandardError = !info.UseShellExecute;
        using var p = Process.Start(info);
        if (p is not null) return true;
        log.Line($"No application could open {address}");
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
