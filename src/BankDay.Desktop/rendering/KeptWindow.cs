using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Finds out whether the window still holds the last frame when the next one begins, so a frame
/// need only draw again what changed. Software GL keeps it (presenting copies the back buffer out);
/// a GPU that swaps between buffers does not. Found by test: for a few frames a corner pixel is
/// nudged by a few steps of colour, too little to see, and read back when the next frame begins.
/// Each mark is nudged another way, so a buffer from two frames back never passes for the last
/// one. Only a window that has kept every mark, at its present size, counts as keeping; once it
/// counts, a mark now and then proves it still does.
/// </summary>
public sealed class KeptWindow
{
    private const int Proofs = 3;
    // A window can change how it presents without changing size (a compositor starting, say).
    private const int RecheckFrames = 120;
    private static readonly (int R, int G, int B)[] Nudges = [(1, 2, 4), (2, 4, 1), (4, 1, 2)];
    private int proofs;
    private bool refused;
    private Color? mark;
    private int width;
    private int height;
    private bool sized;
    private int sinceMark;

    /// <summary>True when the window is known to hold the last frame; call as a frame begins, before anything is drawn into the window.</summary>
    public bool Check(int windowWidth, int windowHeight, bool resized)
    {
        if (resized || windowWidth != width || windowHeight != height)
        {
            // A window of a new size starts with a new back buffer: proved again.
            width = windowWidth;
            height = windowHeight;
            proofs = 0;
            mark = null;
            sized = true;
            return false;
        }
        if (mark is { } marked)
        {
            mark = null;
            if (WindowPixel.At(0, 0) is { } seen && Same(seen, marked)) proofs++;
            else refused = true;
        }
        return Keeps;
    }

    private bool Keeps => !refused && proofs >= Proofs;

    /// <summary>The window pixels a mark covers.</summary>
    public static readonly PixelBox Marked = new(0, 0, 1, 1);

    /// <summary>As a frame ends, with everything drawn: leaves the next mark when one is due; true when it did.</summary>
    public bool Mark()
    {
        // Not in a window's first frame, which start-up waits for.
        var first = sized;
        sized = false;
        if (first || refused || width <= 0 || height <= 0) return false;
        if (proofs >= Proofs && ++sinceMark < RecheckFrames) return false;
        if (WindowPixel.At(0, 0) is not { } pixel) return false;
        sinceMark = 0;
        var (r, g, b) = Nudges[proofs % Nudges.Length];
        var nudged = new Color((byte)(pixel.R ^ r), (byte)(pixel.G ^ g), (byte)(pixel.B ^ b), (byte)255);
        // Opaque, so blending puts it there as it is.
        Raylib.DrawRectangle(0, 0, 1, 1, nudged);
        Rlgl.DrawRenderBatchActive();
        mark = nudged;
        return true;
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;
}
