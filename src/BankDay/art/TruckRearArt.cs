using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The bank's cash truck seen from behind, its rear doors shut or swung open on the hold, and the
/// loads it carries: money bags, cash boxes and a strongbox. World units about each picture's own
/// origin; the truck's pictures share one origin, the middle of the rear doors.
/// </summary>
public static class TruckRearArt
{
    public static readonly Color Body = Color.FromHex(0x4FA3E0);
    public static readonly Color BodyLight = Color.FromHex(0x8CCBF5);
    public static readonly Color BodyDark = Color.FromHex(0x2F78B8);
    private static readonly Color Steel = Color.FromHex(0x8D9AB0);
    private static readonly Color SteelDark = Color.FromHex(0x5D6880);
    private static readonly Color Rubber = Color.FromHex(0x34394A);
    private static readonly Color Glass = Color.FromHex(0xBDE6FF);
    private static readonly Color HoldWall = Color.FromHex(0xF2E3C6);
    private static readonly Color HoldDark = Color.FromHex(0xD8C29A);
    private static readonly Color Plank = Color.FromHex(0xC98B4E);
    private static readonly Color Gold = Color.FromHex(0xF7C948);
    private static readonly Color GoldDark = Color.FromHex(0xC98F22);

    /// <summary>The doorway of the hold: half its width, its foot and its top (truck units).</summary>
    public const float DoorHalfWidth = 2.25f;
    public const float DoorBottom = -1.45f;
    public const float DoorTop = 1.85f;
    /// <summary>Where the exhaust pipe blows, and the shelf's top in the hold.</summary>
    public static readonly Vector2 Exhaust = new(-2.35f, -2.2f);
    public const float ShelfTop = 0.02f;
    public const float HoldFloor = -1.2f;

    /// <summary>The truck's body around its doorway: roof and beacon, bumper, wheels, lights and mirrors.</summary>
    public static Picture Truck()
    {
        var p = new Picture("truck");
        p.Ellipse(0, -2.75f, 3.3f, 0.35f, Palette.Shadow);
        foreach (var x in new[] { -1.9f, 1.9f }) Wheel(p, x, -2.3f);
        // Mirrors on their arms, out at the cab's sides.
        foreach (var s in new[] { -1f, 1f })
        {
            p.Line(new Vector2(2.55f * s, 1.0f), new Vector2(3.05f * s, 1.0f), 0.09f, Palette.Outline);
            p.RoundedRect(3.1f * s, 0.85f, 0.32f, 0.62f, 0.1f, Body, Palette.Outline, 0.05f);
            p.RoundedRect(3.1f * s, 0.85f, 0.18f, 0.45f, 0.06f, Glass);
        }
        p.RoundedRect(0, 0.28f, 5.3f, 4.2f, 0.45f, Paint.Vertical(BodyLight, Body, 2.4f, -1.8f), Palette.Outline, 0.08f);
        p.RoundedRect(0, 2.2f, 5.1f, 0.3f, 0.14f, BodyLight.Lighter(0.25f));
        // The roof's amber beacon.
        p.Ellipse(0, 2.55f, 0.42f, 0.3f, Palette.Orange, Palette.Outline, 0.05f);
        p.Ellipse(-0.1f, 2.62f, 0.12f, 0.08f, Color.White.WithAlpha(0.7f));
        p.Rect(0, 2.38f, 0.9f, 0.1f, SteelDark, Palette.Outline, 0.03f);
        // A gold band round the body.
        p.Rect(-2.47f, -0.6f, 0.32f, 0.42f, Gold, Palette.Outline, 0.03f);
        p.Rect(2.47f, -0.6f, 0.32f, 0.42f, Gold, Palette.Outline, 0.03f);
        // Lights: amber over red on each side.
        foreach (var s in new[] { -1f, 1f })
        {
            p.RoundedRect(2.47f * s, 0.7f, 0.3f, 0.34f, 0.08f, Palette.Orange, Palette.Outline, 0.04f);
            p.RoundedRect(2.47f * s, 0.15f, 0.3f, 0.55f, 0.1f, Palette.Coral.Darker(0.1f), Palette.Outline, 0.04f);
            p.Ellipse(2.43f * s, 0.25f, 0.06f, 0.14f, Color.White.WithAlpha(0.6f));
        }
        // The doorway's dark frame, where the doors sit.
        p.RoundedRect(0, (DoorTop + DoorBottom) / 2, DoorHalfWidth * 2 + 0.18f, DoorTop - DoorBottom + 0.18f, 0.16f, BodyDark, Palette.Outline, 0.05f);
        // Bumper, step and number plate.
        p.RoundedRect(0, -1.92f, 5.6f, 0.42f, 0.16f, Paint.Vertical(Steel.Lighter(0.2f), SteelDark, -1.7f, -2.13f), Palette.Outline, 0.06f);
        p.RoundedRect(0, -1.92f, 1.5f, 0.32f, 0.06f, Color.White, Palette.Outline, 0.04f);
        p.Text("BANK 1", 0, -1.93f, 0.24f, Palette.Navy);
        // The exhaust pipe under the bumper.
        p.RoundedRect(Exhaust.X + 0.18f, Exhaust.Y, 0.5f, 0.18f, 0.08f, SteelDark, Palette.Outline, 0.04f);
        p.Ellipse(Exhaust.X - 0.06f, Exhaust.Y, 0.06f, 0.09f, Rubber);
        return p;
    }

