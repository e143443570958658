using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The bank's friendly ATM up close: what hangs in its room, and its big front panel with the screen,
/// chunky keys, the card and the receipt. The machine and its room are the ones the cash service
/// filled (<see cref="AtmCabinetArt"/>); the notes are the bank's. Panel
/// parts are in world units; screens and keys in the pixels of their canvases.
/// </summary>
public static class ATMArt
{
    public static readonly Color Face = Palette.Cream;
    public static readonly Color Glass = Color.FromHex(0xDFF6FF);
    public static readonly Color GlassLow = Color.FromHex(0xB6E6F7);
    public static readonly Color Slit = Color.FromHex(0x1B1733);
    private static readonly Color Metal = Color.FromHex(0xC9D3E0);
    private static readonly Color MetalDark = Color.FromHex(0x8D99AB);
    private static readonly Color Wall = Color.FromHex(0xFCE8D2);
    private static readonly Color WallLow = Color.FromHex(0xF4CFAE);

    // ---- the room ----

    /// <summary>What the bank has hung in the ATM's room, over its wall, 14 by 8 around its middle: two lamps, a poster and a plant.</summary>
    public static Picture RoomDecor()
    {
        var p = new Picture("atm room decor");
        Lamp(p, -3.2f, 3.2f);
        Lamp(p, 5.6f, 3.2f);
        Poster(p, -4.6f, 0.9f);
        Plant(p, 5.7f, -2.6f);
        return p;
    }

    private static void Lamp(Picture p, float x, float y)
    {
        p.Line(new Vector2(x, 3.9f), new Vector2(x, y + 0.25f), 0.05f, Palette.Outline);
        p.Ellipse(x, y - 0.4f, 0.9f, 0.5f, Palette.Sunflower.WithAlpha(0.18f));
        p.Polygon(Palette.Sunflower, Palette.Outline, 0.05f, new Vector2(x - 0.45f, y - 0.1f), new Vector2(x - 0.2f, y + 0.3f), new Vector2(x + 0.2f, y + 0.3f), new Vector2(x + 0.45f, y - 0.1f));
        p.Circle(x, y - 0.12f, 0.12f, Color.White);
    }

    // A poster of a happy coin with a card, so the room says what it is for without words.
    private static void Poster(Picture p, float x, float y)
    {
        p.RoundedRect(x, y, 1.9f, 2.4f, 0.12f, Color.White, Palette.Outline, 0.06f);
        p.RoundedRect(x, y + 0.1f, 1.6f, 1.8f, 0.1f, Paint.Vertical(Palette.SkyLight, Palette.Mint, y + 1, y - 0.8f));
        p.Circle(x - 0.2f, y + 0.35f, 0.5f, Palette.Sunflower, Palette.Orange, 0.05f);
        p.Text("$", x - 0.2f, y + 0.35f, 0.5f, Palette.Orange.Darker(0.2f));
        Card(p, x + 0.35f, y - 0.25f, 0.7f, Palette.Coral, 14);
        p.Text("ATM", x, y - 0.95f, 0.28f, Palette.Navy);
    }

    private static void Plant(Picture p, float x, float y)
    {
        p.Ellipse(x, y + 1.35f, 0.55f, 0.45f, Palette.Leaf, Palette.Outline, 0.05f);
        p.Ellipse(x - 0.42f, y + 0.95f, 0.4f, 0.32f, Palette.Leaf.Lighter(0.1f), Palette.Outline, 0.05f);
        p.Ellipse(x + 0.42f, y + 1.0f, 0.4f, 0.3f, Palette.LeafDark, Palette.Outline, 0.05f);
        p.Polygon(Palette.Coral, Palette.Outline, 0.05f, new Vector2(x - 0.45f, y + 0.7f), new Vector2(x + 0.45f, y + 0.7f), new Vector2(x + 0.32f, y), new Vector2(x - 0.32f, y));
    }

    // ---- the front panel ----

    /// <summary>What lies behind the panel: the room's wall, softened, 14 by 8.</summary>
    public static Picture Backdrop() =>
        new Picture("atm backdrop").Rect(0, 0, 14.2f, 8.2f, Paint.Vertical(Wall.Lighter(0.3f), WallLow, 4, -4));

