using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>Hints the child follows without reading: bouncing arrows and pulsing rings.</summary>
public static class HintArt
{
    private static readonly Color Glow = Palette.Sunflower;

    /// <summary>A fat arrow pointing down, its tip at (0, 0), <paramref name="length"/> world units tall.</summary>
    public static Picture DownArrow(string name, float length = 1.1f, Color? colour = null)
    {
        var fill = colour ?? Palette.Coral;
        var head = length * 0.5f;
        var shaft = length * 0.22f;
        var wide = length * 0.42f;
        return new Picture(name).Polygon(Paint.Vertical(fill.Lighter(0.25f), fill, length, 0), Palette.Outline, 0.07f,
            new Vector2(0, 0),
            new Vector2(wide, head),
            new Vector2(shaft, head),
            new Vector2(shaft, length),
            new Vector2(-shaft, length),
            new Vector2(-shaft, head),
            new Vector2(-wide, head))
            .Ellipse(-shaft * 0.2f, length * 0.78f, shaft * 0.35f, length * 0.14f, Color.White.WithAlpha(0.45f));
    }

    /// <summary>A glowing rounded frame around a place, <paramref name="w"/> by <paramref name="h"/> inside.</summary>
    public static Picture Ring(string name, float w, float h, float radius = 0.3f)
    {
        var outline = Corners(w / 2, h / 2, radius);
        return new Picture(name)
            .Path(0.42f, Glow.WithAlpha(0.16f), outline)
            .Path(0.26f, Glow.WithAlpha(0.24f), outline)
            .Path(0.16f, Palette.Outline, outline)
            .Path(0.1f, Glow, outline)
            .Add(Sparkle(w / 2 - 0.05f, h / 2 - 0.05f, 0.22f))
            .Add(Sparkle(-w / 2 + 0.1f, -h / 2 + 0.1f, 0.16f));
    }

    /// <summary>A round pulsing ring for a single spot (a clasp, a button).</summary>
    public static Picture Spot(string name, float radius)
    {
        var circle = Shapes.Arc(0, 0, radius, 0, 360);
        return new Picture(name)
            .Path(0.4f, Glow.WithAlpha(0.16f), circle)
            .Path(0.24f, Glow.WithAlpha(0.26f), circle)
            .Path(0.15f, Palette.Outline, circle)
            .Path(0.09f, Glow, circle)
            .Add(Sparkle(radius * 0.75f, radius * 0.75f, 0.18f));
    }

    /// <summary>A curved arrow that sweeps from the top down and round to the left: "fold it shut".</summary>
    public static Picture FoldArrow(string name, float height)
    {
        var p = new Picture(name);
        const int steps = 10;
        var outer = new Vector2[steps + 1];
        var r = height / 2;
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI / 2 - MathF.PI * i / steps;
            outer[i] = new Vector2(MathF.Cos(a) * r * 0.7f, MathF.Sin(a) * r);
        }
        p.Path(0.34f, Palette.Outline, outer);
        p.Path(0.22f, Palette.Coral, outer);
        var tip = outer[steps];
        p.Polygon(Palette.Coral, Palette.Outline, 0.06f,
            tip + new Vector2(-0.42f, 0),
            tip + new Vector2(0.1f, 0.32f),
            tip + new Vector2(0.1f, -0.32f));
        return p;
    }

    /// <summary>A curved arrow over the top of a circle of <paramref name="radius"/>, pointing clockwise:
    /// "turn it this way". Mirrored left to right it points anticlockwise.</summary>
    public static Picture TurnArrow(string name, float radius)
    {
        const float from = 165f;
        const float to = 20f;
        var arc = Shapes.Arc(0, 0, radius, from, to, 20);
        var p = new Picture(name)
            .Path(0.42f, Glow.WithAlpha(0.2f), arc)
            .Path(0.3f, Palette.Outline, arc)
            .Path(0.19f, Palette.Coral, arc);
        var a = to * MathF.PI / 180f;
        var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        var along = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var across = new Vector2(MathF.Cos(a), MathF.Sin(a));
        p.Polygon(Palette.Coral, Palette.Outline, 0.06f, tip + along * 0.4f, tip + across * 0.32f, tip - across * 0.32f);
        return p.Add(Sparkle(arc[0].X, arc[0].Y + 0.05f, 0.18f));
    }

    /// <summary>A four-pointed twinkle centred at (x, y).</summary>
    public static Shape Sparkle(float x, float y, float size)
    {
        var s = size;
        var k = size * 0.28f;
        return new Shape(ShapeKind.Polygon, Color.White)
        {
            Points = new[]
            {
                new Vector2(x, y + s), new Vector2(x + k, y + k), new Vector2(x + s, y), new Vector2(x + k, y - k),
                new Vector2(x, y - s), new Vector2(x - k, y - k), new Vector2(x - s, y), new Vector2(x - k, y + k),
            },
            Outline = Glow.Darker(0.2f),
            OutlineWidth = 0.03f,
        };
    }

    // The closed outline of a rounded rectangle with half-sizes x and y: a ring's path, inside left see-through.
    private static Vector2[] Corners(float x, float y, float r)
    {
        var pts = new List<Vector2>();
        void Arc(float cx, float cy, float from)
        {
            for (var i = 0; i <= 4; i++)
            {
                var a = from + MathF.PI / 2 * i / 4;
                pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        }
        Arc(x - r, y - r, 0);
        Arc(-x + r, y - r, MathF.PI / 2);
        Arc(-x + r, -y + r, MathF.PI);
        Arc(x - r, -y + r, MathF.PI * 1.5f);
        pts.Add(pts[0]);
        return pts.ToArray();
    }
}
