using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The truck's controls on screen, in screen pixels: a big friendly steering wheel and the accelerator pedal.</summary>
public static class DashboardArt
{
    /// <summary>A chunky wheel of <paramref name="radius"/> pixels: a soft rim with grips, three spokes, a smiling horn in the hub and a yellow mark at the top that shows the turn.</summary>
    public static Picture SteeringWheel(float radius)
    {
        var p = new Picture("steering wheel");
        var rim = radius * 0.2f;
        // A ring, open in the middle, so the road shows through between the spokes; centred on the hub, which it turns about.
        p.Path(rim + 8, Palette.Outline, Shapes.Arc(0, 0, radius - rim / 2, 0, 360, 64));
        p.Path(rim, Palette.Navy.Lighter(0.15f), Shapes.Arc(0, 0, radius - rim / 2, 0, 360, 64));
        p.Path(rim * 0.3f, Palette.Navy.Lighter(0.3f), Shapes.Arc(0, 0, radius - rim * 0.35f, 100, 170, 12));
        // Spokes: left, right and down.
        foreach (var degrees in new[] { 180f, 0f, -90f })
        {
            var a = degrees * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(dir * radius * 0.3f, dir * (radius - rim * 0.6f), radius * 0.2f, Palette.Outline);
            p.Line(dir * radius * 0.3f, dir * (radius - rim * 0.6f), radius * 0.13f, Palette.Grey.Lighter(0.2f));
        }
        // Finger grips round the rim.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16 + MathF.PI / 16;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(dir * (radius - rim * 0.8f), dir * (radius - rim * 0.2f), 3, Palette.Navy.Lighter(0.35f));
        }
        p.Circle(0, 0, radius * 0.34f, Palette.Sunflower, Palette.Outline, 4);
        p.Circle(-radius * 0.1f, radius * 0.06f, radius * 0.035f, Palette.Outline);
        p.Circle(radius * 0.1f, radius * 0.06f, radius * 0.035f, Palette.Outline);
        p.Add(new Shape(ShapeKind.Line, Palette.Outline)
        {
            Points = Shapes.Arc(0, radius * 0.02f, radius * 0.14f, 200, 340, 10),
            Width = 3,
        });
        // The mark at twelve o'clock.
        p.RoundedRect(0, radius - rim / 2, rim * 0.9f, rim * 0.95f, rim * 0.25f, Palette.Sunflower, Palette.Outline, 3);
        return p;
    }

    /// <summary>The wheel's shadow, which stays put while the wheel turns over it.</summary>
    public static Picture WheelShadow(float radius)
    {
        var rim = radius * 0.2f;
        var p = new Picture("steering wheel shadow");
        p.Path(rim + 6, Palette.Shadow, Shapes.Arc(0, 0, radius - rim / 2, 0, 360, 64));
        p.Circle(0, 0, radius * 0.36f, Palette.Shadow);
        return p;
    }

    /// <summary>The accelerator: a ribbed pedal on a green button with a forward arrow, <paramref name="size"/> pixels across.</summary>
    public static Picture Pedal(float size)
    {
        var p = new Picture("accelerator pedal");
        var r = size / 2;
        p.Circle(6, -8, r, Palette.Shadow);
        p.Circle(0, 0, r, Paint.Vertical(Palette.Leaf.Lighter(0.2f), Palette.LeafDark, r, -r), Palette.Outline, 5);
        var w = size * 0.46f;
        var h = size * 0.6f;
        p.RoundedRect(0, -size * 0.04f, w, h, w * 0.22f, Palette.Grey.Darker(0.45f), Palette.Outline, 4);
        for (var i = 0; i < 4; i++)
        {
            var y = -size * 0.04f - h * 0.3f + i * h * 0.2f;
            p.Line(new Vector2(-w * 0.32f, y), new Vector2(w * 0.32f, y), 5, Palette.Grey.Darker(0.15f));
        }
        p.Polygon(Palette.Sunflower, Palette.Outline, 3, Shapes.Triangle(0, h * 0.52f, size * 0.1f, 90));
        return p;
    }
}
