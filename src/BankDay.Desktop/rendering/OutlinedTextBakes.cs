using System.Numerics;
using BankDay.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// What an outlined line of text looks like, in window pixels: its letters, font size, colours (at
/// full strength: a fade is the quad's tint) and outline width. Two lines of one look draw the same
/// letters, wherever they are drawn.
/// </summary>
public readonly record struct TextLook(string Text, float Pixels, float Spacing, RlColor Fill, RlColor Outline, float Edge)
{
    public bool Same(in TextLook o) => SameInk(o) && Pixels == o.Pixels && Spacing == o.Spacing && Edge == o.Edge;

    /// <summary>The same letters and colours, outline and spacing in the same proportion to the size: what scaling a bake shows.</summary>
    public bool Scales(in TextLook o) =>
        SameInk(o) && Proportional(Edge, o.Edge, o) && Proportional(Spacing, o.Spacing, o);

    private bool Proportional(float mine, float theirs, in TextLook o) => MathF.Abs(mine * o.Pixels - theirs * Pixels) <= 1e-3f * Pixels * o.Pixels;

    private bool SameInk(in TextLook o) =>
        string.Equals(Text, o.Text, StringComparison.Ordinal)
        && Fill.R == o.Fill.R && Fill.G == o.Fill.G && Fill.B == o.Fill.B && Fill.A == o.Fill.A
        && Outline.R == o.Outline.R && Outline.G == o.Outline.G && Outline.B == o.Outline.B && Outline.A == o.Outline.A;
}

/// <summary>
/// Outlined text baked once: its eight outline passes and its fill drawn into a texture of its own,
/// kept per line (a label, or one text of a picture), and drawn each frame as one quad, which shows
/// what drawing the nine passes in the window would. A line is baked once its text and colours
/// have held for a moment, and again, exactly where it stands, once it has come to rest; one that
/// pulses, grows or slides is drawn from its bake scaled and moved (baked with some headroom, so it
/// is scaled down, never up). A line whose text keeps changing (a loading percentage) is drawn
/// live: a bake stalls the frame that first draws it until the texture is drawn, which costs more
/// than the live letters save.
/// </summary>
public sealed class OutlinedTextBakes : IDisposable
{
    // How long a line's text and colours, or its place and size, must hold before it is baked for them.
    private const int HoldFrames = 30;
    // A bake for a line whose size is on the move is made this much larger, so the line shrinks from it.
    private const float Headroom = 1.1f;
    private const float SmallestScale = 0.75f;
    // A bake unused this long is let go.
    private const int KeepFrames = 120;

    private sealed class Bake
    {
        public RenderTexture2D Target;
        public TextLook Look;
        // Where the line's anchor lies in the bake, in texels from its top left, and the bake's used size.
        public Vector2 Anchor;
        public Vector2 Size;
        public int Version;
        public long Used;
        // What was asked for last, and since when its text and colours, and its whole look and place, have held.
        public TextLook Asked;
        public Vector2 AskedAt;
        public long InkSince;
        public long RestSince;
    }

    /// <summary>How to draw a line from its bake: the texture, the part of it used, the anchor
    /// within that part (texels), the scale from texels to window pixels, and the bake's version.</summary>
    public readonly record struct Baked(Texture2D Texture, Rectangle Source, Vector2 Anchor, float Scale, int Version);

    private readonly Dictionary<(Component Owner, int Line), Bake> bakes = new();
    private readonly List<(Component, int)> unused = new();
    private readonly GameFont font;
    private long frame;
    private long bakedAt = -1;
    private int versions;

    public OutlinedTextBakes(GameFont font) => this.font = font;

    /// <summary>
    /// The bake to draw line <paramref name="line"/> of <paramref name="owner"/> from, anchored at
    /// <paramref name="at"/> (window pixels, the glyphs' origin <paramref name="origin"/> from the
    /// top left of the line, unscaled): made now if it is due; null when the line is to be drawn live.
    /// Call while recording, between BeginDrawing and the frame's first drawing.
    /// </summary>
    public Baked? Get(Component owner, int line, in TextLook look, Vector2 at, Vector2 origin, Vector2 measured)
    {
        if (!bakes.TryGetValue((owner, line), out var bake)) bakes[(owner, line)] = bake = new Bake();
        var seen = bake.Asked.Text is not null;
        if (!seen || !bake.Asked.Scales(look)) bake.InkSince = frame;
        if (!seen || !bake.Asked.Same(look) || bake.AskedAt != at) bake.RestSince = frame;
        bake.Asked = look;
        bake.AskedAt = at;
        bake.Used = frame;
        var atRest = frame - bake.RestSince >= HoldFrames;

        var made = bake.Target.Id != 0;
        if (made && bake.Look.Same(look) && OnGrid(at, bake.Anchor)) return From(bake, look);
        var fits = made && bake.Look.Scales(look) && look.Pixels <= bake.Look.Pixels && look.Pixels >= bake.Look.Pixels * SmallestScale;
        if (fits && !atRest) return From(bake, look);
        // One bake a frame: each stalls the frame that first draws it, and a pop-up brings several.
        if (frame - bake.InkSince < HoldFrames || bakedAt == frame) return fits ? From(bake, look) : null;
        bakedAt = frame;
        // A line at rest is baked exactly as it stands; one on the move with room to grow.
        Make(bake, look, at, origin, measured, atRest ? 1f : Headroom);
        return From(bake, look);
    }

