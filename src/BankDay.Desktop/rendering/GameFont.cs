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
            Rectangle* recs = null;
            atlas.Image = Raylib.GenImageFontAtlas(atlas.Glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            atlas.Recs = recs;
            var image = atlas.Image;
            Raylib.ImageMipmaps(&image);
            atlas.Image = image;
            return atlas;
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
