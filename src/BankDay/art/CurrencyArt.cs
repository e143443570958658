using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The bank's banknotes, each value in its own colour with its number large enough to read from
/// across the room, and the bundles of notes kept in the vault. A note's origin lies a little below the
/// middle of its bottom edge, so notes laid on one spot and turned a little fan out like a hand of cards.
/// </summary>
public static class CurrencyArt
{
    public const float Width = 1.5f;
    public const float Height = 0.78f;
    /// <summary>How far below a note's bottom edge its origin lies: the point a fan of notes turns about.</summary>
    public const float FanPivot = 0.7f;

    /// <summary>The colour of each value; a value not listed is grey.</summary>
    public static Color ColourOf(int value) => value switch
    {
        >= 5000 => Color.FromHex(0x2FB7A8),
        >= 2000 => Color.FromHex(0xF0719A),
        >= 1000 => Palette.Orange,
        >= 500 => Palette.Lilac,
        >= 200 => Palette.Sky,
        >= 100 => Palette.Leaf,
        _ => Palette.Grey,
    };

    /// <summary>One note of <paramref name="value"/>: a coloured face, a round sun emblem and the value three times.</summary>
    public static Picture Note(int value)
    {
        var ink = ColourOf(value);
        var dark = ink.Darker(0.45f);
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        const float cy = FanPivot + Height / 2;
        const float bottom = FanPivot;
        const float top = FanPivot + Height;
        var p = new Picture($"banknote {text}");
        p.RoundedRect(0, cy, Width, Height, 0.08f, Paint.Vertical(ink.Lighter(0.35f), ink, top, bottom), Palette.Outline, 0.045f);
        p.RoundedRect(0, cy, Width - 0.16f, Height - 0.16f, 0.05f, Color.Clear, ink.Lighter(0.65f), 0.035f);
        // A guilloche of soft waves across the face, like a real note's fine print.
        for (var k = 0; k < 3; k++)
        {
            var wave = new Vector2[13];
            for (var i = 0; i < wave.Length; i++)
            {
                var x = -0.6f + 1.2f * i / (wave.Length - 1);
                wave[i] = new Vector2(x, cy - 0.16f + 0.16f * k + 0.04f * MathF.Sin(x * 9 + k));
            }
            p.Path(0.018f, ink.Lighter(0.5f).WithAlpha(0.8f), wave);
        }
        // The sun emblem, smiling.
        var sx = -0.33f;
        p.Circle(sx, cy, 0.24f, Color.White.WithAlpha(0.85f), dark, 0.03f);
        p.Polygon(Palette.Sunflower, Palette.Sunflower.Darker(0.3f), 0.015f, Shapes.Star(sx, cy, 0.2f, 0.13f, 10));
        p.Circle(sx, cy, 0.12f, Palette.Sunflower.Lighter(0.2f));
        p.Circle(sx - 0.04f, cy + 0.025f, 0.014f, Palette.Outline);
        p.Circle(sx + 0.04f, cy + 0.025f, 0.014f, Palette.Outline);
        p.Path(0.016f, Palette.Outline, Shapes.Arc(sx, cy + 0.01f, 0.055f, 200, 340, 6));
        p.Text(text, 0.3f, cy - 0.01f, text.Length > 3 ? 0.3f : 0.36f, Color.White, outline: dark, outlineWidth: 0.05f);
        p.Text(text, -0.66f, top - 0.12f, 0.11f, dark, TextAlign.Left);
        p.Text(text, 0.66f, bottom + 0.12f, 0.11f, dark, TextAlign.Right);
        return p;
    }

    /// <summary>A thick bundle of notes of one colour held by a paper band, centred on its origin.</summary>
    public static Picture Bundle(string name, Color ink, float width = 1.5f, float height = 0.85f)
    {
        var p = new Picture(name);
        var hw = width / 2;
        var hh = height / 2;
        p.Ellipse(0.05f, -hh - 0.04f, hw * 1.05f, 0.1f, Palette.Shadow);
        // Edges of the notes below the top one, seen as thin stripes down the front.
        p.RoundedRect(0, -0.05f, width, height - 0.1f, 0.07f, ink.Darker(0.25f), Palette.Outline, 0.045f);
        for (var k = 1; k <= 4; k++)
            p.Line(new Vector2(-hw + 0.08f, -hh + 0.06f + 0.05f * k), new Vector2(hw - 0.08f, -hh + 0.06f + 0.05f * k), 0.02f, ink.Lighter(0.3f));
        p.RoundedRect(0, 0.12f, width, height - 0.24f, 0.07f, Paint.Vertical(ink.Lighter(0.35f), ink, hh, -hh + 0.2f), Palette.Outline, 0.045f);
        p.Circle(-hw + 0.32f, 0.12f, 0.14f, Palette.Sunflower.Lighter(0.2f), ink.Darker(0.4f), 0.025f);
        p.RoundedRect(0, 0.05f, 0.36f, height + 0.02f, 0.04f, Paint.Vertical(Palette.Cream, Palette.Cream.Darker(0.1f), hh, -hh), Palette.Outline, 0.035f);
        p.Line(new Vector2(-0.1f, 0.05f), new Vector2(0.1f, 0.05f), 0.04f, Palette.Coral);
        return p;
    }

    /// <summary>The faint print of a bundle on a shelf: where the deposited one goes.</summary>
    public static Picture BundlePrint(string name, float width, float height)
    {
        var p = new Picture(name);
        p.RoundedRect(0, 0, width, height, 0.1f, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0.55f), 0.05f);
        p.Polygon(Color.White.WithAlpha(0.5f), null, 0, Shapes.Star(0, 0, 0.22f, 0.1f));
        return p;
    }
}
