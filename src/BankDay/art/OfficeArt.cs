using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The banker's office in the morning: a papered wall with a sunny window, a plant, and a wooden desk.</summary>
public static class OfficeArt
{
    public static readonly Color Wood = Color.FromHex(0xD9A066);
    public static readonly Color WoodDark = Color.FromHex(0xB07440);
    private static readonly Color Wall = Color.FromHex(0xFFE9C7);
    private static readonly Color WallLow = Color.FromHex(0xFBD6A8);
    private static readonly Color Stripe = Color.FromHex(0xFFF3DC);
    private static readonly Color Felt = Color.FromHex(0x58A65C);

    /// <summary>The wall, <paramref name="w"/> by <paramref name="h"/> world units, centred at (0, 0).</summary>
    public static Picture WallPaper(float w, float h)
    {
        var p = new Picture("office wall")
            .Rect(0, 0, w, h, Paint.Vertical(Wall, WallLow, h / 2, -h / 2));
        for (var x = -w / 2 + 0.4f; x < w / 2; x += 0.8f)
            p.Rect(x, 0, 0.26f, h, Stripe.WithAlpha(0.55f));
        for (var x = -w / 2 + 0.8f; x < w / 2; x += 0.8f)
            for (var y = -h / 2 + 0.5f; y < h / 2; y += 1.1f)
                p.Circle(x, y + (x * 0.6f % 0.55f), 0.05f, Palette.Coral.WithAlpha(0.25f));
        return p;
    }

    /// <summary>A window onto a blue morning with clouds and a little town.</summary>
    public static Picture Window(float w, float h)
    {
        var p = new Picture("window");
        p.RoundedRect(0, 0, w + 0.3f, h + 0.3f, 0.18f, Color.FromHex(0xFFFFFF), Palette.Outline, 0.07f);
        p.Rect(0, 0, w, h, Paint.Vertical(Palette.Sky, Palette.SkyLight, h / 2, -h / 2), Palette.Outline, 0.04f);
        // Sun and clouds are sized to stay inside the glass, a little below its top, in a low window too.
        var top = h / 2 - 0.06f;
        p.Circle(w * 0.28f, h * 0.26f, MathF.Min(0.32f, top - h * 0.26f), Palette.Sunflower, Palette.Orange, 0.04f);
        Cloud(p, -w * 0.22f, h * 0.22f, MathF.Min(0.5f, (top - h * 0.22f) / CloudReach));
        Cloud(p, w * 0.12f, -h * 0.02f, 0.36f);
        var ground = -h / 2;
        var towers = new (float X, float W, float H, uint C)[]
        {
            (-0.85f, 0.42f, 0.8f, 0xF5A08A), (-0.42f, 0.36f, 0.55f, 0xB79CED), (0.02f, 0.46f, 1.0f, 0x9BE3C8),
            (0.5f, 0.4f, 0.65f, 0xFFC93C), (0.9f, 0.3f, 0.45f, 0x7EC8F2),
        };
        foreach (var t in towers)
        {
            var c = Color.FromHex(t.C);
            p.Rect(t.X * w / 2.2f, ground + t.H / 2, t.W, t.H, c, Palette.Outline, 0.03f);
            for (var wy = ground + 0.18f; wy < ground + t.H - 0.1f; wy += 0.22f)
                p.Rect(t.X * w / 2.2f, wy, t.W * 0.45f, 0.08f, Color.White.WithAlpha(0.75f));
        }
        p.Rect(0, 0, 0.1f, h, Color.White, Palette.Outline, 0.03f);
        p.Rect(0, 0, w, 0.1f, Color.White, Palette.Outline, 0.03f);
        p.RoundedRect(0, -h / 2 - 0.2f, w + 0.6f, 0.2f, 0.08f, Color.White, Palette.Outline, 0.05f);
        return p;
    }

    // How far above its middle a cloud of size r reaches, in r.
    private const float CloudReach = 1.05f;

    private static void Cloud(Picture p, float x, float y, float r)
    {
        p.Circle(x - r * 0.8f, y, r * 0.6f, Color.White);
        p.Circle(x, y + r * 0.25f, r * 0.8f, Color.White);
        p.Circle(x + r * 0.85f, y, r * 0.55f, Color.White);
        p.RoundedRect(x, y - r * 0.25f, r * 2.4f, r * 0.6f, r * 0.3f, Color.White);
    }

