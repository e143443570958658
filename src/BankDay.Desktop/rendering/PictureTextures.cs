using System.Numerics;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>A picture uploaded as a texture, and the part of the picture's plane it covers.</summary>
public readonly record struct PictureTexture(Texture2D Texture, Bounds Region);

/// <summary>
/// Rasterizes each picture once and keeps it as a mipmapped texture, keyed by the picture and its
/// version. The resolution follows the picture's size on screen; a picture drawn larger than its
/// texture is rasterized again with some headroom, one drawn smaller uses the mipmaps. Textures
/// not drawn for a while (pictures of a scene that has gone) are released.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    private const int MaxSide = 2048;
    private const float Headroom = 1.25f;
    private const int KeepFrames = 600;
    private readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Picture> stale = new();
    private long frame;

    private sealed class Entry
    {
        public Texture2D Texture;
        public Bounds Region;
        public int Version;
        public float PixelsPerUnit;
        public long LastUsed;
    }

    /// <summary>Counts frames so unused textures can be let go; call once per drawn frame.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (picture, e) in entries)
            if (frame - e.LastUsed > KeepFrames) stale.Add(picture);
        foreach (var picture in stale)
        {
            Raylib.UnloadTexture(entries[picture].Texture);
            entries.Remove(picture);
        }
        stale.Clear();
    }

    /// <summary>The texture for a picture shown at <paramref name="pixelsPerUnit"/> window pixels per picture unit.</summary>
    public PictureTexture Get(Picture picture, float pixelsPerUnit)
    {
        if (entries.TryGetValue(picture, out var e) && e.Version == picture.Version && e.PixelsPerUnit >= pixelsPerUnit * 0.95f)
        {
            e.LastUsed = frame;
            return new PictureTexture(e.Texture, e.Region);
        }
        var grow = e is not null && e.Version == picture.Version ? Headroom : 1f;
        var raster = PictureRasterizer.Rasterize(picture, new Vector2(pixelsPerUnit * grow), MaxSide);
        var texture = Upload(raster);
        if (e is null)
        {
            e = new Entry();
            entries[picture] = e;
        }
        else Raylib.UnloadTexture(e.Texture);
        e.Texture = texture;
        e.Region = raster.Region;
        e.Version = picture.Version;
        e.PixelsPerUnit = pixelsPerUnit * grow;
        e.LastUsed = frame;
        return new PictureTexture(e.Texture, e.Region);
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
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
