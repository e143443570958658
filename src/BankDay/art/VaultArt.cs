using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The bank's vault: a round steel door with bolts and hinges set in a thick frame, its combination
/// dial and spoked handle (pictures of their own, so they turn), and the open vault with shelves of
/// money. World units about each picture's own origin; the door's origin is its centre.
/// </summary>
public static class VaultArt
{
    public const float DoorRadius = 2.7f;
    public const float FrameRadius = 2.98f;
    public const float DialRadius = 0.8f;
    public const float HandleRadius = 1.05f;

    private static readonly Color Steel = Color.FromHex(0xC9D3DE);
    private static readonly Color SteelDark = Color.FromHex(0x7C8A9C);
    private static readonly Color Brass = Color.FromHex(0xF2C14E);
    private static readonly Color BrassDark = Color.FromHex(0xB7862A);
    private static readonly Color Inside = Color.FromHex(0x3B3358);
    private static readonly Color Shelf = Color.FromHex(0xC98A55);

    /// <summary>The locked door, face on: frame, steel disc, a ring of bolts, hinges on the right, a plate and the dial's mark.</summary>
    public static Picture DoorClosed(Vector2 dialAt)
    {
        var p = new Picture("vault door closed");
        Frame(p);
        p.Circle(0.08f, -0.1f, DoorRadius, Palette.Shadow);
        p.Circle(0, 0, DoorRadius, Paint.Vertical(Steel.Lighter(0.3f), SteelDark, DoorRadius, -DoorRadius), Palette.Outline, 0.08f);
        p.Circle(0, 0, DoorRadius - 0.42f, Paint.Vertical(Steel.Lighter(0.15f), Steel.Darker(0.12f), DoorRadius, -DoorRadius), SteelDark.Darker(0.2f), 0.05f);
        for (var i = 0; i < 14; i++)
        {
            var a = MathF.Tau * i / 14 + 0.2f;
            Bolt(p, MathF.Cos(a) * (DoorRadius - 0.21f), MathF.Sin(a) * (DoorRadius - 0.21f), 0.11f);
        }
        foreach (var y in new[] { 1.25f, -1.25f })
        {
            p.RoundedRect(DoorRadius + 0.05f, y, 0.55f, 0.85f, 0.15f, Paint.Horizontal(SteelDark, Steel, DoorRadius - 0.2f, DoorRadius + 0.3f), Palette.Outline, 0.05f);
            p.Line(new Vector2(DoorRadius + 0.05f, y - 0.3f), new Vector2(DoorRadius + 0.05f, y + 0.3f), 0.06f, SteelDark.Darker(0.3f));
        }
        // The dial's mark: the little red arrow the number is read at.
        p.Polygon(Palette.Coral, Palette.Outline, 0.04f,
            new Vector2(dialAt.X - 0.16f, dialAt.Y + DialRadius + 0.36f),
            new Vector2(dialAt.X + 0.16f, dialAt.Y + DialRadius + 0.36f),
            new Vector2(dialAt.X, dialAt.Y + DialRadius + 0.1f));
        // A gold plate with a star, for a child who cannot read "vault" yet.
        p.RoundedRect(0.95f, 1.5f, 1.25f, 0.5f, 0.16f, Paint.Vertical(Brass.Lighter(0.3f), Brass, 1.75f, 1.25f), Palette.Outline, 0.045f);
        p.Text("VAULT", 1.05f, 1.5f, 0.26f, Palette.Navy);
        p.Polygon(Color.White, BrassDark, 0.02f, Shapes.Star(0.5f, 1.5f, 0.15f, 0.07f));
        p.Ellipse(-1.1f, 1.35f, 0.9f, 0.45f, Color.White.WithAlpha(0.18f), angle: 35);
        return p;
    }

