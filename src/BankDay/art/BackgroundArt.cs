/*
 * Builds a meadow and a hall as vector pictures, with the origin mid-screen and y pointing up.
 * Each of the two methods makes a new Picture, adds its shapes from back to front and returns it,
 * so moving a call changes what covers what. The cloud, bunting and flower helpers draw into the
 * picture they are handed and return nothing; their place in the caller's sequence sets their
 * depth.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>Bright backdrops in world units for a camera of size 3.84 (13.6 x 7.68 units on screen).</summary>
public static class BackgroundArt
{
    /// <summary>
    /// Sky, wall, floor and rope take their width from this, but sun, clouds, hills and flowers sit
    /// at fixed numbers and need moving by hand if it changes.
    /// </summary>
    public const float Width = 13.6f;
    public const float Height = 7.68f;

    /// <summary>A sky with a sun, soft clouds and rolling green hills.</summary>
    public static Picture Meadow()
    {
        var p = new Picture("meadow");
        p.Rect(0, 0, Width + 0.4f, Height + 0.4f, Paint.Vertical(Palette.Sky, Palette.SkyLight, Height / 2, -1));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays start at 0.85, clear of the disc's 0.7 radius; even ones reach 1.2 and odd ones
            // 1.05.
            p.Line(new Vector2(-2.4f, 2.7f) + dir * 0.85f, new Vector2(-2.4f, 2.7f) + dir * (i % 2 == 0 ? 1.2f : 1.05f), 0.12f, Palette.Sunflower.Lighter(0.3f));
        }
        p.Circle(-2.4f, 2.7f, 0.7f, Palette.Sunflower, Palette.Orange, 0.06f);
        p.Circle(-2.62f, 2.78f, 0.07f, Palette.Outline);
        p.Circle(-2.18f, 2.78f, 0.07f, Palette.Outline);
        p.Path(0.06f, Palette.Outline, new Vector2(-2.68f, 2.5f), new Vector2(-2.5f, 2.38f), new Vector2(-2.3f, 2.38f), new Vector2(-2.12f, 2.5f));
        Cloud(p, 0.9f, 2.9f, 1f);
        Cloud(p, -5.2f, 1.8f, 0.7f);
        Cloud(p, 4.6f, 3.1f, 0.8f);
        p.Ellipse(-4.5f, -3.4f, 5.5f, 1.9f, Palette.Leaf.Lighter(0.15f));
        p.Ellipse(4.8f, -3.5f, 6f, 1.8f, Palette.Leaf);
        p.Rect(0, -3.4f, Width + 0.4f, 1.2f, Paint.Vertical(Palette.Leaf, Palette.LeafDark, -2.8f, -4f));
        // Nine flowers run from x = -6.2 to 6.2, their heights cycling through -3.3, -3.12 and
        // -2.94.
        for (var i = 0; i < 9; i++)
            Flower(p, -6.2f + i * 1.55f, -3.3f + (i % 3) * 0.18f, i % 2 == 0 ? Palette.Coral : Palette.Lilac);
        return p;
    }

    /// <summary>A warm interior wall with a wooden floor and a window strip.</summary>
    public static Picture Hall()
    {
        var p = new Picture("hall");
        p.Rect(0, 0.6f, Width + 0.4f, Height - 1f, Paint.Vertical(Palette.Peach.Lighter(0.4f), Palette.Peach, Height / 2, -2.5f));
        for (var i = 0; i < 8; i++)
            p.Rect(-6.3f + i * 1.8f, 0.6f, 0.08f, Height - 1f, Palette.Peach.Darker(0.05f));
        p.Rect(0, -1.6f, Width + 0.4f, 0.16f, Palette.Brown);
        // The wall reaches down to -2.74, so the floor, whose top is at -1.65, has to come after
        // it to hide the lower part.
        p.Rect(0, -3.0f, Width + 0.4f, 2.7f, Paint.Vertical(Palette.Brown.Lighter(0.3f), Palette.Brown, -1.7f, -4f));
        for (var i = 0; i < 10; i++)
            p.Line(new Vector2(-7f + i * 1.6f, -1.7f), new Vector2(-7.6f + i * 1.6f, -4f), 0.04f, Palette.BrownDark.WithAlpha(0.4f));
        Bunting(p, 3.3f);
        return p;
    }

    /// <summary>A string of little party flags sagging across the top of the wall.</summary>
    public static void Bunting(Picture p, float y)
    {
        Color[] colours = { Palette.Coral, Palette.Sunflower, Palette.Leaf, Palette.Sky, Palette.Lilac };
        const int flags = 17;
        // 17 flags need 18 rope points, since flag i hangs between points i and i + 1.
        var rope = new Vector2[flags + 1];
        for (var i = 0; i <= flags; i++)
        {
            var x = -Width / 2 + i * Width / flags;
            // A parabola: no sag at the ends, where x is ±6.8, and nearly 0.35 in the middle.
            // Point 4, at x = -3.6, hangs about 0.25 below y.
            rope[i] = new Vector2(x, y - 0.35f * (1 - MathF.Pow(x / (Width / 2), 2)));
        }
        p.Path(0.04f, Palette.Outline, rope);
        for (var i = 0; i < flags; i++)
        {
            var a = rope[i];
            var b = rope[i + 1];
            var mid = (a + b) / 2;
            p.Polygon(colours[i % colours.Length], Palette.Outline, 0.03f, a + new Vector2(0.12f, 0), b - new Vector2(0.12f, 0), mid - new Vector2(0, 0.5f));
        }
    }

    public static void Cloud(Picture p, float x, float y, float s)
    {
        var white = Color.White.WithAlpha(0.95f);
        p.Ellipse(x, y - 0.05f * s, 1.1f * s, 0.38f * s, white);
        p.Circle(x - 0.45f * s, y + 0.1f * s, 0.42f * s, white);
        p.Circle(x + 0.15f * s, y + 0.25f * s, 0.55f * s, white);
        p.Circle(x + 0.7f * s, y + 0.05f * s, 0.36f * s, white);
    }

    /// <summary>
    /// Petal centres lie 0.1 out at 72-degree steps, about 0.12 apart, so discs of radius 0.08
    /// overlap into one bloom.
    /// </summary>
    private static void Flower(Picture p, float x, float y, Color petal)
    {
        p.Line(new Vector2(x, y - 0.3f), new Vector2(x, y), 0.05f, Palette.LeafDark);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            p.Circle(x + MathF.Cos(a) * 0.1f, y + MathF.Sin(a) * 0.1f, 0.08f, petal);
        }
        p.Circle(x, y, 0.06f, Palette.Sunflower);
    }
}
