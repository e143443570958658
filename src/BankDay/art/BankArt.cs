/*
 * Assembles the bank's front as one new Picture, painted in layers: shadow, walls and gable first,
 * then the ledges over their joints, then columns, door, sign, windows and the clock's disc.
 * Nothing is kept between calls. Positions are fixed numbers, so moving one part means checking
 * those that overlap it.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The friendly bank building of the menu, in world units, centred on its door.</summary>
public static class BankArt
{
    /// <summary>The building, about 6.4 wide and 5.2 high; leaves a round space for a clock at (0, 1.95).</summary>
    public static Picture Facade()
    {
        var p = new Picture("bank facade");
        var stone = Palette.Cream;
        var edge = Palette.Outline;
        p.Ellipse(0, -2.45f, 3.6f, 0.3f, Palette.Shadow);
        p.RoundedRect(0, -0.55f, 5.8f, 3.7f, 0.12f, Paint.Vertical(stone, stone.Darker(0.08f), 1.3f, -2.4f), edge, 0.06f);
        // The gable's base at 1.25 dips below the wall's top at 1.3, and the ledge drawn next
        // spans 1.14 to 1.42 to hide the seam.
        p.Polygon(Paint.Vertical(Palette.Sky.Lighter(0.5f), stone, 2.6f, 1.3f), edge, 0.06f,
            new Vector2(-3.2f, 1.25f), new Vector2(0, 2.7f), new Vector2(3.2f, 1.25f));
        p.RoundedRect(0, 1.28f, 6.5f, 0.28f, 0.08f, Palette.Sunflower, edge, 0.05f);
        p.RoundedRect(0, -2.35f, 6.4f, 0.3f, 0.08f, Palette.Grey.Lighter(0.3f), edge, 0.05f);
        foreach (var x in new[] { -2.45f, -1.35f, 1.35f, 2.45f })
        {
            p.RoundedRect(x, -0.55f, 0.42f, 3.2f, 0.08f, Color.White, edge, 0.04f);
            p.Rect(x, 0.98f, 0.6f, 0.14f, Palette.Grey.Lighter(0.4f));
            p.Rect(x, -2.1f, 0.6f, 0.14f, Palette.Grey.Lighter(0.4f));
        }
        p.RoundedRect(0, -1.3f, 1.5f, 2.0f, 0.7f, Palette.Brown, edge, 0.06f);
        p.RoundedRect(0, -1.3f, 1.28f, 1.8f, 0.6f, Palette.Brown.Lighter(0.2f));
        p.Line(new Vector2(0, -2.2f), new Vector2(0, -0.45f), 0.05f, Palette.BrownDark);
        p.Circle(-0.18f, -1.35f, 0.06f, Palette.Sunflower);
        p.Circle(0.18f, -1.35f, 0.06f, Palette.Sunflower);
        p.RoundedRect(0, 0.5f, 2.2f, 0.55f, 0.2f, Palette.Navy, edge, 0.05f);
        p.Text("BANK", 0, 0.5f, 0.42f, Palette.Sunflower);
        // 1.9 is midway between the columns at 1.35 and 2.45, whose inner sides leave a gap of
        // 0.68 for a window 0.55 wide.
        foreach (var x in new[] { -1.9f, 1.9f })
        {
            p.RoundedRect(x, -0.2f, 0.55f, 0.8f, 0.25f, Palette.Sky.Lighter(0.3f), edge, 0.04f);
            p.Line(new Vector2(x, -0.58f), new Vector2(x, 0.18f), 0.03f, edge);
        }
        // The gable's sloping edges pass about 0.68 from this centre, so a radius of 0.55 stays
        // inside them.
        p.Circle(0, 1.95f, 0.55f, Palette.Sunflower.Darker(0.1f), edge, 0.05f);
        return p;
    }
}
