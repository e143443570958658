using System.Runtime.InteropServices;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Reads one pixel of the window's back buffer straight from GL (Raylib reads only the whole
/// screen). Where the system's GL library cannot be reached, nothing is read.
/// </summary>
public static unsafe class WindowPixel
{
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels = Find();

    public static bool CanRead => ReadPixels != null;

    private static delegate* unmanaged<int, int, int, int, int, int, void*, void> Find()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl) || !NativeLibrary.TryGetExport(gl, "glReadPixels", out var read)) return null;
        return (delegate* unmanaged<int, int, int, int, int, int, void*, void>)read;
    }

    /// <summary>The colour at window pixel (<paramref name="x"/>, <paramref name="y"/>), y down; what is batched is drawn first.</summary>
    public static Color? At(int x, int y)
    {
        if (ReadPixels == null) return null;
        Rlgl.DrawRenderBatchActive();
        uint rgba = 0;
        // GL counts rows from the bottom.
        ReadPixels(x, Raylib.GetScreenHeight() - 1 - y, 1, 1, Rgba, UnsignedByte, &rgba);
        return new Color((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }
}
