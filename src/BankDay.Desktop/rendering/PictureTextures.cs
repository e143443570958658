using System.Numerics;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>A picture uploaded as a texture, and the part of the picture's plane it covers.</summary>
public readonly record struct PictureTexture(Texture2D Texture, Bounds Region);

/// <summary>
/// Rasterizes pictures once and keeps them as mipmapped textures. A picture is found by reference
/// and version first, then by its content, so the same scenery built again by the next scene (a
/// new picture with the same shapes) reuses the texture. The resolution follows the size on screen;
/// a picture drawn larger than its texture is rasterized again with some headroom, one drawn
/// smaller uses the mipmaps. Textures not drawn for a while are released.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    private const int MaxSide = 2048;
    private const float Headroom = 1.25f;
    private const int KeepFrames = 600;
    private readonly Dictionary<Picture, Binding> byPicture = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Shape[], Entry> byContent = new(new SameShapes());
    private readonly List<Shape[]> stale = new();
    private readonly List<Picture> unbound = new();
    private long frame;

    private sealed class Entry
    {
        public Texture2D Texture;
        public Bounds Region;
        public float PixelsPerUnit;
        public long LastUsed;
        public bool Released;
    }

    private readonly record struct Binding(Entry Entry, int Version);

    /// <summary>Counts frames so unused textures can be let go; call once per drawn frame.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (shapes, e) in byContent)
        {
            if (frame - e.LastUsed <= KeepFrames) continue;
            Raylib.UnloadTexture(e.Texture);
            e.Released = true;
            stale.Add(shapes);
        }
        foreach (var shapes in stale) byContent.Remove(shapes);
        foreach (var (picture, b) in byPicture)
            if (b.Entry.Released) unbound.Add(picture);
        foreach (var picture in unbound) byPicture.Remove(picture);
        stale.Clear();
        unbound.Clear();
    }

    /// <summary>The texture for a picture shown at <paramref name="pixelsPerUnit"/> window pixels per picture unit.</summary>
    public PictureTexture Get(Picture picture, float pixelsPerUnit)
    {
        if (!byPicture.TryGetValue(picture, out var b) || b.Version != picture.Version)
        {
            var shapes = picture.Shapes.ToArray();
            if (!byContent.TryGetValue(shapes, out var found))
            {
                found = Rasterize(picture, pixelsPerUnit, null);
                byContent[shapes] = found;
            }
            b = new Binding(found, picture.Version);
            byPicture[picture] = b;
        }
        var e = b.Entry;
        if (e.PixelsPerUnit < pixelsPerUnit * 0.95f) Rasterize(picture, pixelsPerUnit * Headroom, e);
        e.LastUsed = frame;
        return new PictureTexture(e.Texture, e.Region);
    }

    private static Entry Rasterize(Picture picture, float pixelsPerUnit, Entry? into)
    {
        var raster = PictureRasterizer.Rasterize(picture, new Vector2(pixelsPerUnit), MaxSide);
        var e = into ?? new Entry();
        if (into is not null) Raylib.UnloadTexture(into.Texture);
        e.Texture = Upload(raster);
        e.Region = raster.Region;
        e.PixelsPerUnit = pixelsPerUnit;
        return e;
    }

    private static unsafe Texture2D Upload(Raster raster)
    {
        Texture2D texture;
        fixed (byte* pixels = raster.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var e in byContent.Values) Raylib.UnloadTexture(e.Texture);
        byContent.Clear();
        byPicture.Clear();
    }

    /// <summary>Pictures are the same when their shapes are, field by field and point by point.</summary>
    private sealed class SameShapes : IEqualityComparer<Shape[]>
    {
        public bool Equals(Shape[]? a, Shape[]? b)
        {
            if (ReferenceEquals(a, b)) return true;
            if (a is null || b is null || a.Length != b.Length) return false;
            for (var i = 0; i < a.Length; i++)
                if (!Same(a[i], b[i])) return false;
            return true;
        }

        private static bool Same(Shape a, Shape b) =>
            a.Kind == b.Kind && a.Fill == b.Fill && a.Center == b.Center && a.Size == b.Size && a.Radius == b.Radius
            && a.Angle == b.Angle && a.Width == b.Width && a.Outline == b.Outline && a.OutlineWidth == b.OutlineWidth
            && a.FillRule == b.FillRule && a.Text == b.Text && a.FontSize == b.FontSize && a.Align == b.Align
            && a.Points.AsSpan().SequenceEqual(b.Points);

        public int GetHashCode(Shape[] shapes)
        {
            var h = new HashCode();
            foreach (var s in shapes)
            {
                h.Add(s.Kind);
                h.Add(s.Fill);
                h.Add(s.Center);
                h.Add(s.Size);
                h.Add(s.Radius);
                h.Add(s.Angle);
                h.Add(s.Outline);
                h.Add(s.Points.Length);
                foreach (var p in s.Points) h.Add(p);
            }
            return h.ToHashCode();
        }
    }
}