    /// <summary>Where the parts of the machine's face lie, in the face's units (its middle at (0, 0)).</summary>
    public readonly record struct FrontLayout(Vector2 Size, Vector2 Screen, Vector2 ScreenSize, Vector2 Keys, Vector2 KeysSize, float KeyPitch, float KeySize,
        Vector2 CardSlit, Vector2 PrinterSlit, float PrinterWidth, Vector2 CashSlit, float CashWidth);

    /// <summary>
    /// The machine's face: a blue body with the sign on top, a cream face with the screen's bezel,
    /// the keypad's plate with the prints of its keys, the housings of the card slot, the printer and
    /// the note dispenser, and the tray the notes fall into.
    /// </summary>
    public static Picture Front(in FrontLayout at)
    {
        var p = new Picture("atm front");
        var (w, h) = (at.Size.X, at.Size.Y);
        p.RoundedRect(0.15f, -0.15f, w, h, 0.5f, Palette.Shadow);
        p.RoundedRect(0, 0, w, h, 0.5f, Paint.Vertical(AtmCabinetArt.BodyLight, AtmCabinetArt.BodyDark, h / 2, -h / 2), Palette.Outline, 0.08f);
        p.RoundedRect(0, -0.35f, w - 0.6f, h - 1.5f, 0.35f, Paint.Vertical(Face, Face.Darker(0.06f), h / 2, -h / 2), Palette.Outline, 0.06f);
        Sign(p, new Vector2(0, h / 2 - 0.55f));
        var (screen, glass) = (at.Screen, at.ScreenSize);
        p.RoundedRect(screen.X, screen.Y, glass.X + 0.26f, glass.Y + 0.26f, 0.18f, Palette.Navy, Palette.Outline, 0.05f);
        p.RoundedRect(screen.X, screen.Y, glass.X, glass.Y, 0.1f, Paint.Vertical(Glass, GlassLow, screen.Y + 1, screen.Y - 1));
        var keys = at.Keys;
        p.RoundedRect(keys.X, keys.Y, at.KeysSize.X, at.KeysSize.Y, 0.16f, Paint.Vertical(Metal, MetalDark, keys.Y + 1, keys.Y - 1), Palette.Outline, 0.05f);
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 3; c++)
                p.RoundedRect(keys.X + (c - 1) * at.KeyPitch, keys.Y + (1.5f - r) * at.KeyPitch, at.KeySize, at.KeySize, at.KeySize * 0.2f, Metal.Lighter(0.3f), MetalDark, 0.02f);
        Housing(p, at.CardSlit, 0.95f, "card");
        Housing(p, at.PrinterSlit, at.PrinterWidth, "receipt");
        Housing(p, at.CashSlit, at.CashWidth, "cash");
        Badge(p, new Vector2(at.PrinterSlit.X, at.CashSlit.Y - 1.25f));
        var tray = at.CashSlit - new Vector2(0, 1.15f);
        p.RoundedRect(tray.X, tray.Y, at.CashWidth + 0.3f, 1.9f, 0.22f, Face.Darker(0.12f), Palette.Outline.WithAlpha(0.5f), 0.03f);
        p.RoundedRect(tray.X, tray.Y - 0.8f, at.CashWidth + 0.4f, 0.3f, 0.12f, Metal, Palette.Outline, 0.04f);
        return p;
    }

    // The bank's sticker on the face: a smiling coin with its name.
    private static void Badge(Picture p, Vector2 at)
    {
        p.Circle(at.X, at.Y + 0.25f, 0.55f, Palette.Sunflower, Palette.Outline, 0.05f);
        p.Circle(at.X, at.Y + 0.25f, 0.42f, Palette.Sunflower.Lighter(0.2f), Palette.Orange, 0.03f);
        p.Circle(at.X - 0.15f, at.Y + 0.35f, 0.05f, Palette.Navy);
        p.Circle(at.X + 0.15f, at.Y + 0.35f, 0.05f, Palette.Navy);
        p.Path(0.045f, Palette.Navy, Shapes.Arc(at.X, at.Y + 0.3f, 0.2f, 200, 340, 10));
        p.Text("Bank Day", at.X, at.Y - 0.55f, 0.26f, Palette.Navy);
    }

    private static void Sign(Picture p, Vector2 at)
    {
        p.RoundedRect(at.X, at.Y, 3.6f, 0.8f, 0.3f, Paint.Vertical(Palette.Sunflower.Lighter(0.2f), Palette.Sunflower, at.Y + 0.4f, at.Y - 0.4f), Palette.Outline, 0.06f);
        p.Text("ATM", at.X, at.Y, 0.55f, Palette.Navy);
        foreach (var dx in new[] { -1.35f, 1.35f })
        {
            p.Circle(at.X + dx, at.Y, 0.24f, Palette.Sunflower.Darker(0.1f), Palette.Orange.Darker(0.2f), 0.04f);
            p.Text("$", at.X + dx, at.Y, 0.28f, Palette.Orange.Darker(0.3f));
        }
    }

    // A raised metal housing with a dark slit at its middle and a small picture of what comes out of it.
    private static void Housing(Picture p, Vector2 slit, float width, string what)
    {
        p.RoundedRect(slit.X, slit.Y + 0.05f, width + 0.3f, 0.55f, 0.16f, Paint.Vertical(Metal.Lighter(0.2f), MetalDark, slit.Y + 0.3f, slit.Y - 0.2f), Palette.Outline, 0.05f);
        p.RoundedRect(slit.X, slit.Y, width, 0.1f, 0.05f, Slit);
        p.Circle(slit.X + width / 2 + 0.03f, slit.Y + 0.18f, 0.05f, Palette.Leaf, Palette.Outline, 0.015f);
        var icon = new Vector2(slit.X - width / 2 + 0.05f, slit.Y + 0.19f);
        switch (what)
        {
            case "card":
                Card(p, icon.X + 0.1f, icon.Y, 0.22f, Palette.Coral, 3);
                break;
            case "receipt":
                p.RoundedRect(icon.X + 0.08f, icon.Y, 0.13f, 0.17f, 0.02f, Color.White, Palette.Outline, 0.015f);
                break;
            default:
                p.RoundedRect(icon.X + 0.12f, icon.Y, 0.24f, 0.12f, 0.02f, Palette.Leaf, Palette.Outline, 0.015f);
                break;
        }
    }

    // ---- things that move ----

    /// <summary>A bank card of width <paramref name="w"/> centred on (x, y): its colour, a gold chip, a stripe and dots for the number.</summary>
    public static void Card(Picture p, float x, float y, float w, Color colour, int seed)
    {
        var h = w * 0.63f;
        var line = w * 0.035f;
        p.RoundedRect(x, y, w, h, w * 0.08f, Paint.Vertical(colour.Lighter(0.2f), colour.Darker(0.1f), y + h / 2, y - h / 2), Palette.Outline, line);
        p.RoundedRect(x - w * 0.27f, y + h * 0.08f, w * 0.2f, h * 0.26f, w * 0.03f, Paint.Vertical(Palette.Sunflower.Lighter(0.3f), Palette.Sunflower.Darker(0.15f), y + h * 0.2f, y - h * 0.05f), Palette.Outline, line * 0.6f);
        p.Line(new Vector2(x - w * 0.27f, y + h * 0.08f - h * 0.13f), new Vector2(x - w * 0.27f, y + h * 0.08f + h * 0.13f), line * 0.5f, Palette.Orange.Darker(0.2f));
        p.Line(new Vector2(x - w * 0.37f, y + h * 0.08f), new Vector2(x - w * 0.17f, y + h * 0.08f), line * 0.5f, Palette.Orange.Darker(0.2f));
        if (seed < 10) return;
        for (var i = 0; i < 4; i++)
            for (var d = 0; d < 3; d++)
                p.Circle(x - w * 0.36f + i * w * 0.2f + d * w * 0.045f, y - h * 0.22f, w * 0.016f, Color.White.WithAlpha(0.9f));
        p.Circle(x + w * 0.28f, y + h * 0.22f, w * 0.08f, Palette.Sunflower.WithAlpha(0.9f));
        p.Circle(x + w * 0.36f, y + h * 0.22f, w * 0.08f, Palette.Orange.WithAlpha(0.8f));
    }

    /// <summary>The customer's card, 1.6 wide, with a little smile in its corner.</summary>
    public static Picture BankCard()
    {
        var p = new Picture("bank card");
        Card(p, 0, 0, 1.6f, Palette.Coral, 42);
        p.Path(0.035f, Palette.Outline, Shapes.Arc(0.45f, -0.1f, 0.12f, 200, 340, 8));
        return p;
    }

    /// <summary>The open wallet the card waits in, beside the machine.</summary>
    public static Picture Wallet()
    {
        var p = new Picture("wallet");
        p.Ellipse(0, -0.75f, 1.4f, 0.18f, Palette.Shadow);
        p.RoundedRect(0, -0.2f, 2.3f, 1.1f, 0.2f, Palette.Lilac.Darker(0.15f), Palette.Outline, 0.06f);
        p.RoundedRect(0, -0.35f, 2.1f, 0.7f, 0.16f, Palette.Lilac, Palette.Outline, 0.05f);
        p.Line(new Vector2(-0.95f, -0.12f), new Vector2(0.95f, -0.12f), 0.03f, Color.White.WithAlpha(0.6f));
        p.Circle(0.85f, -0.35f, 0.08f, Palette.Sunflower, Palette.Outline, 0.03f);
        return p;
    }

    /// <summary>
    /// A receipt of <paramref name="size"/>, its foot curling up towards the viewer, with a zigzag
    /// torn top, the bank's name and dotted lines; the amount is written over it by a label.
    /// </summary>
    public static Picture Receipt(Vector2 size)
    {
        var p = new Picture("receipt");
        var (w, h) = (size.X, size.Y);
        var edge = w * 0.025f;
        var curl = h * 0.16f;
        p.RoundedRect(w * 0.04f, -h * 0.03f, w, h, w * 0.03f, Palette.Shadow);
        var outline = new List<Vector2> { new(-w / 2, h / 2), new(-w / 2, -h / 2 + curl) };
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            outline.Add(new Vector2(-w / 2 + w * t, -h / 2 + curl - MathF.Sin(t * MathF.PI) * curl * 0.45f));
        }
        outline.Add(new Vector2(w / 2, h / 2));
        p.Polygon(Paint.Vertical(Color.White, Color.FromHex(0xF3F0E8), h / 2, -h / 2), Palette.Outline, edge, outline.ToArray());
        // The curled foot: the paper's underside showing as it rolls towards the child.
        p.Ellipse(0, -h / 2 + curl * 0.55f, w / 2, curl * 0.55f, Paint.Vertical(Color.FromHex(0xE9E2D2), Color.White, -h / 2 + curl, -h / 2), Palette.Outline, edge);
        p.Text("BANK DAY", 0, h * 0.36f, h * 0.085f, Palette.Navy);
        for (var i = 0; i < 3; i++)
            p.Line(new Vector2(-w * 0.35f, h * (0.2f - i * 0.09f)), new Vector2(w * (0.15f + 0.1f * (i % 2)), h * (0.2f - i * 0.09f)), edge * 0.8f, Palette.Grey);
        p.Line(new Vector2(-w * 0.4f, -h * 0.1f), new Vector2(w * 0.4f, -h * 0.1f), edge * 0.6f, Palette.Grey.Lighter(0.3f));
        p.Text("Thank you!", 0, -h * 0.3f, h * 0.07f, Palette.Coral.Darker(0.2f));
        return p;
    }

    // ---- screens and keys (canvas pixels) ----

    /// <summary>The screen's picture when no page is up: the bank's smile and a welcome.</summary>
    public static Picture Welcome(Vector2 size)
    {
        var p = new Picture("atm welcome");
        p.Circle(0, 40, 70, Palette.Sunflower, Palette.Orange, 5);
        p.Circle(-24, 58, 9, Palette.Navy);
        p.Circle(24, 58, 9, Palette.Navy);
        p.Path(8, Palette.Navy, Shapes.Arc(0, 44, 34, 200, 340, 12));
        p.Text("Welcome!", 0, -80, 46, Palette.Navy);
        p.Text("Bank Day ATM", 0, -130, 28, Palette.Navy.Lighter(0.25f));
        p.Rect(0, 0, size.X, size.Y, Color.Clear);
        return p;
    }

    /// <summary>A page of the screen: a soft panel with a heading band.</summary>
    public static Picture Page(string name, Vector2 size, Color band)
    {
        var p = new Picture($"atm page {name}");
        p.RoundedRect(0, 0, size.X, size.Y, 18, Paint.Vertical(Glass, GlassLow, size.Y / 2, -size.Y / 2));
        p.RoundedRect(0, size.Y / 2 - 34, size.X - 16, 56, 16, band.WithAlpha(0.9f));
        return p;
    }

    /// <summary>A chunky key of <paramref name="size"/> with its digit or sign; Enter is green with a tick, Cancel coral with a cross.</summary>
    public static Picture Key(string caption, float size, Color face)
    {
        var p = new Picture($"atm key {caption}");
        var r = size * 0.2f;
        p.RoundedRect(0, -size * 0.06f, size, size, r, face.Darker(0.4f), Palette.Outline, size * 0.05f);
        p.RoundedRect(0, size * 0.03f, size * 0.86f, size * 0.82f, r * 0.8f, Paint.Vertical(face.Lighter(0.35f), face, size * 0.4f, -size * 0.4f));
        p.RoundedRect(-size * 0.12f, size * 0.3f, size * 0.4f, size * 0.1f, size * 0.05f, Color.White.WithAlpha(0.5f));
        switch (caption)
        {
            case "Enter":
                Icons.Draw(p, Icon.Tick, 0, size * 0.02f, size * 0.56f);
                break;
            case "Cancel":
                Icons.Draw(p, Icon.Close, 0, size * 0.02f, size * 0.5f);
                break;
            default:
                p.Text(caption, 0, size * 0.02f, size * 0.55f, Palette.Navy);
                break;
        }
        return p;
    }

    /// <summary>A little green banknote for the button that takes cash out, <paramref name="size"/> wide.</summary>
    public static Picture CashGlyph(float size)
    {
        var p = new Picture("atm cash glyph");
        var (w, h) = (size, size * 0.55f);
        p.RoundedRect(size * 0.08f, size * 0.1f, w, h, h * 0.15f, Palette.LeafDark, Palette.Outline, size * 0.05f);
        p.RoundedRect(0, 0, w, h, h * 0.15f, Palette.Leaf.Lighter(0.2f), Palette.Outline, size * 0.05f);
        p.Circle(0, 0, h * 0.28f, Palette.Sunflower, Palette.Outline, size * 0.035f);
        p.Text("$", 0, 0, h * 0.42f, Palette.Outline);
        return p;
    }

    /// <summary>A stack of coins for the button that shows the balance, <paramref name="size"/> wide.</summary>
    public static Picture CoinsGlyph(float size)
    {
        var p = new Picture("atm coins glyph");
        var r = size * 0.42f;
        for (var i = 0; i < 3; i++)
            p.Ellipse(0, -size * 0.28f + i * size * 0.17f, r, r * 0.42f, Palette.Sunflower.Darker(0.15f), Palette.Outline, size * 0.05f);
        p.Circle(0, size * 0.22f, r * 0.8f, Palette.Sunflower, Palette.Outline, size * 0.05f);
        p.Text("$", 0, size * 0.22f, r * 0.9f, Palette.Orange.Darker(0.3f));
        return p;
    }

    /// <summary>The sticky note beside the keypad that tells the child the PIN.</summary>
    public static Picture StickyNote(Vector2 size)
    {
        var p = new Picture("pin note");
        p.Rect(6, -6, size.X, size.Y, Palette.Shadow);
        p.Polygon(Paint.Vertical(Palette.Sunflower.Lighter(0.45f), Palette.Sunflower.Lighter(0.2f), size.Y / 2, -size.Y / 2), Palette.Outline, 3,
            new Vector2(-size.X / 2, size.Y / 2), new Vector2(size.X / 2, size.Y / 2), new Vector2(size.X / 2, -size.Y / 2 + 16),
            new Vector2(size.X / 2 - 16, -size.Y / 2), new Vector2(-size.X / 2, -size.Y / 2));
        p.RoundedRect(0, size.Y / 2, 70, 18, 4, Palette.Coral.WithAlpha(0.7f));
        return p;
    }

    /// <summary>The field on a screen page where the typed stars or figures appear.</summary>
    public static Picture EntryBox(Vector2 size) =>
        new Picture("atm entry box").RoundedRect(0, 0, size.X, size.Y, 14, Color.White, Palette.Navy, 4);

    /// <summary>A round warning sign for the error page.</summary>
    public static Picture Warning(float size)
    {
        var p = new Picture("atm warning");
        p.Circle(0, 0, size / 2, Palette.Coral, Palette.Outline, size * 0.05f);
        p.RoundedRect(0, size * 0.08f, size * 0.12f, size * 0.4f, size * 0.06f, Color.White);
        p.Circle(0, -size * 0.25f, size * 0.07f, Color.White);
        return p;
    }
}