    /// <summary>A potted plant with round leaves, standing on the desk.</summary>
    public static Picture Plant()
    {
        var p = new Picture("plant");
        var leaf = Palette.Leaf;
        p.Path(0.08f, Palette.LeafDark, new Vector2(0, 0.1f), new Vector2(-0.2f, 0.8f), new Vector2(-0.45f, 1.15f));
        p.Path(0.08f, Palette.LeafDark, new Vector2(0, 0.1f), new Vector2(0.15f, 0.9f), new Vector2(0.4f, 1.3f));
        p.Path(0.08f, Palette.LeafDark, new Vector2(0, 0.1f), new Vector2(0.02f, 1.0f), new Vector2(-0.05f, 1.55f));
        p.Ellipse(-0.45f, 1.15f, 0.28f, 0.18f, leaf, Palette.Outline, 0.04f, 30);
        p.Ellipse(0.42f, 1.3f, 0.3f, 0.18f, leaf, Palette.Outline, 0.04f, -25);
        p.Ellipse(-0.05f, 1.58f, 0.2f, 0.3f, leaf.Lighter(0.15f), Palette.Outline, 0.04f);
        p.Ellipse(-0.3f, 0.72f, 0.24f, 0.14f, leaf.Darker(0.1f), Palette.Outline, 0.04f, -20);
        p.Ellipse(0.3f, 0.78f, 0.24f, 0.14f, leaf.Darker(0.1f), Palette.Outline, 0.04f, 25);
        p.Polygon(Paint.Vertical(Palette.Coral, Palette.Coral.Darker(0.2f), 0.25f, -0.45f), Palette.Outline, 0.05f,
            new Vector2(-0.42f, 0.25f), new Vector2(0.42f, 0.25f), new Vector2(0.3f, -0.45f), new Vector2(-0.3f, -0.45f));
        p.RoundedRect(0, 0.25f, 0.95f, 0.16f, 0.06f, Palette.Coral.Lighter(0.2f), Palette.Outline, 0.05f);
        return p;
    }

    /// <summary>The desk top, seen from above and a little in front, <paramref name="w"/> by <paramref name="h"/>.</summary>
    public static Picture Desk(float w, float h)
    {
        var p = new Picture("desk");
        p.Rect(0, 0, w, h, Paint.Vertical(Wood, WoodDark, h / 2, -h / 2));
        var grain = WoodDark.WithAlpha(0.35f);
        for (var i = 0; i < 7; i++)
        {
            var y = h / 2 - 0.45f - i * (h / 7.5f);
            var sway = (i % 2 == 0 ? 1 : -1) * 0.06f;
            p.Path(0.03f, grain, new Vector2(-w / 2, y), new Vector2(-w / 4, y + sway), new Vector2(0, y - sway),
                new Vector2(w / 4, y + sway), new Vector2(w / 2, y));
        }
        p.Rect(0, h / 2 - 0.06f, w, 0.12f, Wood.Lighter(0.35f));
        p.Rect(0, h / 2 + 0.02f, w, 0.05f, Palette.Outline.WithAlpha(0.6f));
        return p;
    }

    /// <summary>A green felt pad on which the things to pack are laid out.</summary>
    public static Picture DeskPad(float w, float h) => new Picture("desk pad")
        .RoundedRect(0.06f, -0.08f, w, h, 0.25f, Palette.Shadow)
        .RoundedRect(0, 0, w, h, 0.25f, Paint.Vertical(Felt.Lighter(0.1f), Felt.Darker(0.1f), h / 2, -h / 2), Palette.Outline, 0.06f)
        .RoundedRect(0, 0, w - 0.3f, h - 0.3f, 0.16f, Felt.WithAlpha(0f), Felt.Lighter(0.35f), 0.03f)
        .RoundedRect(0, 0, w - 0.36f, h - 0.36f, 0.14f, Paint.Vertical(Felt.Lighter(0.1f), Felt.Darker(0.1f), h / 2, -h / 2));

    /// <summary>A paper pinwheel's four petals about a pin at the origin, <paramref name="r"/> units from pin to tip.</summary>
    public static Picture Pinwheel(float r)
    {
        var p = new Picture("pinwheel");
        Color[] petals = { Palette.Coral, Palette.Sunflower, Palette.Sky, Palette.Leaf };
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            Vector2 At(float x, float y) => new(x * MathF.Cos(a) - y * MathF.Sin(a), x * MathF.Sin(a) + y * MathF.Cos(a));
            p.Polygon(petals[i], Palette.Outline, 0.05f, At(0, 0), At(r, 0), At(r * 0.5f, r * 0.8f));
            p.Polygon(petals[i].Lighter(0.35f), Palette.Outline, 0.03f, At(0, 0), At(r * 0.5f, r * 0.8f), At(r * 0.32f, r * 0.32f));
        }
        return p.Circle(0, 0, r * 0.14f, BriefcaseArt.Gold, Palette.Outline, 0.04f);
    }

    /// <summary>A pen cup holding a stick that rises <paramref name="stick"/> units to a pinwheel's pin at the origin.</summary>
    public static Picture PenCup(float stick)
    {
        var p = new Picture("pen cup");
        p.Line(new Vector2(0, 0), new Vector2(0, -stick), 0.12f, Palette.Outline);
        p.Line(new Vector2(0, 0), new Vector2(0, -stick), 0.07f, Wood.Lighter(0.2f));
        p.Line(new Vector2(0, -stick + 0.1f), new Vector2(-0.3f, -stick + 0.55f), 0.1f, Palette.Navy);
        p.Ellipse(0.05f, -stick - 0.42f, 0.5f, 0.1f, Palette.Shadow);
        p.Polygon(Paint.Vertical(Palette.Lilac.Lighter(0.2f), Palette.Lilac.Darker(0.1f), -stick + 0.1f, -stick - 0.45f), Palette.Outline, 0.05f,
            new Vector2(-0.36f, -stick + 0.1f), new Vector2(0.36f, -stick + 0.1f), new Vector2(0.3f, -stick - 0.42f), new Vector2(-0.3f, -stick - 0.42f));
        p.RoundedRect(0, -stick + 0.1f, 0.8f, 0.12f, 0.05f, Palette.Lilac.Lighter(0.3f), Palette.Outline, 0.04f);
        return p;
    }
}