    /// <summary>The vault open: the frame, the glowing room inside with two shelves of money and gold, and the
    /// heavy door swung out to the right, seen almost edge on, its bolts standing out of its rim.</summary>
    public static Picture DoorOpen(out Vector2 leafCentre)
    {
        var p = new Picture("vault door open");
        Frame(p);
        p.Circle(0, 0, DoorRadius, Paint.Vertical(Inside.Lighter(0.25f), Inside, DoorRadius, -DoorRadius), Palette.Outline, 0.08f);
        p.Ellipse(0, 0.9f, 1.9f, 1.2f, Palette.Sunflower.WithAlpha(0.07f));
        for (var x = -1.8f; x <= 1.81f; x += 0.9f)
            p.Line(new Vector2(x, -2.3f), new Vector2(x, 2.3f), 0.03f, Inside.Lighter(0.12f));
        ShelfBoard(p, 0.62f, 4.6f);
        ShelfBoard(p, -1.12f, 4.1f);
        // The upper shelf is full: bundles in every colour and a little pyramid of gold bars.
        Stack(p, -1.55f, 0.62f, CurrencyArt.ColourOf(5000), 3);
        Stack(p, -0.55f, 0.62f, CurrencyArt.ColourOf(1000), 2);
        GoldBars(p, 0.65f, 0.62f);
        Stack(p, 1.65f, 0.62f, CurrencyArt.ColourOf(2000), 2);
        // The lower shelf keeps a bundle at each end; the middle is where bundles come and go.
        Stack(p, -1.6f, -1.12f, CurrencyArt.ColourOf(500), 2);
        Stack(p, 1.55f, -1.12f, CurrencyArt.ColourOf(200), 2);
        leafCentre = new Vector2(DoorRadius + 0.78f, 0);
        Leaf(p, leafCentre);
        return p;
    }

    /// <summary>The combination dial: a brass bezel with grips, a face of numbers round the edge and a knob.
    /// Its zero, at the top, turns with it.</summary>
    public static Picture Dial()
    {
        var p = new Picture("vault dial");
        const float r = DialRadius;
        for (var i = 0; i < 24; i++)
        {
            var a = MathF.Tau * i / 24;
            p.Circle(MathF.Cos(a) * r, MathF.Sin(a) * r, 0.07f, BrassDark, Palette.Outline, 0.02f);
        }
        p.Circle(0, 0, r, Paint.Vertical(Brass.Lighter(0.35f), BrassDark, r, -r), Palette.Outline, 0.05f);
        p.Circle(0, 0, r - 0.12f, Paint.Vertical(Palette.Cream, Palette.Cream.Darker(0.1f), r, -r), Palette.Outline, 0.03f);
        for (var i = 0; i < 40; i++)
        {
            var a = MathF.PI / 2 - MathF.Tau * i / 40;
            var outer = r - 0.14f;
            var inner = outer - (i % 4 == 0 ? 0.12f : 0.06f);
            p.Line(new Vector2(MathF.Cos(a) * inner, MathF.Sin(a) * inner), new Vector2(MathF.Cos(a) * outer, MathF.Sin(a) * outer), 0.022f, Palette.Navy);
        }
        for (var n = 0; n < 10; n++)
        {
            var a = MathF.PI / 2 - MathF.Tau * n / 10;
            var at = r - 0.35f;
            p.Text((n * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), MathF.Cos(a) * at, MathF.Sin(a) * at, 0.13f, n == 0 ? Palette.Coral.Darker(0.2f) : Palette.Navy);
        }
        p.Circle(0, 0, 0.17f, Paint.Vertical(Palette.Navy.Lighter(0.3f), Palette.Navy, 0.17f, -0.17f), Palette.Outline, 0.03f);
        p.Circle(-0.05f, 0.05f, 0.05f, Color.White.WithAlpha(0.6f));
        return p;
    }

