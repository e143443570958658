using BankDay.Host;
using BankDay.Platform;

namespace BankDay.Desktop;

public static class Program
{
    /// <summary>Exit code when a window was asked for and there is no display to open it on.</summary>
    private const int NoDisplay = 2;

    private const string NoDisplayHint = "Run with --headless, or under a virtual display: xvfb-run -a -s \"-screen 0 1360x768x24\" dotnet run --project src/BankDay.Desktop";

    public static int Main(string[] args)
    {
        var log = new ConsoleLog();
        var options = HostOptions.Parse(args, log);
        if (options.Help)
        {
            foreach (var line in HostOptions.Usage) log.Line(line);
            return 0;
        }
        try
        {
            if (options.Headless) return HeadlessRunner.Run(options, log);
            // Only an X desktop can be missing or refuse us; Windows and macOS always have their own.
            if (OperatingSystem.IsLinux() && !DisplayReady(log)) return NoDisplay;
            NativeHeap.KeepSmall();
            return WindowHost.Run(options, log);
        }
        catch (Exception e)
        {
            // The one broad catch: say what stopped the game, keep the trace for the developer, exit non-zero.
            log.Line($"Bank Day stopped: {e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(e);
            return 1;
        }
    }

    private static bool DisplayReady(ConsoleLog log)
    {
        if (Display.Name is not { } name)
        {
            log.Line($"No display found (DISPLAY and WAYLAND_DISPLAY are unset). {NoDisplayHint}");
            return false;
        }
        if (Display.Opens()) return true;
        log.Line($"The display '{name}' could not be opened. {NoDisplayHint}");
        return false;
    }
}
