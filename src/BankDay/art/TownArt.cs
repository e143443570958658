using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>What stands beside the road, seen from above in world units: trees, bushes, houses, a pond, flower beds and the bank.</summary>
public static class TownArt
{
    /// <summary>A round tree top of a few leafy puffs with a soft shadow to the lower right.</summary>
    public static Picture Tree(float radius, Color leaves, string name)
    {
        var p = new Picture(name);
        p.Circle(radius * 0.25f, -radius * 0.3f, radius * 1.05f, Palette.Shadow);
        var dark = leaves.Darker(0.25f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6 + 0.3f;
            p.Circle(MathF.Cos(a) * radius * 0.45f, MathF.Sin(a) * radius * 0.45f, radius * 0.55f, leaves, dark, radius * 0.06f);
        }
        p.Circle(0, 0, radius * 0.6f, leaves);
        p.Circle(-radius * 0.25f, radius * 0.25f, radius * 0.3f, leaves.Lighter(0.25f));
        p.Circle(-radius * 0.35f, radius * 0.35f, radius * 0.12f, leaves.Lighter(0.45f));
        return p;
    }

    /// <summary>A fruit tree: a tree top dotted with red apples.</summary>
    public static Picture AppleTree(float radius)
    {
        var p = Tree(radius, Palette.LeafDark.Lighter(0.1f), "apple tree");
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 + 0.9f;
            p.Circle(MathF.Cos(a) * radius * 0.55f, MathF.Sin(a) * radius * 0.5f, radius * 0.11f, Palette.Coral, Palette.Coral.Darker(0.3f), radius * 0.03f);
        }
        return p;
    }

    public static Picture Bush(float radius)
    {
        var p = new Picture("bush");
        p.Ellipse(radius * 0.15f, -radius * 0.2f, radius * 1.3f, radius * 0.8f, Palette.Shadow);
        p.Circle(-radius * 0.5f, 0, radius * 0.55f, Palette.Leaf, Palette.LeafDark, radius * 0.08f);
        p.Circle(radius * 0.5f, 0, radius * 0.55f, Palette.Leaf, Palette.LeafDark, radius * 0.08f);
        p.Circle(0, radius * 0.15f, radius * 0.6f, Palette.Leaf.Lighter(0.1f), Palette.LeafDark, radius * 0.08f);
        p.Circle(-radius * 0.15f, radius * 0.35f, radius * 0.2f, Palette.Leaf.Lighter(0.35f));
        return p;
    }

    /// <summary>A little house from above: a pitched roof in two shades and a chimney.</summary>
    public static Picture House(Color roof, string name)
    {
        var p = new Picture(name);
        const float w = 1.6f;
        const float h = 1.3f;
        p.RoundedRect(0.12f, -0.14f, w + 0.1f, h + 0.1f, 0.1f, Palette.Shadow);
        p.RoundedRect(0, h / 4, w, h / 2, 0.06f, roof.Lighter(0.15f), Palette.Outline, 0.05f);
        p.RoundedRect(0, -h / 4, w, h / 2, 0.06f, roof.Darker(0.12f), Palette.Outline, 0.05f);
        for (var i = 1; i < 4; i++)
        {
            p.Line(new Vector2(-w / 2 + 0.05f, h / 2 * i / 4), new Vector2(w / 2 - 0.05f, h / 2 * i / 4), 0.03f, roof.Darker(0.05f));
            p.Line(new Vector2(-w / 2 + 0.05f, -h / 2 * i / 4), new Vector2(w / 2 - 0.05f, -h / 2 * i / 4), 0.03f, roof.Darker(0.25f));
        }
        p.Rect(0, 0, w - 0.02f, 0.08f, roof.Darker(0.35f));
        p.RoundedRect(w * 0.28f, h * 0.28f, 0.24f, 0.24f, 0.04f, Palette.Brown, Palette.Outline, 0.04f);
        p.Circle(w * 0.28f, h * 0.28f, 0.06f, Palette.Outline.WithAlpha(0.7f));
        return p;
    }

    public static Picture Pond()
    {
        var p = new Picture("pond");
        p.Ellipse(0, 0, 1.35f, 0.85f, Color.FromHex(0xD9C99A), Palette.Brown.Lighter(0.2f), 0.05f);
        p.Ellipse(0, 0, 1.2f, 0.72f, Paint.Vertical(Palette.Sky, Palette.Sky.Darker(0.15f), 0.7f, -0.7f));
        p.Ellipse(-0.35f, 0.2f, 0.35f, 0.1f, Color.White.WithAlpha(0.5f));
        p.Ellipse(0.45f, -0.25f, 0.2f, 0.06f, Color.White.WithAlpha(0.4f));
        // A lily pad and a duck.
        p.Circle(0.55f, 0.2f, 0.16f, Palette.Leaf, Palette.LeafDark, 0.03f);
        p.Ellipse(-0.3f, -0.2f, 0.2f, 0.14f, Color.White, Palette.Outline, 0.03f);
        p.Circle(-0.14f, -0.12f, 0.09f, Color.White, Palette.Outline, 0.03f);
        p.Polygon(Palette.Orange, null, 0, new Vector2(-0.06f, -0.1f), new Vector2(0.04f, -0.13f), new Vector2(-0.06f, -0.16f));
        return p;
    }

    /// <summary>A round bed of flowers in mixed colours.</summary>
    public static Picture FlowerBed(float radius)
    {
        var p = new Picture("flower bed");
        p.Circle(0, 0, radius, Palette.Brown.Lighter(0.35f), Palette.Brown, radius * 0.06f);
        Color[] petals = { Palette.Coral, Palette.Lilac, Palette.Sunflower, Color.White, Palette.Orange };
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7;
            var r = i == 0 ? 0 : radius * 0.55f;
            Flower(p, MathF.Cos(a) * r, MathF.Sin(a) * r, radius * 0.22f, petals[i % petals.Length]);
        }
        return p;
    }

    private static void Flower(Picture p, float x, float y, float size, Color petal)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            p.Circle(x + MathF.Cos(a) * size * 0.6f, y + MathF.Sin(a) * size * 0.6f, size * 0.5f, petal);
        }
        p.Circle(x, y, size * 0.35f, Palette.Sunflower.Darker(0.1f));
    }

    /// <summary>
    /// The bank at the top of the road, from above: a wide roof with a gold coin and the word BANK,
    /// a row of columns and the steps down to the road in front.
    /// </summary>
    public static Picture Bank()
    {
        var p = new Picture("bank from above");
        const float w = 6.2f;
        p.RoundedRect(0.18f, 0.82f, w + 0.2f, 2.7f, 0.2f, Palette.Shadow);
        // Steps down to the road, then the porch's columns seen from above as round tops.
        for (var i = 0; i < 3; i++)
            p.RoundedRect(0, -0.9f + i * 0.22f, 3.2f - i * 0.3f, 0.26f, 0.06f, Palette.Cream.Darker(0.05f + i * 0.04f), Palette.Outline.WithAlpha(0.5f), 0.03f);
        p.Rect(0, -0.08f, w - 0.6f, 0.5f, Palette.Cream);
        for (var i = 0; i < 6; i++)
            p.Circle(-2.5f + i * 1.0f, -0.08f, 0.19f, Color.White, Palette.Outline, 0.04f);
        // The roof in two pitched halves under a flat top.
        p.RoundedRect(0, 1.25f, w, 2.2f, 0.18f, Palette.Coral.Darker(0.1f), Palette.Outline, 0.06f);
        p.RoundedRect(0, 1.25f, w - 0.7f, 1.5f, 0.12f, Palette.Coral.Lighter(0.15f));
        p.RoundedRect(0, 1.25f, w - 1.6f, 0.9f, 0.1f, Palette.Cream, Palette.Outline, 0.04f);
        p.Text("BANK", 0.35f, 1.22f, 0.62f, Palette.Navy);
        p.Circle(-1.55f, 1.25f, 0.36f, Palette.Sunflower, Palette.Orange.Darker(0.2f), 0.05f);
        p.Text("$", -1.55f, 1.23f, 0.42f, Palette.Orange.Darker(0.3f));
        // Flags at the corners.
        p.Circle(-w / 2 + 0.3f, 2.1f, 0.12f, Palette.Sunflower, Palette.Outline, 0.03f);
        p.Circle(w / 2 - 0.3f, 2.1f, 0.12f, Palette.Sunflower, Palette.Outline, 0.03f);
        return p;
    }
}
