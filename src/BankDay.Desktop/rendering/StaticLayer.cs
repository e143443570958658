using System.Numerics;
using System.Runtime.InteropServices;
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
/// so what the window shows is what drawing everything in order would show — with one exception
/// that keeps a pop-up cheap: a large still thing over moving ones (the dimmer of a pop-up) starts a
/// second, see-through texture, laid over the moving things below it, which holds it and the still
/// things after it (the card, its text and buttons); only what moves over those is drawn live.
/// Where the window is found to keep the last frame (<see cref="KeptWindow"/>), a frame copies
/// from the lower texture only the parts that moving things covered then or cover now.
/// </summary>
public sealed partial class StaticLayer(LiveAtlas atlas) : IDisposable
{
    /// <summary>The pillar and letter bars around the virtual screen: a soft lavender.</summary>
    private static readonly RlColor BarColour = new(214, 208, 236, 255);
    // Frames a thing must draw the same before it joins; one that keeps starting to move again
    // (a blinking eye, a ticking hand) waits longer each time, so it stops costing redraws.
    private const int StillFrames = 8;
    private const int LongestWait = 600;
    // A still thing over moving ones starts the upper texture when it covers this share of the
    // window: laying the texture over costs a blend of what it covers, worth it for a pop-up only.
    private const int UpperShare = 4;

    private enum Place : byte { Live, Lower, Upper }

    private sealed class Seen
    {
        public long Frame = -2;
        public int First;
        public int Count;
        public int Still;
        public int Starts;
        public Place In;
        public Place Wanted;
        public PixelBox LayerBox;

        public int Wait => Starts == 0 ? StillFrames : Math.Min(LongestWait, StillFrames << (2 * Starts));
    }

    /// <summary>One window-sized texture of still things, and what of it no longer matches them.</summary>
    private sealed class Layer(Place place) : IDisposable
    {
        public readonly Place Place = place;
        public RenderTexture2D Texture;
        public bool Stale = true;
        public PixelBox Dirty;
        // How many things it holds this frame, and the window pixels they cover, as boxes that do not overlap.
        public int Count;
        public readonly List<PixelBox> Covers = new();

        // Boxes that overlap are merged, so no pixel is laid over twice.
        public void Cover(PixelBox box) => PixelBox.Merge(Covers, box);

        /// <summary>Makes the texture the window's size, once <paramref name="needed"/>.</summary>
        public void Fit(int width, int height, bool needed)
        {
            if (Texture.Id != 0 && (Texture.Texture.Width != width || Texture.Texture.Height != height)) Dispose();
            if (needed && Texture.Id == 0 && width > 0 && height > 0) Texture = ColourTarget.Load(width, height);
        }

        public void Dispose()
        {
            if (Texture.Id != 0) Raylib.UnloadRenderTexture(Texture);
            Texture = default;
            Stale = true;
        }
    }

