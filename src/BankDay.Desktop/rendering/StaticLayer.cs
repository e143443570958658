using System.Numerics;
using BankDay.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Keeps the part of the scene that stands still drawn in a window-sized texture, so a frame costs
/// one opaque copy of it plus whatever moves. Each frame's strokes are compared, thing by thing, with
/// the frame before: a thing that has drawn the same for a while joins the texture, one that changes,
/// disappears or comes under something moving leaves it, and only the pixels those things touch are
/// drawn again into the texture. A thing drawn after one that moves, and overlapping it, stays out,
/// so what the window shows is what drawing everything in order would show.
/// </summary>
public sealed class StaticLayer : IDisposable
{
    /// <summary>The pillar and letter bars around the virtual screen: a soft lavender.</summary>
    private static readonly RlColor BarColour = new(214, 208, 236, 255);
    // Frames a thing must draw the same before it joins; one that keeps starting to move again
    // (a blinking eye, a ticking hand) waits longer each time, so it stops costing redraws.
    private const int StillFrames = 8;
    private const int LongestWait = 600;

    private sealed class Seen
    {
        public long Frame = -2;
        public int First;
        public int Count;
        public int Still;
        public int Starts;
        public bool InLayer;
        public bool Wanted;
        public PixelBox LayerBox;

        public int Wait => Starts == 0 ? StillFrames : Math.Min(LongestWait, StillFrames << (2 * Starts));
    }

    private readonly Dictionary<Component, Seen> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Seen> order = new();
    private readonly List<PixelBox> moving = new();
    private FrameRecording current = new();
    private FrameRecording previous = new();
    private RenderTexture2D texture;
    private bool stale = true;
    private int inLayer;
    private long frame;

    /// <summary>The recording for this frame, empty; fill it, then <see cref="Present"/>.</summary>
    public FrameRecording Begin()
    {
        (current, previous) = (previous, current);
        current.Clear();
        frame++;
        return current;
    }

    /// <summary>Forgets every thing seen, as a new scene starts: none of them is drawn again.</summary>
    public void Forget()
    {
        seen.Clear();
        inLayer = 0;
        stale = true;
    }