    private static void Wheel(Picture p, float x, float y)
    {
        p.RoundedRect(x, y, 1.1f, 0.95f, 0.28f, Rubber, Palette.Outline, 0.06f);
        for (var dx = -0.36f; dx <= 0.37f; dx += 0.24f) p.Rect(x + dx, y - 0.1f, 0.1f, 0.6f, Rubber.Lighter(0.18f));
        p.RoundedRect(x, y + 0.42f, 1.3f, 0.3f, 0.08f, Rubber.Darker(0.2f), Palette.Outline, 0.04f);
    }

    /// <summary>The rear doors shut: two panels with small windows, hinges, a handle and a gold shield.</summary>
    public static Picture DoorsClosed()
    {
        var p = new Picture("truck doors closed");
        var h = DoorTop - DoorBottom;
        var cy = (DoorTop + DoorBottom) / 2;
        foreach (var s in new[] { -1f, 1f })
        {
            var cx = DoorHalfWidth / 2 * s;
            p.RoundedRect(cx, cy, DoorHalfWidth - 0.04f, h, 0.14f, Paint.Vertical(BodyLight, Body, DoorTop, DoorBottom), Palette.Outline, 0.06f);
            p.RoundedRect(cx, 1.15f, 1.3f, 0.75f, 0.16f, Glass, Palette.Outline, 0.05f);
            p.Line(new Vector2(cx - 0.4f, 1.2f), new Vector2(cx - 0.15f, 1.42f), 0.07f, Color.White.WithAlpha(0.8f));
            for (var bx = -0.3f; bx <= 0.31f; bx += 0.3f) p.Rect(cx + bx, 1.15f, 0.05f, 0.7f, SteelDark);
            foreach (var hy in new[] { 1.35f, -0.95f })
                p.RoundedRect((DoorHalfWidth - 0.05f) * s, hy, 0.2f, 0.42f, 0.06f, Steel, Palette.Outline, 0.04f);
            foreach (var ry in new[] { DoorTop - 0.15f, DoorBottom + 0.15f })
            for (var rx = -0.8f; rx <= 0.81f; rx += 0.4f)
                p.Circle(cx + rx, ry, 0.04f, BodyDark);
        }
        // Handles by the seam, and the bank's shield over it.
        p.RoundedRect(-0.32f, -0.2f, 0.14f, 0.9f, 0.06f, Steel, Palette.Outline, 0.04f);
        p.RoundedRect(0.32f, -0.2f, 0.14f, 0.9f, 0.06f, Steel, Palette.Outline, 0.04f);
        p.Polygon(Paint.Vertical(Gold.Lighter(0.2f), GoldDark, 0.3f, -1.1f), Palette.Outline, 0.06f,
            new Vector2(-0.55f, 0.2f), new Vector2(0.55f, 0.2f), new Vector2(0.5f, -0.55f), new Vector2(0, -1.0f), new Vector2(-0.5f, -0.55f));
        p.Text("$", 0, -0.33f, 0.7f, GoldDark.Darker(0.4f));
        return p;
    }

