using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The bank's garage: a sunny street seen through the opening, the roller door that closes it, the
/// walls and floor around it, and a few friendly things a garage holds. World units about each
/// picture's own origin.
/// </summary>
public static class GarageArt
{
    private static readonly Color Brick = Color.FromHex(0xE9A77F);
    private static readonly Color BrickLight = Color.FromHex(0xF3C09C);
    private static readonly Color Mortar = Color.FromHex(0xF8DCC4);
    private static readonly Color Concrete = Color.FromHex(0xC9CFD8);
    private static readonly Color ConcreteDark = Color.FromHex(0x9EA7B5);
    private static readonly Color DoorSlat = Color.FromHex(0xDCE6F2);
    private static readonly Color DoorSlatDark = Color.FromHex(0xA9BCD3);
    private static readonly Color Steel = Color.FromHex(0x7D8BA3);
    private static readonly Color Rubber = Color.FromHex(0x3A3F4F);

    /// <summary>The street beyond the opening, <paramref name="w"/> by <paramref name="h"/>, centred.</summary>
    public static Picture Street(float w, float h)
    {
        var p = new Picture("street");
        var top = h / 2;
        var bottom = -h / 2;
        p.Rect(0, 0, w, h, Paint.Vertical(Palette.Sky, Palette.SkyLight, top, bottom));
        // The door never rises past two units, so the sky and the sun sit low.
        p.Circle(w * 0.36f, bottom + 1.75f, 0.32f, Palette.Sunflower, Palette.Orange, 0.05f);
        BackgroundArt.Cloud(p, -w * 0.12f, bottom + 1.8f, 0.35f);
        // Little houses across the road.
        var houses = new (float X, float W, float H, uint C)[]
        {
            (-0.42f, 1.2f, 0.95f, 0xF5A08A), (-0.22f, 1.0f, 0.75f, 0xB79CED), (0.0f, 1.3f, 1.05f, 0x9BE3C8),
            (0.22f, 1.0f, 0.8f, 0xFFC93C), (0.42f, 1.2f, 0.9f, 0x7EC8F2),
        };
        var street = bottom + 0.75f;
        foreach (var (x, hw, hh, c) in houses)
        {
            var colour = Color.FromHex(c);
            var cx = x * w;
            p.Rect(cx, street + hh / 2, hw, hh, colour, Palette.Outline, 0.04f);
            p.Polygon(colour.Darker(0.25f), Palette.Outline, 0.04f,
                new Vector2(cx - hw / 2 - 0.1f, street + hh), new Vector2(cx, street + hh + 0.45f), new Vector2(cx + hw / 2 + 0.1f, street + hh));
            p.RoundedRect(cx - hw * 0.25f, street + hh * 0.62f, 0.22f, 0.22f, 0.05f, Color.White.WithAlpha(0.85f), Palette.Outline, 0.03f);
            p.RoundedRect(cx + hw * 0.25f, street + hh * 0.62f, 0.22f, 0.22f, 0.05f, Color.White.WithAlpha(0.85f), Palette.Outline, 0.03f);
            p.RoundedRect(cx, street + 0.18f, 0.22f, 0.36f, 0.06f, colour.Darker(0.4f), Palette.Outline, 0.03f);
        }
        // Round trees between the houses.
        foreach (var x in new[] { -0.32f, 0.11f, 0.32f })
        {
            p.Rect(x * w, street + 0.25f, 0.12f, 0.5f, Palette.Brown, Palette.Outline, 0.03f);
            p.Circle(x * w, street + 0.7f, 0.34f, Palette.Leaf, Palette.LeafDark, 0.05f);
            p.Circle(x * w - 0.1f, street + 0.8f, 0.11f, Palette.Leaf.Lighter(0.3f));
        }
        // Pavement and road.
        p.Rect(0, street - 0.12f, w, 0.24f, Color.FromHex(0xE6E0D6), Palette.Outline, 0.03f);
        p.Rect(0, (street - 0.24f + bottom) / 2, w, street - 0.24f - bottom, Color.FromHex(0x6C7386));
        for (var x = -w / 2 + 0.3f; x < w / 2; x += 1.1f)
            p.RoundedRect(x, bottom + 0.28f, 0.6f, 0.08f, 0.04f, Color.White.WithAlpha(0.9f));
        return p;
    }

    /// <summary>The roller door, <paramref name="w"/> by <paramref name="h"/>, centred: ribbed slats and a handle at its foot.</summary>
    public static Picture RollerDoor(float w, float h)
    {
        var p = new Picture("roller door");
        p.Rect(0, 0, w, h, Paint.Vertical(DoorSlat, DoorSlatDark, h / 2, -h / 2), Palette.Outline, 0.06f);
        const float slat = 0.32f;
        for (var y = h / 2 - slat; y > -h / 2 + 0.05f; y -= slat)
        {
            p.Rect(0, y, w - 0.06f, 0.05f, DoorSlatDark.Darker(0.15f));
            p.Rect(0, y - 0.05f, w - 0.06f, 0.03f, Color.White.WithAlpha(0.55f));
        }
        p.Rect(0, -h / 2 + 0.1f, w, 0.2f, Steel, Palette.Outline, 0.04f);
        p.RoundedRect(0, -h / 2 + 0.45f, 0.9f, 0.16f, 0.08f, Steel.Darker(0.1f), Palette.Outline, 0.04f);
        p.Text("BANK", 0, 0.4f, 0.9f, Palette.Navy.WithAlpha(0.22f));
        return p;
    }

