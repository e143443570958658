using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>A round wall clock: a face and two hands that turn about their own pivot at the picture's origin.</summary>
public static class ClockArt
{
    public static Picture Face(float radius)
    {
        var p = new Picture("clock face");
        p.Circle(0.04f * radius, -0.06f * radius, radius, Palette.Shadow);
        p.Circle(0, 0, radius, Palette.Coral, Palette.Outline, radius * 0.08f);
        p.Circle(0, 0, radius * 0.82f, Palette.Cream);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var big = i % 3 == 0;
            p.Line(dir * radius * (big ? 0.58f : 0.66f), dir * radius * 0.74f, radius * (big ? 0.09f : 0.05f), Palette.Navy);
        }
        return p;
    }

    /// <summary>A hand pointing up (angle 0 = twelve o'clock) from its pivot at the origin.</summary>
    public static Picture Hand(float length, float width, Color colour) =>
        new Picture("clock hand").RoundedRect(0, length * 0.4f, width, length, width / 2, colour, Palette.Outline, width * 0.2f);

    public static Picture Pin(float radius) => new Picture("clock pin").Circle(0, 0, radius, Palette.Sunflower, Palette.Outline, radius * 0.3f);
}