    /// <summary>
    /// Draws the recorded frame into the window: the virtual screen's white and the bars around
    /// <paramref name="screen"/>, then the strokes through <paramref name="view"/>.
    /// </summary>
    public void Present(Camera2D view, PixelBox screen, Font font)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var window = new PixelBox(0, 0, width, height);
        if (texture.Id != 0 && (texture.Texture.Width != width || texture.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(texture);
            texture = default;
            stale = true;
        }

        var dirty = Sort();
        var wanted = 0;
        foreach (var s in order)
            if (s.Wanted) wanted++;
        if (wanted > 0 && texture.Id == 0 && width > 0 && height > 0) texture = Raylib.LoadRenderTexture(width, height);
        if (wanted == 0 || texture.Id == 0)
        {
            // Nothing stands still (or a window of no size has no texture): drawn straight into the
            // window, and the texture is out of date.
            foreach (var s in order) s.InLayer = s.Wanted = false;
            inLayer = 0;
            stale = true;
            Background(screen, width, height);
            Play(view, font, window, inLayer: false);
            return;
        }

        if (stale) dirty = window;
        stale = false;
        if (!dirty.IsEmpty) Redraw(view, screen, font, dirty.Intersect(window), width, height);
        inLayer = 0;
        var items = current.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var s = order[i];
            s.InLayer = s.Wanted;
            if (!s.Wanted) continue;
            s.LayerBox = items[i].Box;
            inLayer++;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(texture.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Play(view, font, window, inLayer: false);
    }

    /// <summary>
    /// Compares each thing with the frame before and says which belong in the texture; returns the
    /// pixels of the texture that no longer match what belongs there.
    /// </summary>
    private PixelBox Sort()
    {
        var dirty = PixelBox.Empty;
        var items = current.Items;
        order.Clear();
        moving.Clear();
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!seen.TryGetValue(item.Key, out var s)) seen[item.Key] = s = new Seen();
            var same = s.Frame == frame - 1 && current.Same(item.First, item.Count, previous.StrokesAt(s.First, s.Count));
            if (same) s.Still++;
            else
            {
                if (s.Still > 0 && s.Frame == frame - 1) s.Starts++;
                s.Still = 0;
            }
            s.Frame = frame;
            s.First = item.First;
            s.Count = item.Count;

            var layered = s.InLayer && same;
            var want = (layered || s.Still >= s.Wait) && !UnderMoving(item.Box);
            if (s.InLayer)
            {
                kept++;
                if (!layered || !want) dirty = dirty.Union(s.LayerBox);
            }
            if (want && !layered) dirty = dirty.Union(item.Box);
            if (!want) moving.Add(item.Box);
            s.Wanted = want;
            order.Add(s);
        }
        // Things in the texture that drew nothing this frame: hidden, emptied or gone.
        if (kept < inLayer)
            foreach (var s in seen.Values)
                if (s.InLayer && s.Frame != frame)
                {
                    dirty = dirty.Union(s.LayerBox);
                    s.InLayer = false;
                }
        return dirty;
    }

    private bool UnderMoving(in PixelBox box)
    {
        foreach (var m in moving)
            if (m.Overlaps(box)) return true;
        return false;
    }

    /// <summary>Draws the texture's <paramref name="dirty"/> pixels again from the things that belong there.</summary>
    private void Redraw(Camera2D view, PixelBox screen, Font font, PixelBox dirty, int width, int height)
    {
        Raylib.BeginTextureMode(texture);
        Raylib.BeginScissorMode(dirty.X0, dirty.Y0, dirty.X1 - dirty.X0, dirty.Y1 - dirty.Y0);
        if (dirty == new PixelBox(0, 0, width, height)) Background(screen, width, height);
        else
        {
            // A clear within a scissor is no clear to software GL but a quad of its own kind, whose
            // first use costs milliseconds: part of the texture is painted white instead.
            Raylib.DrawRectangle(dirty.X0, dirty.Y0, dirty.X1 - dirty.X0, dirty.Y1 - dirty.Y0, RlColor.White);
            Bars(screen, width, height);
        }
        Play(view, font, dirty, inLayer: true);
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    /// <summary>The virtual screen's white, and the bars where the window is wider or taller than it.</summary>
    private static void Background(PixelBox screen, int width, int height)
    {
        // Clearing is cheap and filling is not: clear to white, then paint only the bars.
        Raylib.ClearBackground(RlColor.White);
        Bars(screen, width, height);
    }

    private static void Bars(PixelBox screen, int width, int height)
    {
        if (screen.X0 > 0) Raylib.DrawRectangle(0, 0, screen.X0, height, BarColour);
        if (screen.X1 < width) Raylib.DrawRectangle(screen.X1, 0, width - screen.X1, height, BarColour);
        if (screen.Y0 > 0) Raylib.DrawRectangle(0, 0, width, screen.Y0, BarColour);
        if (screen.Y1 < height) Raylib.DrawRectangle(0, screen.Y1, width, height - screen.Y1, BarColour);
    }

    /// <summary>Plays the things that are (or are not) in the texture, each stroke within its scissor and <paramref name="within"/>.</summary>
    private void Play(Camera2D view, Font font, PixelBox within, bool inLayer)
    {
        Raylib.BeginMode2D(view);
        var scissor = PixelBox.Empty;
        var items = current.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (order[i].Wanted != inLayer || !items[i].Box.Overlaps(within)) continue;
            foreach (ref readonly var stroke in current.StrokesOf(items[i]))
            {
                var clip = stroke.Clip.Intersect(within);
                if (clip.IsEmpty) continue;
                if (clip != scissor)
                {
                    Raylib.BeginScissorMode(clip.X0, clip.Y0, clip.X1 - clip.X0, clip.Y1 - clip.Y0);
                    scissor = clip;
                }
                stroke.Draw(font);
            }
        }
        Raylib.EndMode2D();
        if (!scissor.IsEmpty) Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
    }
}
