using System.Numerics;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// The one font text is drawn with: the system's bold sans TTF (found and checked by
/// <see cref="SystemFont"/>), loaded large (96 px) with mipmaps and trilinear filtering so it stays
/// clean from small captions to titles. Without one it falls back to the built-in font.
/// </summary>
public sealed class GameFont : IDisposable
{
    private const int BaseSize = 96;
    // What the native loader leaves around each glyph in the atlas, so filtering never bleeds.
    private const int GlyphPadding = 4;
    private readonly bool owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
    }

    public Font Font { get; }

    /// <summary>Extra pixels between letters at a size; the built-in font needs some, a TTF none.</summary>
    public float Spacing(float size) => owned ? 0 : size / 10;

    /// <summary>
    /// The glyphs of a font file rasterized into an atlas image with its mipmaps, on the CPU: work
    /// that needs no window, so it runs on a worker while the window opens. Only the upload is left
    /// for <see cref="Load"/>.
    /// </summary>
    public sealed unsafe class Atlas
    {
        // The largest side an atlas may have; 96 px Latin glyphs need a quarter of it.
        private const int LargestSide = 4096;
        // Clear pixels round each glyph in the atlas: the padding it is drawn with and a few more,
        // so a neighbour's ink, spread by the smaller mipmap levels, stays out of what small text samples.
        private const int Margin = GlyphPadding + 3;
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Raylib_cs.Image Image;
        internal int Count;

        /// <param name="file">The font file's checked bytes. The loader reads these bytes, never the
        /// file again, so what it sees is what was checked.</param>
        public static Atlas? Make(byte[] file)
        {
            var codepoints = SystemFont.Codepoints.ToArray();
            var atlas = new Atlas { Count = codepoints.Length };
            fixed (byte* data = file)
            fixed (int* points = codepoints)
                atlas.Glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
            if (atlas.Glyphs is null) return null;
            if (Packed(atlas.Glyphs, atlas.Count) is { } packing) atlas.Draw(packing);
            else
            {
                Rectangle* recs = null;
                atlas.Image = Raylib.GenImageFontAtlas(atlas.Glyphs, &recs, atlas.Count, BaseSize, GlyphPadding, 0);
                atlas.Recs = recs;
            }
            // The atlas holds the glyphs' pixels now; text is drawn from it alone.
            for (var i = 0; i < atlas.Count; i++)
            {
                Raylib.UnloadImage(atlas.Glyphs[i].Image);
                atlas.Glyphs[i].Image = default;
            }
            var image = atlas.Image;
            Raylib.ImageMipmaps(&image);
            atlas.Image = image;
            return atlas;
        }

        // The least area of the widths tried, or null if the glyphs are not one-byte images the packing can copy.
        private static GlyphShelves.Packing? Packed(GlyphInfo* glyphs, int count)
        {
            var sizes = new (int, int)[count];
            for (var i = 0; i < count; i++)
            {
                var image = glyphs[i].Image;
                // A glyph with no ink (a no-break space) may have no image at all.
                if (image.Data is not null && image.Format != PixelFormat.UncompressedGrayscale) return null;
                sizes[i] = image.Data is null ? (0, 0) : (image.Width, image.Height);
            }
            GlyphShelves.Packing? best = null;
            for (var width = 256; width <= LargestSide; width *= 2)
                if (GlyphShelves.Pack(sizes, Margin, width, LargestSide) is { } p && (best is null || Smaller(p, best.Value)))
                    best = p;
            return best;
        }

        // Less area, or as much on squarer sides.
        private static bool Smaller(GlyphShelves.Packing a, GlyphShelves.Packing b)
        {
            long areaA = (long)a.Width * a.Height, areaB = (long)b.Width * b.Height;
            return areaA != areaB ? areaA < areaB : Math.Max(a.Width, a.Height) < Math.Max(b.Width, b.Height);
        }

        // White everywhere, the glyphs' coverage as alpha: what the native atlas maker gives, placed tighter.
        private void Draw(GlyphShelves.Packing packing)
        {
            var width = packing.Width;
            var pixels = (byte*)Raylib.MemAlloc((uint)(width * packing.Height * 2));
            for (var i = 0; i < width * packing.Height; i++)
            {
                pixels[2 * i] = 255;
                pixels[2 * i + 1] = 0;
            }
            Recs = (Rectangle*)Raylib.MemAlloc((uint)(Count * sizeof(Rectangle)));
            for (var g = 0; g < Count; g++)
            {
                var glyph = Glyphs[g].Image;
                var (x, y) = packing.Places[g];
                var source = (byte*)glyph.Data;
                if (source is null) glyph = default;
                for (var row = 0; row < glyph.Height; row++)
                    for (var col = 0; col < glyph.Width; col++)
                        pixels[2 * ((y + row) * width + x + col) + 1] = source[row * glyph.Width + col];
                Recs[g] = new Rectangle(x, y, glyph.Width, glyph.Height);
            }
            Image = new Raylib_cs.Image { Data = pixels, Width = width, Height = packing.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        }
    }

    /// <summary>The atlas of the font file <paramref name="file"/> finds, made on a worker once the file is in.</summary>
    public static Task<Atlas?> PrepareAsync(Task<byte[]?> file) =>
        file.ContinueWith(t => t.Result is { } bytes ? Atlas.Make(bytes) : null, TaskScheduler.Default);

    /// <summary>Uploads a prepared atlas; without one (no font file, or one the loader refused), the built-in font.</summary>
    public static unsafe GameFont Load(Atlas? atlas, ILog log, bool hadFile)
    {
        if (atlas is null)
        {
            if (hadFile) log.Line("The system font could not be loaded; using the built-in font");
            return Fallback();
        }
        var texture = Raylib.LoadTextureFromImage(atlas.Image);
        Raylib.UnloadImage(atlas.Image);
        var font = new Font { BaseSize = BaseSize, GlyphCount = atlas.Count, GlyphPadding = GlyphPadding, Texture = texture, Recs = atlas.Recs, Glyphs = atlas.Glyphs };
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            log.Line("The system font could not be loaded; using the built-in font");
            return Fallback();
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new GameFont(font, owned: true);
    }

    private static GameFont Fallback() => new(Raylib.GetFontDefault(), owned: false);

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