    /// <summary>
    /// The doors swung wide on the hold: its walls and floor, a shelf across, a lamp, and the little
    /// window through to the cab with the windscreen beyond.
    /// </summary>
    public static Picture DoorsOpen()
    {
        var p = new Picture("truck doors open");
        const float w = DoorHalfWidth;
        // The doors, seen edge-on, swung out to either side.
        foreach (var s in new[] { -1f, 1f })
        {
            p.Polygon(Paint.Vertical(BodyLight, BodyDark, DoorTop + 0.25f, DoorBottom - 0.25f), Palette.Outline, 0.06f,
                new Vector2(w * s, DoorTop), new Vector2((w + 1.05f) * s, DoorTop + 0.28f),
                new Vector2((w + 1.05f) * s, DoorBottom - 0.3f), new Vector2(w * s, DoorBottom));
            p.Polygon(Glass, Palette.Outline, 0.04f,
                new Vector2((w + 0.2f) * s, 1.45f), new Vector2((w + 0.85f) * s, 1.6f),
                new Vector2((w + 0.85f) * s, 0.95f), new Vector2((w + 0.2f) * s, 0.9f));
            p.RoundedRect((w + 0.7f) * s, -0.3f, 0.12f, 0.8f, 0.05f, Steel, Palette.Outline, 0.03f);
        }
        // Inside: back wall, side walls, ceiling, floor.
        var back = new Vector2(1.75f, 1.45f);
        const float backBottom = -0.85f;
        p.Rect(0, (DoorTop + DoorBottom) / 2, w * 2, DoorTop - DoorBottom, HoldDark);
        p.Polygon(HoldWall.Darker(0.05f), null, 0, new Vector2(-w, DoorTop), new Vector2(-back.X, back.Y), new Vector2(-back.X, backBottom), new Vector2(-w, DoorBottom));
        p.Polygon(HoldWall.Darker(0.05f), null, 0, new Vector2(w, DoorTop), new Vector2(back.X, back.Y), new Vector2(back.X, backBottom), new Vector2(w, DoorBottom));
        p.Polygon(HoldDark.Darker(0.08f), null, 0, new Vector2(-w, DoorTop), new Vector2(w, DoorTop), new Vector2(back.X, back.Y), new Vector2(-back.X, back.Y));
        p.Rect(0, (back.Y + backBottom) / 2, back.X * 2, back.Y - backBottom, Paint.Vertical(HoldWall, HoldWall.Darker(0.08f), back.Y, backBottom), Palette.Outline.WithAlpha(0.4f), 0.03f);
        p.Polygon(Paint.Vertical(Plank.Darker(0.15f), Plank, backBottom, DoorBottom), Palette.Outline.WithAlpha(0.5f), 0.03f,
            new Vector2(-back.X, backBottom), new Vector2(back.X, backBottom), new Vector2(w, DoorBottom), new Vector2(-w, DoorBottom));
        for (var x = -1.5f; x <= 1.51f; x += 0.75f)
            p.Line(new Vector2(x * back.X / w, backBottom), new Vector2(x, DoorBottom), 0.03f, Plank.Darker(0.3f));
        // The window to the cab, with the windscreen and the steering wheel beyond it.
        p.RoundedRect(0, 1.27f, 1.1f, 0.3f, 0.1f, Glass, Palette.Outline, 0.04f);
        p.Rect(0, 1.17f, 1.0f, 0.07f, Glass.Darker(0.12f));
        p.Path(0.04f, Rubber, Shapes.Arc(-0.28f, 1.2f, 0.1f, 0, 180, 8));
        p.Line(new Vector2(0.12f, 1.36f), new Vector2(0.3f, 1.2f), 0.04f, Color.White.WithAlpha(0.8f));
        // A lamp in the ceiling.
        p.Ellipse(0, 1.62f, 0.4f, 0.1f, Color.FromHex(0xFFF3B0), Palette.Outline, 0.03f);
        // The shelf across the hold, on two brackets.
        p.RoundedRect(0, ShelfTop - 0.09f, w * 2 - 0.1f, 0.18f, 0.05f, Plank, Palette.Outline, 0.04f);
        foreach (var x in new[] { -1.35f, 1.35f })
            p.Polygon(Steel, Palette.Outline, 0.03f, new Vector2(x - 0.07f, ShelfTop - 0.18f), new Vector2(x + 0.07f, ShelfTop - 0.18f), new Vector2(x + 0.07f, ShelfTop - 0.55f));
        // The doorway's rim, astride its edge.
        p.RoundedRect(0, (DoorTop + DoorBottom) / 2, w * 2 + 0.06f, DoorTop - DoorBottom + 0.06f, 0.03f, Color.Clear, Palette.Outline, 0.06f);
        return p;
    }

