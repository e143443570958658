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
    private readonly bool owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
    }

    public Font Font { get; }

    /// <summary>Extra pixels between letters at a size; the built-in font needs some, a TTF none.</summary>
    public float Spacing(float size) => owned ? 0 : size / 10;

    /// <param name="file">The font file's checked bytes, or null for the built-in font. The loader
    /// reads these bytes, never the file again, so what it sees is what was checked.</param>
    public static GameFont Load(byte[]? file, ILog log)
    {
        if (file is null) return Fallback();
        var codepoints = SystemFont.Codepoints.ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", file, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Line("The system font could not be loaded; using the built-in font");
            return Fallback();
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new GameFont(font, owned: true);
    }

    private static GameFont Fallback() => new(Raylib.GetFontDefault(), owned: false);

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
