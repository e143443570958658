/*
 * Builds the title sign from back to front, shadow, rim, panel, star and lettering, so each layer
 * must be added after those it covers.
 */
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The game's title sign, about 480 x 170 pixels, centred on the origin.</summary>
public static class TitleArt
{
    public static Picture Sign()
    {
        var p = new Picture("title sign");
        p.RoundedRect(10, -14, 480, 160, 60, Palette.Shadow);
        p.RoundedRect(0, 0, 480, 160, 60, Palette.Coral.Darker(0.2f), Palette.Outline, 8);
        p.RoundedRect(0, 6, 450, 128, 50, Paint.Vertical(Palette.Coral.Lighter(0.2f), Palette.Coral, 70, -60));
        p.Polygon(Palette.Sunflower, Palette.Outline, 4, Shapes.Star(-200, 52, 24, 11));
        p.Text("Bank Day", 0, 0, 92, Palette.Sunflower, outline: Palette.Outline, outlineWidth: 7);
        // The plate spans -114 to -70 and the sign ends at -80, so it overlaps the lower rim by
        // 10.
        p.RoundedRect(0, -92, 260, 44, 22, Palette.Sky, Palette.Outline, 5);
        p.Text("a day at the bank", 0, -92, 26, Color.White, outline: Palette.Outline, outlineWidth: 3);
        return p;
    }
}
