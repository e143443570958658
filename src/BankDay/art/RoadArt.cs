using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The countryside seen from above in world units: grass, the winding road, the start and finish lines.</summary>
public static class RoadArt
{
    private static readonly Color Meadow = Palette.Leaf.Lighter(0.12f);
    private static readonly Color GrassStripe = Palette.Leaf.Lighter(0.22f);
    private static readonly Color Verge = Color.FromHex(0xF3E3B0);
    private static readonly Color Kerb = Palette.Outline.Lighter(0.25f);
    private static readonly Color Asphalt = Color.FromHex(0x6E7588);

    /// <summary>One stretch of the field, <paramref name="area"/>; the stretches lie one above the other and meet without a seam.</summary>
    public static Picture Grass(string name, Bounds area)
    {
        var p = new Picture(name);
        var c = area.Center;
        var size = area.Size;
        p.Rect(c.X, c.Y, size.X + 0.1f, size.Y + 0.1f, Paint.Vertical(Meadow.Lighter(0.04f), Meadow, area.Max.Y, area.Min.Y));
        // Mown stripes across the field, every 3.2 units of the world.
        for (var y = MathF.Ceiling(area.Min.Y / 3.2f) * 3.2f; y < area.Max.Y; y += 3.2f)
            p.Rect(c.X, y + 0.4f, size.X + 0.1f, 0.8f, GrassStripe.WithAlpha(0.55f));
        return p;
    }

    /// <summary>What one band of the road is painted with, bottom band first.</summary>
    public enum RoadBand { Verge, Kerb, Asphalt, Dashes }

    /// <summary>
    /// One band of a piece of the road along <paramref name="line"/>, its middle line. The road is
    /// drawn band by band, each band in pieces that overlap: where two pieces of a band meet they paint
    /// the same colour, so no joint shows. <paramref name="along"/> is how far up the road the piece
    /// begins, so the dashes down the middle keep their rhythm from piece to piece.
    /// </summary>
    public static Picture Road(string name, RoadBand band, Vector2[] line, float width, float along)
    {
        var p = new Picture(name);
        switch (band)
        {
            case RoadBand.Verge: p.Path(width + 0.9f, Verge, line); break;
            case RoadBand.Kerb: p.Path(width + 0.16f, Kerb, line); break;
            case RoadBand.Asphalt: p.Path(width, Asphalt, line); break;
            default: Dashes(p, line, along); break;
        }
        return p;
    }

    // The yellow line down the middle: dashes of 0.5 with gaps of 0.4, measured along the road so they never bunch up on a bend.
    private static void Dashes(Picture p, Vector2[] line, float along)
    {
        const float dash = 0.5f;
        const float gap = 0.4f;
        var colour = Palette.Sunflower.Lighter(0.2f);
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            var length = Vector2.Distance(a, b);
            var start = 0f;
            while (start < length)
            {
                var phase = (along + start) % (dash + gap);
                if (phase < dash)
                {
                    var end = MathF.Min(length, start + dash - phase);
                    p.Line(Vector2.Lerp(a, b, start / length), Vector2.Lerp(a, b, end / length), 0.12f, colour);
                    start = end;
                }
                else start += dash + gap - phase;
            }
            along += length;
        }
    }

    /// <summary>White start blocks painted across the road at the garage.</summary>
    public static Picture StartLine(float width)
    {
        var p = new Picture("start line");
        const int blocks = 6;
        var w = width / blocks;
        for (var i = 0; i < blocks; i++)
            p.RoundedRect(-width / 2 + w * (i + 0.5f), 0, w * 0.7f, 0.22f, 0.05f, Color.White.WithAlpha(0.9f));
        return p;
    }

    /// <summary>A chequered band <paramref name="width"/> long and two squares deep, over the whole world's width.</summary>
    public static Picture FinishLine(float width, float square = 0.4f)
    {
        var p = new Picture("finish line");
        var count = (int)MathF.Ceiling(width / square);
        var left = -count * square / 2;
        p.Rect(0, 0, count * square + 0.08f, square * 2 + 0.08f, Palette.Outline.WithAlpha(0.6f));
        for (var row = 0; row < 2; row++)
        for (var i = 0; i < count; i++)
            p.Rect(left + (i + 0.5f) * square, (row - 0.5f) * square, square, square, (i + row) % 2 == 0 ? Color.White : Palette.Navy);
        return p;
    }

    /// <summary>A pole with a chequered flag to its right, standing up like a sign beside the road.</summary>
    public static Picture FinishFlag()
    {
        var p = new Picture("finish flag");
        p.Ellipse(0.05f, -0.05f, 0.28f, 0.12f, Palette.Shadow);
        p.RoundedRect(0, 0.75f, 0.1f, 1.6f, 0.05f, Palette.Grey.Lighter(0.3f), Palette.Outline, 0.035f);
        const float side = 0.3f;
        p.Rect(0.5f, 1.25f, side * 3 + 0.06f, side * 2 + 0.06f, Palette.Outline);
        for (var row = 0; row < 2; row++)
        for (var col = 0; col < 3; col++)
            p.Rect(0.05f + (col + 0.5f) * side, 1.1f + row * side, side, side, (row + col) % 2 == 0 ? Palette.Navy : Color.White);
        p.Circle(0, 1.6f, 0.09f, Palette.Sunflower, Palette.Outline, 0.03f);
        return p;
    }
}
