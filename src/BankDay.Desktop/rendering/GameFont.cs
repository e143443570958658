using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// The one font text is drawn with: a bold sans TTF found through fontconfig, loaded large (96 px)
/// with mipmaps and trilinear filtering so it stays clean from small captions to titles, with
/// Latin-1, currency signs and a few marks. Without one it falls back to the built-in font.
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

    public static GameFont Load(ILog log)
    {
        var path = FindFile(log);
        if (path is null) return Fallback();
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Line($"Font {path} could not be loaded; using the built-in font");
            return Fallback();
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new GameFont(font, owned: true);
    }

    private static GameFont Fallback() => new(Raylib.GetFontDefault(), owned: false);

    private static string? FindFile(ILog log)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("DejaVu Sans:bold");
            using var p = Process.Start(info);
            if (p is not null)
            {
                var file = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(3000);
                if (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                {
                    if (File.Exists(file)) return file;
                }
                log.Line($"No TrueType font found (fontconfig offered '{file}'); using the built-in font");
                return null;
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Line($"No font found (fc-match could not be run: {e.GetType().Name}); using the built-in font");
            return null;
        }
        log.Line("No font found; using the built-in font");
        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        // Currency signs, typographic quotes and dashes, the ellipsis, a bullet, ticks and crosses.
        list.AddRange(new[] { 0x20AC, 0x20B9, 0x20A9, 0x20BD, 0x20BA, 0x20A6, 0x20B1, 0x20AA, 0x20AB, 0x20B4, 0x0192,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x2713, 0x2714, 0x2717, 0x2718 });
        return list.ToArray();
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