    private readonly Dictionary<Component, Seen> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Seen> order = new();
    private readonly List<PixelBox> moving = new();
    private readonly List<PixelBox> changing = new();
    // Things joining the lower texture this frame that are drawn over it as it stands (see Append).
    private readonly List<int> appends = new();
    private FrameRecording current = new();
    private FrameRecording previous = new();
    private readonly KeptWindow kept = new();
    // What was drawn into the window over the lower texture last frame, and what must show it again now.
    private readonly List<PixelBox> shown = new();
    private readonly List<PixelBox> restore = new();
    // The part of the lower texture drawn again this frame.
    private PixelBox redrawn;
    private readonly Layer lower = new(Place.Lower);
    private readonly Layer upper = new(Place.Upper);
    // The first thing of this frame in the upper texture; things before it are drawn under it.
    private int upperFrom;
    private int held;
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
        held = 0;
        lower.Stale = upper.Stale = true;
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
        atlas.NextFrame();
        var keeps = kept.Check(width, height, Raylib.IsWindowResized());
        Draw(view, screen, font, window, keeps);
        if (kept.Mark()) shown.Add(KeptWindow.Marked);
    }

    private void Draw(Camera2D view, PixelBox screen, Font font, PixelBox window, bool keeps)
    {
        var width = window.X1;
        var height = window.Y1;
        Sort(window);
        lower.Fit(width, height, lower.Count > 0);
        // Made for the first pop-up and kept: making a window-sized texture takes milliseconds, too
        // many for the frame each later pop-up opens in.
        upper.Fit(width, height, upper.Count > 0);
        if (lower.Count == 0 || lower.Texture.Id == 0 || (upper.Count > 0 && upper.Texture.Id == 0))
        {
            // Nothing stands still (or a window of no size has no texture): drawn straight into the
            // window, and the textures are out of date.
            foreach (var s in order) s.In = s.Wanted = Place.Live;
            held = 0;
            lower.Stale = upper.Stale = true;
            Background(screen, width, height);
            Play(view, font, window, Place.Live, 0, order.Count);
            shown.Clear();
            shown.Add(window);
            return;
        }

        Redraw(lower, view, screen, font, window);
        Append(view, font, window);
        // An upper texture left unused keeps what it last held: drawn afresh when it is used again.
        if (upper.Count > 0) Redraw(upper, view, screen, font, window);
        else upper.Stale = true;
        held = 0;
        var items = current.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var s = order[i];
            s.In = s.Wanted;
            if (s.In == Place.Live) continue;
            s.LayerBox = items[i].Box;
            held++;
        }

        Restore(window, keeps);
        Play(view, font, window, Place.Live, 0, upperFrom);
        if (upper.Count == 0) return;
        // The upper texture holds premultiplied colour, so laying it over is what drawing its things here would be.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var covered in upper.Covers)
        {
            var c = covered.Intersect(window);
            if (c.IsEmpty) continue;
            DrawPart(upper, c, height);
        }
        Raylib.EndBlendMode();
        Play(view, font, window, Place.Live, upperFrom, order.Count);
    }

    /// <summary>
    /// Compares each thing with the frame before and says where each belongs: live, or in one of the
    /// textures; notes the pixels of each texture that no longer match what belongs there.
    /// </summary>
    private void Sort(PixelBox window)
    {
        lower.Dirty = upper.Dirty = PixelBox.Empty;
        upper.Covers.Clear();
        lower.Count = upper.Count = 0;
        var items = current.Items;
        order.Clear();
        moving.Clear();
        changing.Clear();
        upperFrom = items.Count;
        appends.Clear();
        var kept = 0;
        var large = (long)(window.X1 - window.X0) * (window.Y1 - window.Y0) / UpperShare;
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

            var still = (s.In != Place.Live && same) || s.Still >= s.Wait;
            var under = UnderMoving(item.Box);
            // A large still thing over moving ones starts the upper texture, and what moves below
            // stays below it. To start one it must have held a while longer than it takes to join,
            // over things that changed this very frame (not ones only waiting to join), so things
            // below that stop with it join the lower texture instead; once started it lasts while
            // anything below it is live.
            var starts = s.In == Place.Upper && same
                ? under
                : under && s.Still >= s.Wait + StillFrames && Over(changing, item.Box);
            if (still && starts && upperFrom == items.Count && Area(item.Box) >= large)
            {
                upperFrom = i;
                moving.Clear();
                changing.Clear();
                under = false;
            }
            var want = !still || under ? Place.Live : i >= upperFrom ? Place.Upper : Place.Lower;
            if (s.In != Place.Live)
            {
                kept++;
                if (s.In != want || !same) Of(s.In).Dirty = Of(s.In).Dirty.Union(s.LayerBox);
            }
            if (want != Place.Live)
            {
                var layer = Of(want);
                if (want == Place.Lower && s.In == Place.Live && same) appends.Add(i);
                else if (s.In != want || !same) layer.Dirty = layer.Dirty.Union(item.Box);
                if (want == Place.Upper) layer.Cover(item.Box);
                layer.Count++;
            }
            else
            {
                moving.Add(item.Box);
                if (!same) changing.Add(item.Box);
            }
            s.Wanted = want;
            order.Add(s);
        }
        // Things in a texture that drew nothing this frame: hidden, emptied or gone.
        if (kept < held)
            foreach (var s in seen.Values)
                if (s.In != Place.Live && s.Frame != frame)
                {
                    Of(s.In).Dirty = Of(s.In).Dirty.Union(s.LayerBox);
                    s.In = Place.Live;
                }
        SortAppends();
    }

    /// <summary>
    /// Keeps the joining things that can be drawn over the lower texture as it stands: where nothing
    /// is redrawn and nothing after them in the texture overlaps them, the texture holds exactly what
    /// lies under them, so one layer of fill joins them instead of a redraw of their box from every
    /// thing beneath (half a screen of a pop-up card: several). The others are redrawn, which may
    /// spread the redrawn box over ones kept before, so it is gone over until nothing changes.
    /// </summary>
    private void SortAppends()
    {
        var items = current.Items;
        for (var changed = appends.Count > 0; changed;)
        {
            changed = false;
            for (var k = appends.Count - 1; k >= 0; k--)
            {
                var i = appends[k];
                var box = items[i].Box;
                if (!lower.Stale && !box.Overlaps(lower.Dirty) && !CoveredLater(i, box)) continue;
                lower.Dirty = lower.Dirty.Union(box);
                appends.RemoveAt(k);
                changed = true;
            }
        }
    }

    // Whether a thing already in the lower texture and drawn after the one at `index` overlaps `box`.
    private bool CoveredLater(int index, in PixelBox box)
    {
        var items = current.Items;
        for (var j = index + 1; j < items.Count; j++)
            if (order[j].Wanted == Place.Lower && order[j].In == Place.Lower && items[j].Box.Overlaps(box)) return true;
        return false;
    }

    private Layer Of(Place place) => place == Place.Upper ? upper : lower;

    private static long Area(in PixelBox b) => b.IsEmpty ? 0 : (long)(b.X1 - b.X0) * (b.Y1 - b.Y0);

    private bool UnderMoving(in PixelBox box) => Over(moving, box);

    private static bool Over(List<PixelBox> boxes, in PixelBox box)
    {
        foreach (var m in boxes)
            if (m.Overlaps(box)) return true;
        return false;
    }

    /// <summary>Draws a texture's dirty pixels (all of them when it is stale) again from the things that belong there.</summary>
    private void Redraw(Layer layer, Camera2D view, PixelBox screen, Font font, PixelBox window)
    {
        var dirty = (layer.Stale ? window : layer.Dirty).Intersect(window);
        if (layer.Place == Place.Lower) redrawn = dirty;
        layer.Stale = false;
        if (dirty.IsEmpty) return;
        Raylib.BeginTextureMode(layer.Texture);
        Raylib.BeginScissorMode(dirty.X0, dirty.Y0, dirty.X1 - dirty.X0, dirty.Y1 - dirty.Y0);
        var whole = dirty == window;
        if (layer.Place == Place.Upper)
        {
            // See-through: emptied, then drawn with its colour premultiplied and its coverage added up.
            if (whole) Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
            else Paint(dirty, new RlColor(0, 0, 0, 0));
            LayeredBlend.Over();
            Play(view, font, dirty, Place.Upper, upperFrom, order.Count);
            Raylib.EndBlendMode();
        }
        else
        {
            if (whole) Background(screen, window.X1, window.Y1);
            else
            {
                Paint(dirty, RlColor.White);
                Bars(screen, window.X1, window.Y1);
            }
            Play(view, font, dirty, Place.Lower, 0, order.Count);
        }
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the things kept by <see cref="SortAppends"/> over the lower texture, in order, each within its box.</summary>
    private void Append(Camera2D view, Font font, PixelBox window)
    {
        if (appends.Count == 0) return;
        Raylib.BeginTextureMode(lower.Texture);
        foreach (var i in appends) Play(view, font, current.Items[i].Box.Intersect(window), Place.Lower, i, i + 1);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Makes the window show the lower texture wherever something is drawn over it this frame or
    /// was the frame before: only there, when the window still holds the last frame; else all of it.
    /// </summary>
    private void Restore(PixelBox window, bool keeps)
    {
        restore.Clear();
        foreach (var box in shown) PixelBox.Merge(restore, box.Intersect(window));
        PixelBox.Merge(restore, redrawn);
        shown.Clear();
        var items = current.Items;
        for (var i = 0; i < items.Count; i++)
            if (order[i].Wanted == Place.Live) PixelBox.Merge(shown, items[i].Box);
        foreach (var box in upper.Covers) PixelBox.Merge(shown, box);
        foreach (var box in shown) PixelBox.Merge(restore, box.Intersect(window));

        if (!keeps || restore.Contains(window))
        {
            CopyToWindow(lower, window.X1, window.Y1);
            return;
        }
        var height = window.Y1;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var b in restore)
            DrawPart(lower, b, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // The layer's pixels of a window box, drawn where they lie in the window: a render texture
    // stores its rows upside down.
    private static void DrawPart(Layer layer, in PixelBox b, int height) =>
        Raylib.DrawTextureRec(layer.Texture.Texture, new Rectangle(b.X0, height - b.Y1, b.X1 - b.X0, -(b.Y1 - b.Y0)), new Vector2(b.X0, b.Y0), RlColor.White);

    /// <summary>
    /// Copies the whole texture into the window as it is: a framebuffer blit, which software GL does
    /// with a copying shader of its own, cheaper than a quad through the sprite shader.
    /// </summary>
    private static void CopyToWindow(Layer layer, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, layer.Texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    // Raylib-cs binds this one without its arguments.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    // A clear within a scissor is no clear to software GL but a quad of its own kind, whose first
    // use costs milliseconds: part of a texture is painted instead, its pixels replaced.
    private static void Paint(PixelBox box, RlColor colour)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangle(box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0, colour);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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

    /// <summary>Plays the things from <paramref name="from"/> up to <paramref name="to"/> that belong in <paramref name="place"/>, each stroke within its scissor and <paramref name="within"/>.</summary>
    private void Play(Camera2D view, Font font, PixelBox within, Place place, int from, int to)
    {
        Raylib.BeginMode2D(view);
        var scissor = PixelBox.Empty;
        var items = current.Items;
        for (var i = from; i < to; i++)
        {
            if (order[i].Wanted != place || !items[i].Box.Overlaps(within)) continue;
            foreach (ref readonly var stroke in current.StrokesOf(items[i]))
            {
                var clip = stroke.Clip.Intersect(within);
                if (clip.IsEmpty) continue;
                if (clip != scissor)
                {
                    Raylib.BeginScissorMode(clip.X0, clip.Y0, clip.X1 - clip.X0, clip.Y1 - clip.Y0);
                    scissor = clip;
                }
                // What moves is drawn from the atlas where it can be, so it shares one texture.
                if (place == Place.Live) atlas.Map(stroke).Draw(font);
                else stroke.Draw(font);
            }
        }
        Raylib.EndMode2D();
        if (!scissor.IsEmpty) Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        lower.Dispose();
        upper.Dispose();
    }
}
