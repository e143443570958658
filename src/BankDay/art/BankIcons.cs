/*
 * Draws small pictograms into the Picture passed in; nothing is returned or stored. Apart from
 * Banknote, which takes a width and a height, each method halves size into s and places its shapes
 * as fractions of s from (cx, cy), so 1.0 s is the edge of the square. Outline widths such as 3
 * are plain numbers that do not grow with size, so callers need units in which that is thin. Later
 * shapes cover earlier ones.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>Pictograms of the bank's services, drawn into a picture around (cx, cy) within a square of side size.</summary>
public static class BankIcons
{
    private static readonly Color Ink = Palette.Outline;

    public static void NewAccount(Picture p, float cx, float cy, float size)
    {
        var s = size / 2;
        p.Circle(cx - s * 0.2f, cy + s * 0.35f, s * 0.32f, Palette.Peach, Ink, 3);
        p.RoundedRect(cx - s * 0.2f, cy - s * 0.4f, s * 0.95f, s * 0.7f, s * 0.3f, Palette.Sky, Ink, 3);
        // Both strokes of the plus are 0.4 s long and cross at the badge's centre, so they end 0.2
        // s out, within its 0.34 s radius.
        p.Circle(cx + s * 0.55f, cy - s * 0.25f, s * 0.34f, Palette.Leaf, Ink, 3);
        p.Line(new Vector2(cx + s * 0.55f, cy - s * 0.45f), new Vector2(cx + s * 0.55f, cy - s * 0.05f), s * 0.12f, Color.White);
        p.Line(new Vector2(cx + s * 0.35f, cy - s * 0.25f), new Vector2(cx + s * 0.75f, cy - s * 0.25f), s * 0.12f, Color.White);
    }

    /// <summary>
    /// Corners, disc and sign are sized from h alone, so a wider note does not stretch them. The
    /// angle goes only to the rectangle; the sign stays upright.
    /// </summary>
    public static void Banknote(Picture p, float cx, float cy, float w, float h, float angle = 0)
    {
        p.RoundedRect(cx, cy, w, h, h * 0.15f, Palette.Leaf.Lighter(0.2f), Ink, 3, angle);
        p.Circle(cx, cy, h * 0.28f, Palette.Leaf.Darker(0.15f), Ink, 2);
        p.Text("$", cx, cy, h * 0.34f, Color.White);
    }

    public static void Deposit(Picture p, float cx, float cy, float size)
    {
        var s = size / 2;
        p.RoundedRect(cx, cy - s * 0.55f, s * 1.6f, s * 0.5f, s * 0.12f, Palette.Grey.Lighter(0.3f), Ink, 3);
        p.RoundedRect(cx, cy - s * 0.45f, s * 1.1f, s * 0.1f, s * 0.05f, Ink);
        Banknote(p, cx, cy + s * 0.2f, s * 1.2f, s * 0.62f);
        // A green arrow down into the slot: it reads on the tile's own yellow, where a yellow one vanished.
        var ax = cx + s * 0.85f;
        // The points go round the outline from the shaft's top left; out of order, the edges would
        // cross. For size 100 the arrow runs from cy + 50 down to its tip at cy + 21.
        p.Polygon(Palette.Leaf, Ink, 3,
            new Vector2(ax - s * 0.1f, cy + s * 1.0f), new Vector2(ax + s * 0.1f, cy + s * 1.0f), new Vector2(ax + s * 0.1f, cy + s * 0.7f), new Vector2(ax + s * 0.25f, cy + s * 0.7f),
            new Vector2(ax, cy + s * 0.42f), new Vector2(ax - s * 0.25f, cy + s * 0.7f), new Vector2(ax - s * 0.1f, cy + s * 0.7f));
    }

    public static void Cheque(Picture p, float cx, float cy, float size)
    {
        var s = size / 2;
        p.RoundedRect(cx, cy, s * 1.8f, s * 1.0f, s * 0.1f, Palette.Cream, Ink, 3);
        p.Line(new Vector2(cx - s * 0.7f, cy + s * 0.15f), new Vector2(cx + s * 0.3f, cy + s * 0.15f), 4, Palette.Sky.Darker(0.2f));
        // Ends at 0.1 s, short of the line above, to leave room for the squiggle that starts at
        // 0.2 s.
        p.Line(new Vector2(cx - s * 0.7f, cy - s * 0.15f), new Vector2(cx + s * 0.1f, cy - s * 0.15f), 4, Palette.Sky.Darker(0.2f));
        p.Path(4, Palette.Navy, new Vector2(cx + s * 0.2f, cy - s * 0.3f), new Vector2(cx + s * 0.35f, cy - s * 0.2f), new Vector2(cx + s * 0.5f, cy - s * 0.35f), new Vector2(cx + s * 0.7f, cy - s * 0.2f));
        p.Polygon(Palette.Coral, Ink, 3, new Vector2(cx + s * 0.6f, cy + s * 0.05f), new Vector2(cx + s * 1.0f, cy + s * 0.75f), new Vector2(cx + s * 0.88f, cy + s * 0.82f), new Vector2(cx + s * 0.5f, cy + s * 0.12f));
    }

    public static void Bill(Picture p, float cx, float cy, float size)
    {
        var s = size / 2;
        // Along the bottom, y alternates between -0.8 s and -0.95 s at every 0.2 s, giving three
        // teeth like a torn edge.
        p.Polygon(Color.White, Ink, 3,
            new Vector2(cx - s * 0.6f, cy + s * 0.9f), new Vector2(cx + s * 0.6f, cy + s * 0.9f), new Vector2(cx + s * 0.6f, cy - s * 0.8f),
            new Vector2(cx + s * 0.4f, cy - s * 0.95f), new Vector2(cx + s * 0.2f, cy - s * 0.8f), new Vector2(cx, cy - s * 0.95f),
            new Vector2(cx - s * 0.2f, cy - s * 0.8f), new Vector2(cx - s * 0.4f, cy - s * 0.95f), new Vector2(cx - s * 0.6f, cy - s * 0.8f));
        for (var i = 0; i < 3; i++)
            p.Line(new Vector2(cx - s * 0.35f, cy + s * (0.5f - i * 0.35f)), new Vector2(cx + s * 0.35f, cy + s * (0.5f - i * 0.35f)), 4, Palette.Grey);
        p.Circle(cx + s * 0.55f, cy - s * 0.45f, s * 0.33f, Palette.Coral, Ink, 3);
        p.Text("$", cx + s * 0.55f, cy - s * 0.45f, s * 0.4f, Color.White);
    }

    public static void Balance(Picture p, float cx, float cy, float size)
    {
        var s = size / 2;
        // Coins are 0.32 s tall but only 0.25 s apart, and go from bottom to top, so each covers
        // the upper rim of the one below.
        for (var i = 0; i < 3; i++)
            p.Ellipse(cx - s * 0.25f, cy - s * 0.55f + i * s * 0.25f, s * 0.45f, s * 0.16f, Palette.Sunflower, Palette.Orange.Darker(0.2f), 3);
        // Partly transparent and added after the coins, so they show through the lens.
        p.Circle(cx + s * 0.25f, cy + s * 0.25f, s * 0.45f, Palette.SkyLight.WithAlpha(0.8f), Ink, s * 0.12f);
        // The handle starts about 0.42 s from the lens's centre, just inside its 0.45 s radius, so
        // no gap shows between them.
        p.Line(new Vector2(cx + s * 0.55f, cy - s * 0.05f), new Vector2(cx + s * 0.9f, cy - s * 0.45f), s * 0.18f, Ink);
    }

    public static void Counter(Picture p, float cx, float cy, float size)
    {
        var s = size / 2;
        p.RoundedRect(cx, cy - s * 0.45f, s * 1.8f, s * 0.6f, s * 0.1f, OfficeArt.Wood, Ink, 3);
        p.Ellipse(cx, cy + s * 0.05f, s * 0.5f, s * 0.4f, Palette.Sunflower, Ink, 3);
        p.Rect(cx, cy - s * 0.12f, s * 1.2f, s * 0.1f, Palette.Sunflower.Darker(0.2f));
        // The knob reaches down to 0.38 s, below the dome's top at 0.45 s, so the two join.
        p.Circle(cx, cy + s * 0.5f, s * 0.12f, Palette.Sunflower, Ink, 3);
    }

    public static void Atm(Picture p, float cx, float cy, float size)
    {
        var s = size / 2;
        p.RoundedRect(cx, cy, s * 1.3f, s * 1.8f, s * 0.15f, Palette.Navy.Lighter(0.3f), Ink, 3);
        p.RoundedRect(cx, cy + s * 0.45f, s * 0.95f, s * 0.55f, s * 0.08f, Palette.Mint, Ink, 2);
        // The card comes after the machine and sticks out past its right side, which is at 0.65 s.
        p.RoundedRect(cx + s * 0.35f, cy - s * 0.35f, s * 0.9f, s * 0.55f, s * 0.08f, Palette.Sunflower, Ink, 3, angle: -15);
        p.Rect(cx + s * 0.35f, cy - s * 0.28f, s * 0.85f, s * 0.1f, Ink);
    }
}
