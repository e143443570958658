using System.Runtime.InteropServices;

namespace BankDay.Desktop;

/// <summary>
/// Settings for the C library's allocator, which holds the driver's textures. By default it
/// serves large blocks from its heap once one has been freed, and a scene's textures, freed
/// for the next scene's, then stay in the process as a heap that no longer shrinks; each drawing
/// thread also gets an arena of its own. Large blocks mapped on their own, a heap handed back
/// when its top is free and two arenas keep the window's memory close to what it draws.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 128 * 1024;

    /// <summary>Applies the settings on Linux with glibc; elsewhere the allocator stays as it is.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MapThreshold, LargeBlock);
            MallOpt(TrimThreshold, LargeBlock);
            MallOpt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults are fine.
        }
    }

    /// <summary>Hands the free pages inside the allocator's heaps back to the system; on Linux with glibc, else nothing.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: nothing to hand back this way.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
