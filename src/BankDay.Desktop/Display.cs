using System.Runtime.InteropServices;

namespace BankDay.Desktop;

/// <summary>
/// Whether a window can be opened at all. The native library crashes the process when the display
/// is missing or refuses the connection, so we ask the X server ourselves first.
/// </summary>
public static partial class Display
{
    public static string? Name =>
        NonEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ?? NonEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>True when the X server named by DISPLAY accepts a connection (checked with one open and close).</summary>
    public static bool Opens()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static string? NonEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
