using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The bank's paper forms, in canvas pixels: big friendly cards, white boxes to write in, ticks and crosses.</summary>
public static class FormArt
{
    private static readonly Color Ink = Palette.Outline;

    /// <summary>A sheet of paper with a coloured band, a title and a little icon spot on the left of the band.</summary>
    public static Picture Sheet(string title, float width, float height, Color band)
    {
        var p = PopupArt.Card(width, height, band, 92);
        p.Text(title, 0, height / 2 - 52, 46, Color.White, outline: Ink, outlineWidth: 3);
        return p;
    }

    /// <summary>A white box to write in, with a soft inner shadow at the top.</summary>
    public static Picture Box(float width, float height)
    {
        var p = new Picture($"form box {width}x{height}");
        p.RoundedRect(0, 0, width, height, 16, Color.White, Ink, 4);
        p.RoundedRect(0, height / 2 - 10, width - 16, 6, 3, Palette.Grey.WithAlpha(0.35f));
        return p;
    }

    /// <summary>A tick in a green circle: the field is right.</summary>
    public static Picture Tick()
    {
        var p = new Picture("tick marker");
        p.Circle(0, 0, 30, Palette.Leaf, Ink, 4);
        p.Path(9, Color.White, new Vector2(-13, 0), new Vector2(-3, -11), new Vector2(14, 11));
        return p;
    }

    /// <summary>A cross in a coral circle: the field is filled but not right.</summary>
    public static Picture Cross()
    {
        var p = new Picture("cross marker");
        p.Circle(0, 0, 30, Palette.Coral, Ink, 4);
        p.Line(new Vector2(-11, -11), new Vector2(11, 11), 9, Color.White);
        p.Line(new Vector2(-11, 11), new Vector2(11, -11), 9, Color.White);
        return p;
    }

    /// <summary>A round toggle box with its caption beside it.</summary>
    public static Picture ToggleBox(float size)
    {
        var p = new Picture($"toggle box {size}");
        p.RoundedRect(0, 0, size, size, size * 0.25f, Color.White, Ink, 4);
        return p;
    }

    public static Picture ToggleCheck(float size)
    {
        var p = new Picture($"toggle check {size}");
        p.Path(size * 0.16f, Palette.LeafDark, new Vector2(-size * 0.28f, 0), new Vector2(-size * 0.07f, -size * 0.22f), new Vector2(size * 0.3f, size * 0.24f));
        return p;
    }

    /// <summary>A big service button for the selection popup: a coloured tile with a pictogram and a word.</summary>
    public static Picture ServiceTile(string word, float width, float height, Color face, Action<Picture, float, float, float> icon)
    {
        var p = new Picture($"service {word}");
        p.RoundedRect(4, -8, width, height, 28, Palette.Shadow);
        p.RoundedRect(0, 0, width, height, 28, face.Darker(0.2f), Ink, 5);
        p.RoundedRect(0, 6, width - 16, height - 22, 22, Paint.Vertical(face.Lighter(0.25f), face, height / 2, -height / 2));
        icon(p, 0, 18, height * 0.62f);
        p.Text(word, 0, -height / 2 + 38, 30, Color.White, outline: Ink, outlineWidth: 2.5f);
        return p;
    }

    /// <summary>A round arrow button pointing right or left.</summary>
    public static Picture Arrow(float size, bool right)
    {
        var p = new Picture($"page arrow {size} {(right ? "right" : "left")}");
        var r = size / 2;
        var s = right ? 1 : -1;
        p.Circle(0, -4, r, Palette.Shadow);
        p.Circle(0, 0, r, Palette.Sunflower, Ink, 5);
        p.Polygon(Color.White, Ink, 4, new Vector2(-r * 0.3f * s, r * 0.5f), new Vector2(r * 0.5f * s, 0), new Vector2(-r * 0.3f * s, -r * 0.5f));
        return p;
    }
}
