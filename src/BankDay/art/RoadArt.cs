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

    /// <summary>
    /// One stretch of the world, <paramref name="area"/>: the field and the part of the road that
    /// crosses it, cut off at the stretch's edges, so stretches framed one above the other meet
    /// without a seam. <paramref name="road"/> is the road's middle line, bottom to top, and
    /// <paramref name="width"/> its width.
    /// </summary>
    public static Picture Ground(string name, Bounds area, IReadOnlyList<Vector2> road, float width)
    {
        var p = new Picture(name) { Frame = area };
        var c = area.Center;
        var size = area.Size;
        p.Rect(c.X, c.Y, size.X + 0.2f, size.Y + 0.2f, Paint.Vertical(Meadow.Lighter(0.04f), Meadow, area.Max.Y, area.Min.Y));
        // Mown stripes across the field, every 3.2 units of the world.
        for (var y = MathF.Floor(area.Min.Y / 3.2f) * 3.2f; y < area.Max.Y + 0.8f; y += 3.2f)
            p.Rect(c.X, y + 0.4f, size.X + 0.2f, 0.8f, GrassStripe.WithAlpha(0.55f));
        // Reaching well past the edges, so the road's rounded ends lie outside the frame.
        var (piece, along) = Within(road, area.Min.Y - width * 1.5f, area.Max.Y + width * 1.5f);
        if (piece.Length < 2) return p;
        p.Path(width + 0.9f, Verge, piece);
        p.Path(width + 0.16f, Kerb, piece);
        p.Path(width, Asphalt, piece);
        Dashes(p, piece, along);
        return p;
    }

    // The points of the line between two heights (and one more either side), and how far along the line the first one lies.
    private static (Vector2[] Points, float Along) Within(IReadOnlyList<Vector2> line, float bottom, float top)
    {
        var first = -1;
        var last = -1;
        for (var i = 0; i < line.Count; i++)
        {
            if (line[i].Y < bottom || line[i].Y > top) continue;
            if (first < 0) first = i;
            last = i;
        }
        if (first < 0) return (Array.Empty<Vector2>(), 0);
        first = Math.Max(0, first - 1);
        last = Math.Min(line.Count - 1, last + 1);
        var along = 0f;
        for (var i = 0; i < first; i++) along += Vector2.Distance(line[i], line[i + 1]);
        var points = new Vector2[last - first + 1];
        for (var i = 0; i < points.Length; i++) points[i] = line[first + i];
        return (points, along);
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