    // True when a bake's texels, drawn with their anchor at `at`, fall on whole window pixels: the
    // bake is then copied texel for texel, as the letters drawn there would be.
    private static bool OnGrid(Vector2 at, Vector2 anchor)
    {
        var d = at - anchor;
        return MathF.Abs(d.X - MathF.Round(d.X)) < 1e-3f && MathF.Abs(d.Y - MathF.Round(d.Y)) < 1e-3f;
    }

    private static Baked From(Bake bake, in TextLook look) =>
        new(bake.Target.Texture, Source(bake), bake.Anchor, look.Pixels / bake.Look.Pixels, bake.Version);

    // A render texture is stored upside down: its used top rows are the texture's last.
    private static Rectangle Source(Bake bake) =>
        new(0, bake.Target.Texture.Height - bake.Size.Y, bake.Size.X, -bake.Size.Y);

    private void Make(Bake bake, in TextLook look, Vector2 at, Vector2 origin, Vector2 measured, float grow)
    {
        var pixels = look.Pixels * grow;
        var edge = look.Edge * grow;
        var spacing = look.Spacing * grow;
        var scale = pixels / look.Pixels;
        // Room for the outline and for glyphs reaching past the measured line (overhangs, the atlas's padding).
        var margin = MathF.Ceiling(edge + 0.12f * pixels) + 2;
        var topLeft = at - origin;
        var start = new Vector2(MathF.Floor(topLeft.X), MathF.Floor(topLeft.Y)) - new Vector2(margin);
        var anchor = grow == 1 ? at - start : origin * scale + new Vector2(margin);
        var width = (int)MathF.Ceiling(anchor.X - origin.X * scale + measured.X * scale + margin);
        var height = (int)MathF.Ceiling(anchor.Y - origin.Y * scale + measured.Y * scale + margin);
        if (bake.Target.Id == 0 || bake.Target.Texture.Width < width || bake.Target.Texture.Height < height)
        {
            if (bake.Target.Id != 0) Raylib.UnloadRenderTexture(bake.Target);
            // Rounded up, so a line that grows a little or changes a letter keeps its texture.
            bake.Target = ColourTarget.Load(RoundUp(width), RoundUp(height));
            Raylib.SetTextureFilter(bake.Target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(bake.Target.Texture, TextureWrap.Clamp);
        }

        Raylib.BeginTextureMode(bake.Target);
        // Kept as plain (not premultiplied) colour, so the bake is drawn with the same blending as
        // everything around it, in the same batch. The outline is one colour: its passes set that
        // colour and add up their coverage; the fill then blends over it as it would in the window.
        Raylib.ClearBackground(look.Outline with { A = 0 });
        LayeredBlend.Set();
        var glyphOrigin = origin * scale;
        for (var k = 0; k < 8; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.PI / 4);
            Raylib.DrawTextPro(font.Font, look.Text, anchor + new Vector2(cos, sin) * edge, glyphOrigin, 0, pixels, spacing, look.Outline);
        }
        Raylib.EndBlendMode();
        LayeredBlend.Over();
        Raylib.DrawTextPro(font.Font, look.Text, anchor, glyphOrigin, 0, pixels, spacing, look.Fill);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        bake.Look = look with { Pixels = pixels, Edge = edge, Spacing = spacing };
        bake.Anchor = anchor;
        bake.Size = new Vector2(width, height);
        bake.Version = ++versions;
    }

    // A side that is a power of two would make the bake a kind of texture of its own, which software
    // GL compiles a shader for the first time it is drawn (see PictureTextures.Side).
    private static int RoundUp(int n)
    {
        var side = (n + 15) & ~15;
        return BitOperations.IsPow2(side) ? side + 16 : side;
    }

    /// <summary>Counts frames and lets go of bakes no line has used for a while; call once per drawn frame.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (key, bake) in bakes)
            if (frame - bake.Used > KeepFrames) unused.Add(key);
        foreach (var key in unused)
        {
            if (bakes.Remove(key, out var bake) && bake.Target.Id != 0) Raylib.UnloadRenderTexture(bake.Target);
        }
        unused.Clear();
    }

    /// <summary>Lets go of every bake, as a new scene starts.</summary>
    public void Clear()
    {
        foreach (var bake in bakes.Values)
            if (bake.Target.Id != 0) Raylib.UnloadRenderTexture(bake.Target);
        bakes.Clear();
    }

    public void Dispose() => Clear();
}