    /// <summary>The spoked handle: four steel spokes from a brass hub, each ending in a round red knob. It
    /// turns, so it casts no shadow of its own (a turning shadow would point every way).</summary>
    public static Picture Handle()
    {
        var p = new Picture("vault handle");
        const float r = HandleRadius;
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.PI / 4 + MathF.Tau * i / 4;
            var end = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r - 0.18f);
            p.Line(Vector2.Zero, end, 0.22f, Palette.Outline);
            p.Line(Vector2.Zero, end, 0.13f, Steel.Lighter(0.1f));
            p.Circle(end.X, end.Y, 0.2f, Paint.Vertical(Palette.Coral.Lighter(0.3f), Palette.Coral.Darker(0.15f), end.Y + 0.2f, end.Y - 0.2f), Palette.Outline, 0.04f);
            p.Circle(end.X - 0.06f, end.Y + 0.06f, 0.06f, Color.White.WithAlpha(0.7f));
        }
        p.Circle(0, 0, 0.34f, Paint.Vertical(Brass.Lighter(0.35f), BrassDark, 0.34f, -0.34f), Palette.Outline, 0.05f);
        p.Circle(0, 0, 0.16f, Brass.Darker(0.1f), BrassDark.Darker(0.2f), 0.03f);
        p.Circle(-0.09f, 0.1f, 0.07f, Color.White.WithAlpha(0.55f));
        return p;
    }

    private static void Frame(Picture p)
    {
        p.Circle(0, -0.05f, FrameRadius + 0.12f, Palette.Shadow);
        p.Circle(0, 0, FrameRadius, Paint.Vertical(SteelDark.Lighter(0.2f), SteelDark.Darker(0.25f), FrameRadius, -FrameRadius), Palette.Outline, 0.08f);
        for (var i = 0; i < 20; i++)
        {
            var a = MathF.Tau * i / 20;
            p.Circle(MathF.Cos(a) * (FrameRadius - 0.14f), MathF.Sin(a) * (FrameRadius - 0.14f), 0.045f, SteelDark.Darker(0.35f));
        }
    }

    private static void Bolt(Picture p, float x, float y, float r)
    {
        p.Circle(x, y, r, Paint.Vertical(Steel.Lighter(0.5f), SteelDark, y + r, y - r), Palette.Outline, 0.03f);
        p.Circle(x - r * 0.3f, y + r * 0.3f, r * 0.35f, Color.White.WithAlpha(0.6f));
    }

    private static void ShelfBoard(Picture p, float y, float width)
    {
        p.RoundedRect(0, y - 0.09f, width, 0.18f, 0.06f, Paint.Vertical(Shelf.Lighter(0.2f), Shelf.Darker(0.15f), y, y - 0.18f), Palette.Outline, 0.04f);
        p.Rect(0, y - 0.22f, width - 0.3f, 0.06f, Palette.Shadow);
    }

    // Bundles piled on a shelf whose top is at y.
    private static void Stack(Picture p, float x, float y, Color ink, int high)
    {
        for (var k = 0; k < high; k++)
        {
            var cy = y + 0.2f + 0.34f * k;
            p.RoundedRect(x, cy, 0.82f, 0.36f, 0.06f, Paint.Vertical(ink.Lighter(0.3f), ink.Darker(0.1f), cy + 0.18f, cy - 0.18f), Palette.Outline, 0.035f);
            p.Rect(x, cy, 0.2f, 0.36f, Palette.Cream);
            p.Line(new Vector2(x - 0.35f, cy - 0.1f), new Vector2(x + 0.35f, cy - 0.1f), 0.015f, ink.Lighter(0.5f));
        }
    }

    private static void GoldBars(Picture p, float x, float y)
    {
        void Bar(float bx, float by)
        {
            p.Polygon(Paint.Vertical(Brass.Lighter(0.45f), BrassDark, by + 0.14f, by - 0.14f), Palette.Outline, 0.035f,
                new Vector2(bx - 0.3f, by - 0.14f), new Vector2(bx + 0.3f, by - 0.14f), new Vector2(bx + 0.22f, by + 0.14f), new Vector2(bx - 0.22f, by + 0.14f));
            p.Line(new Vector2(bx - 0.12f, by + 0.06f), new Vector2(bx + 0.05f, by + 0.06f), 0.03f, Color.White.WithAlpha(0.6f));
        }
        Bar(x - 0.33f, y + 0.14f);
        Bar(x + 0.33f, y + 0.14f);
        Bar(x, y + 0.42f);
    }

    // The open door: a tall steel ellipse seen from its side, its thick rim, and the bolts standing out of the rim.
    private static void Leaf(Picture p, Vector2 c)
    {
        const float rx = 0.62f;
        const float ry = DoorRadius;
        p.Ellipse(c.X + 0.1f, c.Y - 0.12f, rx + 0.05f, ry, Palette.Shadow);
        for (var i = -3; i <= 3; i++)
        {
            var y = c.Y + i * 0.62f;
            var half = rx * MathF.Sqrt(MathF.Max(0, 1 - y * y / (ry * ry))) + 0.05f;
            p.RoundedRect(c.X - half - 0.12f, y, 0.34f, 0.16f, 0.07f, Paint.Vertical(Steel.Lighter(0.4f), SteelDark, y + 0.08f, y - 0.08f), Palette.Outline, 0.03f);
        }
        p.Ellipse(c.X - 0.14f, c.Y, rx, ry, SteelDark.Darker(0.15f), Palette.Outline, 0.07f);
        p.Ellipse(c.X + 0.06f, c.Y, rx, ry, Paint.Horizontal(Steel.Lighter(0.3f), SteelDark, c.X - rx, c.X + rx), Palette.Outline, 0.07f);
        p.Ellipse(c.X + 0.06f, c.Y, rx * 0.7f, ry * 0.82f, Color.Clear, SteelDark.Darker(0.1f), 0.04f);
        p.Ellipse(c.X + 0.22f, c.Y + 0.2f, 0.1f, 0.55f, Palette.Coral, Palette.Outline, 0.03f);
        p.Ellipse(c.X - 0.12f, c.Y + 1.2f, 0.12f, 0.7f, Color.White.WithAlpha(0.22f));
    }
}