    /// <summary>
    /// The garage around an opening of <paramref name="opening"/> (centre and size) in a view of
    /// <paramref name="view"/>: brick walls, the door's frame, lamps, a sign, and the concrete floor
    /// from the wall's foot at <paramref name="floorY"/> down to the front.
    /// </summary>
    public static Picture Walls(Vector2 view, Vector2 openingCentre, Vector2 opening, float floorY)
    {
        var p = new Picture("garage walls");
        var left = openingCentre.X - opening.X / 2;
        var right = openingCentre.X + opening.X / 2;
        var top = openingCentre.Y + opening.Y / 2;
        var hx = view.X / 2 + 0.1f;
        var hy = view.Y / 2 + 0.1f;
        WallPiece(p, -hx, left, floorY, hy);
        WallPiece(p, right, hx, floorY, hy);
        WallPiece(p, left, right, top, hy);
        // The frame and the roller's box over the opening.
        p.Rect(left - 0.12f, (floorY + top) / 2, 0.24f, top - floorY, Steel, Palette.Outline, 0.05f);
        p.Rect(right + 0.12f, (floorY + top) / 2, 0.24f, top - floorY, Steel, Palette.Outline, 0.05f);
        p.RoundedRect(openingCentre.X, top + 0.22f, opening.X + 0.7f, 0.44f, 0.12f, Paint.Vertical(Steel.Lighter(0.25f), Steel, top + 0.44f, top), Palette.Outline, 0.05f);
        // A sign over the door.
        var sign = new Vector2(right - 1.0f, top + 0.85f);
        p.RoundedRect(sign.X, sign.Y, 2.6f, 0.5f, 0.2f, Palette.Sunflower, Palette.Outline, 0.05f);
        p.Text("BANK GARAGE", sign.X, sign.Y, 0.32f, Palette.Navy);
        // Lamps hanging from the ceiling.
        foreach (var x in new[] { -4.85f, 4.85f })
        {
            p.Line(new Vector2(x, hy), new Vector2(x, 2.6f), 0.04f, Palette.Outline);
            p.Polygon(Palette.Coral, Palette.Outline, 0.05f, new Vector2(x - 0.45f, 2.1f), new Vector2(x - 0.2f, 2.6f), new Vector2(x + 0.2f, 2.6f), new Vector2(x + 0.45f, 2.1f));
            p.Ellipse(x, 2.08f, 0.28f, 0.1f, Color.FromHex(0xFFF3B0), Palette.Outline, 0.03f);
            p.Polygon(Color.FromHex(0xFFF3B0).WithAlpha(0.16f), null, 0,
                new Vector2(x - 0.3f, 2.05f), new Vector2(x - 1.1f, floorY + 0.2f), new Vector2(x + 1.1f, floorY + 0.2f), new Vector2(x + 0.3f, 2.05f));
        }
        Floor(p, view, floorY);
        return p;
    }

