using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Copies of the textures that moving things are drawn from frame after frame, side by side in one
/// texture, so what moves in a frame is drawn in one go instead of one draw per texture: software
/// GL spends tens of microseconds on each draw, and next to nothing on the pixels of a clock hand
/// or an eye. A copy keeps a border of its texture's edge texels, so it samples as the texture
/// does. A texture joins once drawn live a while running, and its copy is let go the first frame
/// it is not drawn live, when it is drawn again into (a bake's new version) or when it is unloaded.
/// </summary>
public sealed class LiveAtlas : IDisposable
{
    // No power of two, so it is drawn from with the same shader as the pictures (software GL has
    // another for textures of such sides, compiled on first use).
    private const int Side = 1022;
    private const int Border = 2;
    // Drawn live this many frames running before it is copied; larger textures keep their own.
    private const int JoinFrames = 20;
    private const int LargestSide = 600;
    // Each copy is drawn into the atlas, and the frame that first draws from it waits for that: a few a frame.
    private const int CopiesPerFrame = 4;

    private sealed class Entry
    {
        public int Width;
        public int Height;
        public int Version;
        public long Seen;
        public int Running;
        // Where its texels start in the atlas (texel rows as the texture stores them); -1 until placed.
        public int X = -1;
        public int Y = -1;
        public bool Copied;
        public Texture2D Source;
    }

    private readonly Dictionary<uint, Entry> entries = new();
    private readonly List<Entry> due = new();
    private readonly List<uint> gone = new();
    private RenderTexture2D atlas;
    // The free space, as shelves: the current shelf's left edge, its top and its height so far.
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private long frame;

    /// <summary>The stroke drawn from the atlas when its texture has a copy there, else as it is; counts the texture as drawn live this frame.</summary>
    public Stroke Map(in Stroke stroke)
    {
        if (stroke.Kind != StrokeKind.Quad || stroke.Texture.Id == 0) return stroke;
        var texture = stroke.Texture;
        if (!entries.TryGetValue(texture.Id, out var e))
        {
            if (texture.Width > LargestSide || texture.Height > LargestSide) return stroke;
            entries[texture.Id] = e = new Entry();
        }
        if (e.Width != texture.Width || e.Height != texture.Height || e.Version != stroke.Version)
        {
            // Another texture under the same name, or drawn into again: its copy is out of date,
            // and its place fits it no more.
            e.Width = texture.Width;
            e.Height = texture.Height;
            e.Version = stroke.Version;
            e.Running = 0;
            e.Copied = false;
            e.X = e.Y = -1;
        }
        if (e.Seen != frame)
        {
            e.Running = e.Seen == frame - 1 ? e.Running + 1 : 1;
            e.Seen = frame;
            e.Source = texture;
            if (!e.Copied && e.Running >= JoinFrames && due.Count < CopiesPerFrame && !due.Contains(e)) due.Add(e);
        }
        if (!e.Copied) return stroke;
        var s = stroke.Source;
        return stroke with { Texture = atlas.Texture, Source = new Rectangle(e.X + s.X, e.Y + s.Y, s.Width, s.Height) };
    }

    /// <summary>Forgets the copy of a texture about to be unloaded: its name may be given to another.</summary>
    public void Unloaded(uint textureId) => entries.Remove(textureId);

    /// <summary>
    /// Once a frame, before anything is drawn into the window: lets go of copies not drawn last
    /// frame and copies in the textures that have earned a place.
    /// </summary>
    public void NextFrame()
    {
        foreach (var (id, e) in entries)
            if (e.Seen < frame) gone.Add(id);
        foreach (var id in gone) entries.Remove(id);
        gone.Clear();
        if (entries.Count == 0) Reset();
        frame++;
        if (due.Count == 0) return;
        if (atlas.Id == 0)
        {
            atlas = ColourTarget.Load(Side, Side);
            Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(atlas.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(atlas);
        Rlgl.DisableColorBlend();
        foreach (var e in due)
        {
            if (!entries.ContainsValue(e)) continue;
            if (!Place(e))
            {
                // Full of copies let go since: all are copied again as they earn it.
                foreach (var other in entries.Values) other.Copied = false;
                Reset();
                break;
            }
            Copy(e);
            e.Copied = true;
        }
        due.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    // A place on the shelves for the texture and its border; false when the atlas is full.
    private bool Place(Entry e)
    {
        if (e.X >= 0) return true;
        var w = e.Width + 2 * Border;
        var h = e.Height + 2 * Border;
        if (shelfX + w > Side)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + h > Side || w > Side) return false;
        e.X = shelfX + Border;
        e.Y = shelfY + Border;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    // The texture's texels, rows in the order it stores them, with a border of its edge texels
    // (clamped sampling past its edge gives them): drawn in the atlas's upside-down rows.
    private void Copy(Entry e)
    {
        var w = e.Width + 2 * Border;
        var h = e.Height + 2 * Border;
        var top = Side - (e.Y - Border) - h;
        Raylib.DrawTexturePro(e.Source, new Rectangle(-Border, -Border, w, -h), new Rectangle(e.X - Border, top, w, h), Vector2.Zero, 0, RlColor.White);
    }

    // Nothing is drawn from the atlas: its shelves are free again.
    private void Reset()
    {
        foreach (var e in entries.Values) e.X = e.Y = -1;
        shelfX = shelfY = shelfHeight = 0;
    }

    /// <summary>Lets go of every copy, as a new scene starts.</summary>
    public void Clear()
    {
        entries.Clear();
        due.Clear();
        Reset();
    }

    public void Dispose()
    {
        if (atlas.Id != 0) Raylib.UnloadRenderTexture(atlas);
        atlas = default;
    }
}
