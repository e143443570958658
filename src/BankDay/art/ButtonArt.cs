using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// Big, round, glossy buttons with a pictogram: a soft shadow, a dark rim, a two-tone face and a
/// shine, so they look pressable. Sizes are in the units of whatever holds them (pixels on a canvas).
/// </summary>
public static class ButtonArt
{
    public static readonly Color Yellow = Palette.Sunflower;
    public static readonly Color Green = Palette.Leaf;
    public static readonly Color Red = Palette.Coral;
    public static readonly Color Blue = Palette.Sky;
    public static readonly Color Purple = Palette.Lilac;

    /// <summary>A round button of diameter <paramref name="size"/> (the shadow adds a little below).</summary>
    public static Picture Round(Icon icon, float size, Color face)
    {
        var r = size / 2;
        var p = new Picture($"button {icon} {face}");
        p.Ellipse(0, -r * 0.1f, r * 0.98f, r * 0.95f, Palette.Shadow);
        p.Circle(0, 0, r * 0.96f, face.Darker(0.25f), Palette.Outline, r * 0.08f);
        p.Circle(0, r * 0.06f, r * 0.8f, Paint.Vertical(face.Lighter(0.25f), face, r * 0.8f, -r * 0.7f));
        p.Ellipse(-r * 0.22f, r * 0.45f, r * 0.4f, r * 0.18f, Color.White.WithAlpha(0.45f), angle: 20);
        return Icons.Draw(p, icon, 0, r * 0.04f, size * 0.5f);
    }

    /// <summary>A square keypad key of side <paramref name="size"/> with a big dark character on a light face,
    /// like a calculator's.</summary>
    public static Picture Key(string character, float size, Color face)
    {
        var r = size * 0.24f;
        var p = new Picture($"key {character} {face}");
        p.RoundedRect(0, -size * 0.06f, size, size, r, Palette.Shadow);
        p.RoundedRect(0, 0, size * 0.98f, size * 0.96f, r, face.Darker(0.2f), Palette.Outline, size * 0.05f);
        p.RoundedRect(0, size * 0.05f, size * 0.84f, size * 0.76f, r * 0.8f, Paint.Vertical(Color.White, face, size * 0.38f, -size * 0.3f));
        p.Text(character, 0, size * 0.04f, size * 0.52f, Palette.Navy);
        return p;
    }

    /// <summary>A wide rounded button with an optional pictogram left of its word.</summary>
    public static Picture Pill(string text, float width, float height, Color face, Icon icon = Icon.None)
    {
        var r = height / 2;
        var p = new Picture($"pill {text} {face}");
        p.RoundedRect(0, -height * 0.06f, width, height, r, Palette.Shadow);
        p.RoundedRect(0, 0, width * 0.98f, height * 0.94f, r * 0.94f, face.Darker(0.25f), Palette.Outline, height * 0.06f);
        p.RoundedRect(0, height * 0.05f, width * 0.9f, height * 0.7f, r * 0.7f, Paint.Vertical(face.Lighter(0.25f), face, height * 0.4f, -height * 0.3f));
        p.RoundedRect(-width * 0.15f, height * 0.25f, width * 0.45f, height * 0.14f, height * 0.07f, Color.White.WithAlpha(0.4f));
        // Pictogram and word centred together as one group; bold letters run about 0.6 of their size wide.
        var fontSize = height * 0.4f;
        var textWidth = text.Length * fontSize * 0.6f;
        var iconSize = icon == Icon.None ? 0 : height * 0.55f;
        var gap = icon == Icon.None ? 0 : height * 0.15f;
        var left = -(iconSize + gap + textWidth) / 2;
        if (icon != Icon.None) Icons.Draw(p, icon, left + iconSize / 2, 0, iconSize);
        p.Text(text, left + iconSize + gap + textWidth / 2, 0, fontSize, Color.White, outline: Palette.Outline, outlineWidth: height * 0.05f);
        return p;
    }
}
