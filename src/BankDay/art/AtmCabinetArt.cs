using System.Globalization;
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The ATM as the cash service sees it: the whole machine from the front (sign, screen, keypad,
/// card and cash slots), its service side with the door shut or swung open on the cabinet, the
/// cassette's compartments, and the stacks of notes that go in. World units about each picture's
/// own origin; the machine's pictures share one origin, its middle.
/// </summary>
public static class AtmCabinetArt
{
    public static readonly Color Body = Color.FromHex(0x48B8A0);
    public static readonly Color BodyLight = Color.FromHex(0x7ED6C0);
    public static readonly Color BodyDark = Color.FromHex(0x2E8C78);
    private static readonly Color Steel = Color.FromHex(0xA7B3C6);
    private static readonly Color SteelLight = Color.FromHex(0xD5DDE8);
    private static readonly Color SteelDark = Color.FromHex(0x6C7A93);
    private static readonly Color Glass = Color.FromHex(0xCDEFFF);
    private static readonly Color Slit = Color.FromHex(0x1B1733);
    private static readonly Color Gold = Color.FromHex(0xF7C948);
    private static readonly Color GoldDark = Color.FromHex(0xC98F22);
    private static readonly Color Wall = Color.FromHex(0xFCE8D2);
    private static readonly Color WallLow = Color.FromHex(0xF4CFAE);

    /// <summary>Half the machine's width and height.</summary>
    public const float HalfWidth = 2.0f;
    public const float HalfHeight = 2.7f;
    /// <summary>The service doorway: its middle and size (machine units).</summary>
    public static readonly Vector2 DoorCentre = new(0, -0.15f);
    public static readonly Vector2 DoorSize = new(3.4f, 4.2f);
    /// <summary>Where the cassette's middle lies in the cabinet (machine units).</summary>
    public static readonly Vector2 CassetteCentre = new(0, -0.55f);

    /// <summary>The room the machine stands in, <paramref name="w"/> by <paramref name="h"/> around its middle, the floor from <paramref name="floorY"/> down.</summary>
    public static Picture Room(float w, float h, float floorY)
    {
        var p = new Picture("atm room");
        var top = h / 2;
        var bottom = -h / 2;
        p.Rect(0, (top + floorY) / 2, w, top - floorY, Paint.Vertical(Wall, WallLow, top, floorY));
        for (var x = -w / 2 + 0.6f; x < w / 2; x += 1.2f)
            p.Rect(x, (top + floorY) / 2, 0.5f, top - floorY, Color.White.WithAlpha(0.22f));
        p.Rect(0, floorY + 0.55f, w, 0.08f, Palette.Coral.WithAlpha(0.5f));
        p.Rect(0, floorY + 0.2f, w, 0.4f, Color.FromHex(0xE7B48C), Palette.Outline.WithAlpha(0.6f), 0.03f);
        p.Rect(0, (floorY + bottom) / 2, w, floorY - bottom, Color.FromHex(0xD8DEE8));
        const float tile = 0.8f;
        var row = 0;
        for (var y = floorY - tile / 2; y > bottom - tile; y -= tile, row++)
        for (var x = -w / 2 + (row % 2) * tile; x < w / 2 + tile; x += tile * 2)
            p.Rect(x, y, tile, tile, Color.FromHex(0xC4CCDA));
        p.Rect(0, floorY, w, 0.06f, Palette.Outline.WithAlpha(0.55f));
        return p;
    }

    /// <summary>The machine from the front: its sign, a smiling screen, the keypad, card and receipt slots and the cash slot.</summary>
    public static Picture Front()
    {
        var p = new Picture("atm front");
        Shell(p, Paint.Vertical(BodyLight, Body, HalfHeight, -HalfHeight));
        Sign(p);
        // The screen, smiling hello.
        p.RoundedRect(0, 0.95f, 3.1f, 1.75f, 0.2f, Palette.Navy, Palette.Outline, 0.06f);
        p.RoundedRect(0, 0.95f, 2.7f, 1.4f, 0.12f, Paint.Vertical(Glass, Glass.Darker(0.08f), 1.65f, 0.25f));
        // Kept to the left: the hint's arrow comes down to the card slot on the right.
        p.Circle(-0.88f, 1.0f, 0.34f, Palette.Sunflower, Palette.Outline, 0.04f);
        p.Circle(-0.99f, 1.06f, 0.036f, Palette.Outline);
        p.Circle(-0.77f, 1.06f, 0.036f, Palette.Outline);
        p.Path(0.04f, Palette.Outline, Shapes.Arc(-0.88f, 1.0f, 0.16f, 200, 340, 8));
        p.Text("Hello!", 0.08f, 1.0f, 0.38f, Palette.Navy);
        p.Line(new Vector2(0.9f, 1.55f), new Vector2(1.15f, 1.35f), 0.05f, Color.White.WithAlpha(0.8f));
        // The shelf under the screen with the keypad, keys to the side, the card and receipt slots.
        p.RoundedRect(0, -0.75f, 3.5f, 1.9f, 0.18f, Palette.Cream, Palette.Outline, 0.05f);
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 3; col++)
        {
            var x = -1.25f + 0.42f * col;
            var y = -0.1f - 0.4f * row;
            p.RoundedRect(x, y, 0.34f, 0.3f, 0.07f, SteelLight, Palette.Outline, 0.03f);
            var key = row == 3 ? (col == 1 ? "0" : "") : (row * 3 + col + 1).ToString(CultureInfo.InvariantCulture);
            if (key.Length > 0) p.Text(key, x, y, 0.18f, Palette.Navy);
        }
        var keys = new[] { Palette.Coral, Palette.Sunflower, Palette.Leaf };
        for (var i = 0; i < keys.Length; i++)
            p.RoundedRect(0.05f, -0.1f - 0.42f * i, 0.42f, 0.3f, 0.07f, keys[i], Palette.Outline, 0.03f);
        p.RoundedRect(1.05f, -0.2f, 0.9f, 0.42f, 0.08f, SteelDark, Palette.Outline, 0.04f);
        p.Rect(1.05f, -0.2f, 0.7f, 0.07f, Slit);
        p.RoundedRect(0.95f, -0.05f, 0.46f, 0.3f, 0.05f, Palette.Sky, Palette.Outline, 0.03f);
        p.Rect(0.95f, -0.01f, 0.46f, 0.06f, Palette.Navy);
        p.Circle(1.38f, -0.02f, 0.06f, Palette.Leaf, Palette.Outline, 0.02f);
        p.RoundedRect(1.05f, -0.95f, 0.9f, 0.3f, 0.08f, SteelDark, Palette.Outline, 0.04f);
        p.Rect(1.05f, -0.95f, 0.7f, 0.05f, Slit);
        p.Polygon(Color.White, Palette.Outline, 0.02f, new Vector2(0.85f, -0.93f), new Vector2(1.25f, -0.93f), new Vector2(1.22f, -0.72f), new Vector2(0.88f, -0.72f));
        // The cash slot.
        p.RoundedRect(0, -2.0f, 2.6f, 0.5f, 0.14f, SteelDark, Palette.Outline, 0.05f);
        p.RoundedRect(0, -2.0f, 2.2f, 0.14f, 0.06f, Slit);
        p.Text("$", -1.08f, -2.0f, 0.3f, Gold);
        p.Text("$", 1.08f, -2.0f, 0.3f, Gold);
        return p;
    }

    /// <summary>The service side around its doorway: the cabinet, its vents, the sign and a service sticker.</summary>
    public static Picture Back()
    {
        var p = new Picture("atm back");
        Shell(p, Paint.Vertical(SteelLight, Steel, HalfHeight, -HalfHeight));
        Sign(p);
        p.RoundedRect(DoorCentre.X, DoorCentre.Y, DoorSize.X + 0.2f, DoorSize.Y + 0.2f, 0.16f, SteelDark, Palette.Outline, 0.05f);
        for (var x = -1.6f; x <= 1.61f; x += 0.4f)
            p.RoundedRect(x, -2.45f, 0.22f, 0.12f, 0.05f, SteelDark.Darker(0.2f));
        return p;
    }

    /// <summary>The service door shut: a steel panel with hinges, rivets, a gold dial and a handle.</summary>
    public static Picture DoorClosed()
    {
        var p = new Picture("atm door closed");
        var (cx, cy) = (DoorCentre.X, DoorCentre.Y);
        var hw = DoorSize.X / 2;
        var hh = DoorSize.Y / 2;
        p.RoundedRect(cx, cy, DoorSize.X, DoorSize.Y, 0.14f, Paint.Vertical(SteelLight.Lighter(0.2f), Steel, cy + hh, cy - hh), Palette.Outline, 0.06f);
        p.RoundedRect(cx, cy, DoorSize.X - 0.5f, DoorSize.Y - 0.5f, 0.1f, Steel.Lighter(0.15f), Steel.Darker(0.15f), 0.04f);
        foreach (var y in new[] { cy + hh - 0.6f, cy - hh + 0.6f })
            p.RoundedRect(cx - hw, y, 0.22f, 0.55f, 0.06f, SteelDark, Palette.Outline, 0.04f);
        foreach (var (x, y) in new[] { (-hw + 0.3f, hh - 0.3f), (hw - 0.3f, hh - 0.3f), (-hw + 0.3f, -hh + 0.3f), (hw - 0.3f, -hh + 0.3f) })
            p.Circle(cx + x, cy + y, 0.06f, SteelLight, Palette.Outline, 0.02f);
        Dial(p, cx + 0.75f, cy + 0.55f);
        p.RoundedRect(cx + 0.75f, cy - 0.65f, 0.24f, 1.0f, 0.1f, Paint.Vertical(Gold.Lighter(0.2f), GoldDark, cy - 0.15f, cy - 1.15f), Palette.Outline, 0.04f);
        p.RoundedRect(cx - 0.55f, cy + 1.3f, 1.5f, 0.42f, 0.1f, Palette.Sunflower, Palette.Outline, 0.04f);
        p.Text("CASH", cx - 0.55f, cy + 1.3f, 0.26f, Palette.Navy);
        return p;
    }

    /// <summary>
    /// The door swung open towards the child, and the cabinet behind it: walls in a little
    /// perspective, the rollers and belts of the note dispenser at the top, and the shelf the
    /// cassette stands on.
    /// </summary>
    public static Picture DoorOpen()
    {
        var p = new Picture("atm door open");
        var (cx, cy) = (DoorCentre.X, DoorCentre.Y);
        var hw = DoorSize.X / 2;
        var hh = DoorSize.Y / 2;
        var (top, bottom) = (cy + hh, cy - hh);
        // The cabinet's inside.
        p.Rect(cx, cy, DoorSize.X, DoorSize.Y, Color.FromHex(0xB9C3D3));
        var back = new Vector2(hw - 0.35f, hh - 0.3f);
        p.Rect(cx, cy, back.X * 2, back.Y * 2, Paint.Vertical(Color.FromHex(0xE3E8F0), Color.FromHex(0xCBD3E0), cy + back.Y, cy - back.Y), Palette.Outline.WithAlpha(0.35f), 0.03f);
        p.Polygon(Color.FromHex(0xA9B4C6), null, 0, new Vector2(cx - hw, bottom), new Vector2(cx + hw, bottom), new Vector2(cx + back.X, cy - back.Y), new Vector2(cx - back.X, cy - back.Y));
        // The dispenser: rollers with a belt, a little gear with a smile.
        var my = top - 0.75f;
        p.RoundedRect(cx, my, 2.5f, 0.7f, 0.3f, SteelDark, Palette.Outline, 0.04f);
        foreach (var x in new[] { -0.9f, -0.3f, 0.3f, 0.9f })
        {
            p.Circle(cx + x, my, 0.22f, Steel, Palette.Outline, 0.03f);
            p.Circle(cx + x, my, 0.07f, SteelDark);
        }
        p.Polygon(Gold, Palette.Outline, 0.03f, Shapes.Star(cx + 1.35f, my + 0.45f, 0.3f, 0.22f, 8));
        p.Circle(cx + 1.35f, my + 0.45f, 0.15f, Gold.Lighter(0.2f));
        p.Circle(cx + 1.3f, my + 0.48f, 0.025f, Palette.Outline);
        p.Circle(cx + 1.4f, my + 0.48f, 0.025f, Palette.Outline);
        p.Path(0.02f, Palette.Outline, Shapes.Arc(cx + 1.35f, my + 0.45f, 0.07f, 200, 340, 6));
        // The shelf the cassette stands on.
        p.RoundedRect(cx, CassetteCentre.Y - 0.8f, DoorSize.X - 0.3f, 0.14f, 0.05f, SteelDark, Palette.Outline, 0.03f);
        // The doorway's rim, astride its edge.
        p.RoundedRect(cx, (top + bottom) / 2, hw * 2 + 0.06f, top - bottom + 0.06f, 0.03f, Color.Clear, Palette.Outline, 0.06f);
        // The door itself, seen from inside as it stands open to the left.
        var edge = cx - hw;
        p.Polygon(Paint.Vertical(SteelLight, Steel.Darker(0.1f), top + 0.3f, bottom - 0.3f), Palette.Outline, 0.06f,
            new Vector2(edge, top), new Vector2(edge - 1.25f, top + 0.35f), new Vector2(edge - 1.25f, bottom - 0.35f), new Vector2(edge, bottom));
        foreach (var y in new[] { 0.9f, -0.2f, -1.3f })
            p.RoundedRect(edge - 0.62f, cy + y, 0.85f, 0.16f, 0.06f, Gold, Palette.Outline, 0.03f);
        return p;
    }

    /// <summary>The cassette's tray: a dark frame with room for four compartments side by side.</summary>
    public static Picture Cassette(float w, float h)
    {
        var p = new Picture("cassette");
        p.RoundedRect(0, 0, w, h, 0.14f, Paint.Vertical(Palette.Navy.Lighter(0.25f), Palette.Navy, h / 2, -h / 2), Palette.Outline, 0.06f);
        p.RoundedRect(0, h / 2 - 0.1f, w - 0.3f, 0.08f, 0.04f, Color.White.WithAlpha(0.3f));
        return p;
    }

    /// <summary>
    /// One compartment of the cassette, framed in the colour of the notes it takes, with their value
    /// on a tab below; a stack shrunk to half size rests in its frame, 0.15 over the origin.
    /// </summary>
    public static Picture Compartment(int value, Color ink)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        var p = new Picture("compartment " + text);
        p.RoundedRect(0, 0.15f, 0.8f, 0.64f, 0.08f, Paint.Vertical(Color.FromHex(0x3A456E), Color.FromHex(0x2A3358), 0.47f, -0.17f), ink, 0.07f);
        p.RoundedRect(0, -0.38f, 0.72f, 0.3f, 0.08f, ink, Palette.Outline, 0.03f);
        p.Text(text, 0, -0.38f, text.Length > 3 ? 0.17f : 0.21f, Color.White, outline: ink.Darker(0.45f), outlineWidth: 0.03f);
        return p;
    }

    /// <summary>A fat stack of notes of <paramref name="value"/>, in their colour, held by a paper band with the value on a tag.</summary>
    public static Picture Stack(int value, Color ink)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        var p = new Picture("note stack " + text);
        foreach (var shape in CurrencyArt.Bundle("bundle", ink, 1.5f, 0.9f).Shapes) p.Add(shape);
        p.RoundedRect(0.48f, 0.12f, 0.5f, 0.32f, 0.08f, Color.White, ink.Darker(0.35f), 0.035f);
        p.Text(text, 0.48f, 0.12f, text.Length > 3 ? 0.16f : 0.2f, ink.Darker(0.45f));
        return p;
    }

    // The machine's outline: its shadow, body, a base and a soft shine.
    private static void Shell(Picture p, Paint body)
    {
        p.Ellipse(0, -HalfHeight - 0.05f, HalfWidth + 0.4f, 0.25f, Palette.Shadow);
        p.RoundedRect(0, 0, HalfWidth * 2, HalfHeight * 2, 0.32f, body, Palette.Outline, 0.08f);
        p.RoundedRect(0, -HalfHeight + 0.12f, HalfWidth * 2 + 0.1f, 0.24f, 0.1f, SteelDark, Palette.Outline, 0.05f);
        p.Ellipse(-HalfWidth + 0.3f, 0.4f, 0.1f, 1.6f, Color.White.WithAlpha(0.22f));
    }

    private static void Sign(Picture p)
    {
        p.RoundedRect(0, HalfHeight - 0.4f, HalfWidth * 2 - 0.3f, 0.6f, 0.22f, Palette.Sunflower, Palette.Outline, 0.05f);
        p.Text("ATM", 0.2f, HalfHeight - 0.4f, 0.42f, Palette.Navy);
        p.Circle(-0.6f, HalfHeight - 0.4f, 0.2f, Gold, GoldDark, 0.04f);
        p.Text("$", -0.6f, HalfHeight - 0.4f, 0.24f, GoldDark.Darker(0.35f));
    }

    private static void Dial(Picture p, float x, float y)
    {
        p.Circle(x, y, 0.42f, Paint.Vertical(Gold.Lighter(0.2f), GoldDark, y + 0.42f, y - 0.42f), Palette.Outline, 0.05f);
        p.Circle(x, y, 0.26f, Gold.Lighter(0.1f), Palette.Outline, 0.03f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            p.Line(new Vector2(x + MathF.Cos(a) * 0.3f, y + MathF.Sin(a) * 0.3f), new Vector2(x + MathF.Cos(a) * 0.38f, y + MathF.Sin(a) * 0.38f), 0.025f, GoldDark.Darker(0.3f));
        }
        p.RoundedRect(x, y + 0.12f, 0.07f, 0.2f, 0.03f, Palette.Outline);
    }
}