    // A piece of brick wall between x0 and x1, from y0 up to y1.
    private static void WallPiece(Picture p, float x0, float x1, float y0, float y1)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        if (w <= 0 || h <= 0) return;
        p.Rect((x0 + x1) / 2, (y0 + y1) / 2, w, h, Paint.Vertical(Mortar, Mortar.Darker(0.06f), y1, y0));
        const float bh = 0.32f;
        const float bw = 0.8f;
        var row = 0;
        for (var y = y0 + bh / 2; y < y1; y += bh, row++)
        {
            for (var x = x0 - (row % 2) * bw / 2; x < x1; x += bw)
            {
                var a = MathF.Max(x + 0.03f, x0);
                var b = MathF.Min(x + bw - 0.03f, x1);
                var ty = MathF.Min(bh - 0.05f, (y1 - y + bh / 2) * 2);
                if (b - a > 0.05f && ty > 0.04f)
                    p.RoundedRect((a + b) / 2, y, b - a, ty, 0.04f, (row + (int)(x * 1.3f)) % 3 == 0 ? BrickLight : Brick);
            }
        }
    }

    // The concrete floor with its parking lines, seen from the front.
    private static void Floor(Picture p, Vector2 view, float floorY)
    {
        var hx = view.X / 2 + 0.1f;
        var bottom = -view.Y / 2 - 0.1f;
        p.Rect(0, (floorY + bottom) / 2, hx * 2, floorY - bottom, Paint.Vertical(ConcreteDark, Concrete, floorY, bottom));
        p.Rect(0, floorY, hx * 2, 0.08f, Palette.Outline.WithAlpha(0.5f));
        foreach (var x in new[] { -4.2f, 2.2f })
            p.Polygon(Palette.Sunflower.WithAlpha(0.85f), null, 0,
                new Vector2(x * 0.62f - 0.06f, floorY), new Vector2(x * 0.62f + 0.06f, floorY), new Vector2(x + 0.14f, bottom), new Vector2(x - 0.14f, bottom));
        for (var i = 0; i < 6; i++)
            p.Ellipse(-5.5f + 2.1f * i, floorY - 0.6f - 0.5f * (i % 3), 0.35f, 0.06f, ConcreteDark.WithAlpha(0.5f));
    }

    /// <summary>The patch where the loads come up: a yellow and navy striped hatch in the floor.</summary>
    public static Picture LoadingHatch()
    {
        var p = new Picture("loading hatch");
        p.RoundedRect(0, 0, 2.0f, 0.7f, 0.12f, Palette.Sunflower, Palette.Outline, 0.06f);
        for (var x = -0.85f; x <= 0.86f; x += 0.34f)
            p.Polygon(Palette.Navy, null, 0,
                new Vector2(x - 0.08f, -0.3f), new Vector2(x + 0.08f, -0.3f), new Vector2(x + 0.22f, 0.3f), new Vector2(x + 0.06f, 0.3f));
        p.RoundedRect(0, 0, 1.6f, 0.36f, 0.08f, Color.FromHex(0x4A5166), Palette.Outline, 0.04f);
        p.Polygon(Palette.Leaf, Palette.Outline, 0.04f, new Vector2(-0.22f, -0.1f), new Vector2(0, 0.14f), new Vector2(0.22f, -0.1f));
        return p;
    }

    /// <summary>Three tyres stacked against the wall.</summary>
    public static Picture Tyres()
    {
        var p = new Picture("tyres");
        p.Ellipse(0, -0.9f, 0.95f, 0.16f, Palette.Shadow);
        for (var i = 0; i < 3; i++)
        {
            var y = -0.6f + 0.5f * i;
            p.RoundedRect(0, y, 1.6f, 0.5f, 0.22f, Rubber, Palette.Outline, 0.05f);
            for (var x = -0.6f; x <= 0.61f; x += 0.3f) p.Rect(x, y, 0.06f, 0.36f, Rubber.Lighter(0.15f));
        }
        return p;
    }

    /// <summary>An orange traffic cone with white bands.</summary>
    public static Picture Cone()
    {
        var p = new Picture("cone");
        p.RoundedRect(0, -0.42f, 0.9f, 0.14f, 0.05f, Palette.Orange.Darker(0.2f), Palette.Outline, 0.04f);
        p.Polygon(Palette.Orange, Palette.Outline, 0.05f, new Vector2(-0.34f, -0.36f), new Vector2(-0.08f, 0.45f), new Vector2(0.08f, 0.45f), new Vector2(0.34f, -0.36f));
        p.Polygon(Color.White, null, 0, new Vector2(-0.25f, -0.1f), new Vector2(-0.19f, 0.08f), new Vector2(0.19f, 0.08f), new Vector2(0.25f, -0.1f));
        return p;
    }

    /// <summary>A pegboard of tools: a spanner, a hammer and a screwdriver.</summary>
    public static Picture ToolBoard()
    {
        var p = new Picture("tool board");
        p.RoundedRect(0, 0, 1.7f, 1.2f, 0.1f, Color.FromHex(0xD9A066), Palette.Outline, 0.05f);
        for (var x = -0.65f; x <= 0.66f; x += 0.26f)
        for (var y = -0.45f; y <= 0.46f; y += 0.26f)
            p.Circle(x, y, 0.025f, Color.FromHex(0xB07440));
        p.Line(new Vector2(-0.55f, -0.35f), new Vector2(-0.55f, 0.3f), 0.09f, Steel);
        p.Circle(-0.55f, 0.36f, 0.12f, Steel, Palette.Outline, 0.03f);
        p.Line(new Vector2(0, -0.4f), new Vector2(0, 0.25f), 0.08f, Palette.Brown);
        p.RoundedRect(0, 0.3f, 0.42f, 0.16f, 0.04f, Steel, Palette.Outline, 0.03f);
        p.Line(new Vector2(0.52f, -0.1f), new Vector2(0.52f, 0.38f), 0.04f, Steel);
        p.RoundedRect(0.52f, -0.25f, 0.14f, 0.32f, 0.05f, Palette.Coral, Palette.Outline, 0.03f);
        return p;
    }

    /// <summary>A soft puff of daylight on the floor in front of the opening, <paramref name="w"/> wide.</summary>
    public static Picture Daylight(float w, float h) => new Picture("daylight")
        .Polygon(Paint.Vertical(Color.FromHex(0xFFF6C8).WithAlpha(0.6f), Color.FromHex(0xFFF6C8).WithAlpha(0), 0, -h), null, 0,
            new Vector2(-w / 2, 0), new Vector2(w / 2, 0), new Vector2(w / 2 + 0.8f, -h), new Vector2(-w / 2 - 0.8f, -h));
}