    /// <summary>A plump money bag tied at the neck, with a big dollar on its side.</summary>
    public static Picture MoneyBag(Color sack)
    {
        var p = new Picture("money bag " + sack);
        p.Polygon(Paint.Vertical(sack.Lighter(0.2f), sack.Darker(0.18f), 0.2f, -0.5f), Palette.Outline, 0.06f,
            new Vector2(-0.2f, 0.22f), new Vector2(-0.45f, 0.05f), new Vector2(-0.56f, -0.22f), new Vector2(-0.5f, -0.45f),
            new Vector2(-0.28f, -0.55f), new Vector2(0.28f, -0.55f), new Vector2(0.5f, -0.45f), new Vector2(0.56f, -0.22f),
            new Vector2(0.45f, 0.05f), new Vector2(0.2f, 0.22f));
        p.Polygon(sack.Lighter(0.1f), Palette.Outline, 0.05f,
            new Vector2(-0.18f, 0.22f), new Vector2(-0.34f, 0.48f), new Vector2(-0.12f, 0.4f), new Vector2(0, 0.52f),
            new Vector2(0.12f, 0.4f), new Vector2(0.34f, 0.48f), new Vector2(0.18f, 0.22f));
        p.RoundedRect(0, 0.22f, 0.48f, 0.12f, 0.05f, Palette.Coral.Darker(0.15f), Palette.Outline, 0.03f);
        p.Circle(0, -0.2f, 0.25f, Gold, Palette.Outline, 0.04f);
        p.Text("$", 0, -0.2f, 0.34f, GoldDark.Darker(0.35f));
        p.Ellipse(-0.3f, -0.08f, 0.07f, 0.16f, Color.White.WithAlpha(0.3f), angle: -20);
        return p;
    }

    /// <summary>A steel cash box with a carrying handle, a coin slot and a coloured band.</summary>
    public static Picture CashBox(Color band)
    {
        var p = new Picture("cash box " + band);
        p.Path(0.08f, Palette.Outline, new Vector2(-0.25f, 0.34f), new Vector2(-0.2f, 0.5f), new Vector2(0.2f, 0.5f), new Vector2(0.25f, 0.34f));
        p.RoundedRect(0, 0, 1.2f, 0.72f, 0.12f, Paint.Vertical(Steel.Lighter(0.3f), Steel, 0.36f, -0.36f), Palette.Outline, 0.06f);
        p.Rect(0, 0.1f, 1.2f, 0.2f, band, Palette.Outline, 0.03f);
        p.RoundedRect(0, -0.16f, 0.34f, 0.26f, 0.05f, Gold, Palette.Outline, 0.03f);
        p.Circle(0, -0.14f, 0.05f, Palette.Outline);
        p.Rect(0, -0.22f, 0.03f, 0.08f, Palette.Outline);
        p.Ellipse(-0.42f, -0.05f, 0.06f, 0.18f, Color.White.WithAlpha(0.35f));
        return p;
    }

    /// <summary>A heavy strongbox with a round dial and big rivets.</summary>
    public static Picture Strongbox()
    {
        var p = new Picture("strongbox");
        p.RoundedRect(0, 0, 1.3f, 1.05f, 0.12f, Paint.Vertical(SteelDark.Lighter(0.25f), SteelDark, 0.52f, -0.52f), Palette.Outline, 0.07f);
        p.RoundedRect(0, 0, 1.04f, 0.8f, 0.08f, SteelDark.Lighter(0.12f), Palette.Outline, 0.04f);
        foreach (var (x, y) in new[] { (-0.42f, 0.3f), (0.42f, 0.3f), (-0.42f, -0.3f), (0.42f, -0.3f) })
            p.Circle(x, y, 0.05f, Steel.Lighter(0.3f), Palette.Outline, 0.02f);
        p.Circle(-0.05f, 0, 0.24f, Paint.Vertical(Gold.Lighter(0.2f), GoldDark, 0.24f, -0.24f), Palette.Outline, 0.04f);
        p.Circle(-0.05f, 0, 0.08f, GoldDark.Darker(0.2f));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            p.Line(new Vector2(-0.05f + MathF.Cos(a) * 0.15f, MathF.Sin(a) * 0.15f), new Vector2(-0.05f + MathF.Cos(a) * 0.21f, MathF.Sin(a) * 0.21f), 0.025f, GoldDark.Darker(0.3f));
        }
        p.RoundedRect(0.38f, 0, 0.1f, 0.4f, 0.04f, Steel.Lighter(0.3f), Palette.Outline, 0.03f);
        p.Ellipse(-0.45f, 0.1f, 0.05f, 0.2f, Color.White.WithAlpha(0.3f));
        return p;
    }
}
