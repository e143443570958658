using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The bank hall, in world units: a long warm wall on a tiled floor, the wooden entrance door with
/// two leaves, the ATM room behind a sliding glass door, the teller's counter and the steel vault
/// room. The floor meets the wall at y = -1.
/// </summary>
public static class BankHallArt
{
    public const float FloorY = -1f;
    public const float Top = 4.1f;
    public const float Bottom = -4.1f;
    private static readonly Color Ink = Palette.Outline;
    private static readonly Color Wall = Color.FromHex(0xFFE7C2);
    private static readonly Color WallLow = Color.FromHex(0xF9D29E);
    private static readonly Color Panel = OfficeArt.Wood;
    private static readonly Color TileA = Color.FromHex(0xF4E3C8);
    private static readonly Color TileB = Color.FromHex(0xE7CBA4);
    private static readonly Color Steel = Color.FromHex(0x9DB4CC);
    private static readonly Color SteelDark = Color.FromHex(0x6F87A3);
    public static readonly Color Glass = Color.FromHex(0xBFE6FA);

    /// <summary>A stretch of the hall's wall and floor, <paramref name="width"/> wide, centred on x = 0.</summary>
    public static Picture WallAndFloor(string name, float width, bool vault = false)
    {
        var p = new Picture(name);
        var h = Top - FloorY;
        var wallTop = vault ? Steel.Lighter(0.2f) : Wall;
        var wallLow = vault ? Steel : WallLow;
        p.Rect(0, FloorY + h / 2, width, h, Paint.Vertical(wallTop, wallLow, Top, FloorY));
        if (vault)
        {
            for (var x = -width / 2 + 1.1f; x < width / 2; x += 2.2f)
            {
                p.Line(new Vector2(x, FloorY), new Vector2(x, Top), 0.05f, SteelDark.WithAlpha(0.5f));
                for (var y = FloorY + 0.4f; y < Top; y += 0.9f)
                {
                    p.Circle(x - 0.12f, y, 0.045f, SteelDark);
                    p.Circle(x + 0.12f, y, 0.045f, SteelDark);
                }
            }
        }
        else
        {
            for (var x = -width / 2 + 0.5f; x < width / 2; x += 1f)
                p.Rect(x, FloorY + h / 2, 0.3f, h, Color.White.WithAlpha(0.22f));
            // Wooden panelling along the lower wall.
            p.Rect(0, FloorY + 0.55f, width, 1.1f, Paint.Vertical(Panel.Lighter(0.15f), Panel, FloorY + 1.1f, FloorY));
            for (var x = -width / 2 + 0.8f; x < width / 2; x += 1.6f)
                p.RoundedRect(x, FloorY + 0.55f, 1.3f, 0.7f, 0.1f, Panel.Lighter(0.08f), OfficeArt.WoodDark, 0.035f);
            p.Rect(0, FloorY + 1.12f, width, 0.1f, OfficeArt.WoodDark);
        }
        p.Rect(0, FloorY - 0.05f, width, 0.12f, vault ? SteelDark : OfficeArt.WoodDark);
        // The floor: soft checker tiles that widen towards the viewer.
        var floorH = FloorY - Bottom;
        p.Rect(0, FloorY - floorH / 2, width, floorH, vault ? Steel.Darker(0.1f) : TileA);
        var rows = new[] { FloorY - 0.1f, FloorY - 0.55f, FloorY - 1.2f, FloorY - 2.1f, Bottom };
        for (var r = 0; r < rows.Length - 1; r++)
        {
            var tile = 0.8f + r * 0.35f;
            var k = 0;
            for (var x = -width / 2; x < width / 2; x += tile, k++)
            {
                if ((k + r) % 2 == 0) continue;
                var y0 = rows[r];
                var y1 = rows[r + 1];
                p.Rect(x + tile / 2, (y0 + y1) / 2, tile, y0 - y1, vault ? SteelDark.WithAlpha(0.35f) : TileB);
            }
        }
        return p;
    }

    /// <summary>The entrance: a rounded wooden frame around the doorway, the street outside, and a sign over it.</summary>
    public static Picture Doorway()
    {
        var p = new Picture("doorway");
        p.RoundedRect(0, 1.0f, 3.2f, 4.2f, 0.9f, OfficeArt.WoodDark, Ink, 0.07f);
        p.RoundedRect(0, 0.95f, 2.6f, 3.9f, 0.7f, Paint.Vertical(Palette.Sky, Palette.SkyLight, 2.9f, -0.5f));
        p.Circle(0.6f, 2.2f, 0.3f, Palette.Sunflower, Palette.Orange, 0.04f);
        p.Ellipse(-0.5f, 2.3f, 0.45f, 0.18f, Color.White);
        p.Rect(0, -0.55f, 2.6f, 0.9f, Palette.Leaf.Lighter(0.2f));
        p.Rect(0, -0.97f, 2.6f, 0.1f, Palette.Grey);
        p.RoundedRect(0, 3.55f, 2.6f, 0.62f, 0.3f, Palette.Navy, Ink, 0.06f);
        p.Text("WELCOME", 0, 3.55f, 0.38f, Palette.Sunflower);
        return p;
    }

    /// <summary>One closed door leaf (1.25 wide, 3.7 high, standing on y = -1): wood, a round window and a brass handle.</summary>
    public static Picture LeafClosed(bool left)
    {
        var p = new Picture($"door leaf closed {(left ? "left" : "right")}");
        p.RoundedRect(0, 0.85f, 1.25f, 3.7f, 0.12f, Paint.Vertical(Panel.Lighter(0.1f), Panel.Darker(0.05f), 2.7f, -1f), Ink, 0.06f);
        p.RoundedRect(0, 1.7f, 0.8f, 1.2f, 0.38f, Glass, Ink, 0.05f);
        p.Line(new Vector2(-0.2f, 1.35f), new Vector2(0.15f, 2.05f), 0.07f, Color.White.WithAlpha(0.7f));
        p.RoundedRect(0, -0.05f, 0.8f, 1.0f, 0.1f, Panel.Lighter(0.12f), OfficeArt.WoodDark, 0.04f);
        var hx = left ? 0.45f : -0.45f;
        p.Circle(hx, 0.75f, 0.1f, Palette.Sunflower, Ink, 0.04f);
        return p;
    }

    /// <summary>A leaf swung open towards the wall: a narrow slanted panel at the doorway's side.</summary>
    public static Picture LeafOpen(bool left)
    {
        var p = new Picture($"door leaf open {(left ? "left" : "right")}");
        var s = left ? -1f : 1f;
        p.Polygon(Paint.Vertical(Panel.Darker(0.05f), Panel.Darker(0.2f), 2.9f, -1.2f), Ink, 0.06f,
            new Vector2(0, -1f), new Vector2(0.42f * s, -1.3f), new Vector2(0.42f * s, 3.0f), new Vector2(0, 2.7f));
        p.Polygon(Glass.Darker(0.1f), Ink, 0.04f,
            new Vector2(0.1f * s, 1.2f), new Vector2(0.32f * s, 1.12f), new Vector2(0.32f * s, 2.4f), new Vector2(0.1f * s, 2.32f));
        return p;
    }

    /// <summary>The ATM room seen from the hall: its doorway with a sign over it and a little ATM glowing inside.</summary>
    /// <summary>
    /// The ATM room's sill: the room stands two steps up from the hall, so whoever waits inside
    /// (feet above the sill) is seen behind its glass and whoever has come out (feet on the hall
    /// floor, below the sill) stands in front of it.
    /// </summary>
    public const float AtmSillY = -0.55f;
    private const float AtmOpeningTop = 2.7f;
    private const float AtmOpeningWidth = 2.75f;

    /// <summary>The doorway inside the ATM room's frame, from the sill to the lintel, about the room's centre line.</summary>
    public static Bounds AtmOpening => Bounds.FromCenter(new Vector2(0, (AtmSillY + AtmOpeningTop) / 2), new Vector2(AtmOpeningWidth, AtmOpeningTop - AtmSillY));

    public static Picture AtmRoom()
    {
        var p = new Picture("atm room");
        var inner = AtmOpeningTop - AtmSillY;
        p.RoundedRect(0, (AtmOpeningTop + 0.3f + AtmSillY - 0.1f) / 2, 3.4f, inner + 0.4f, 0.2f, Palette.Sky.Darker(0.2f), Ink, 0.07f);
        p.Rect(0, AtmSillY + inner / 2, AtmOpeningWidth, inner, Paint.Vertical(Color.FromHex(0xD9EEF9), Color.FromHex(0xB9DDF0), 2.7f, AtmSillY));
        p.Rect(0, AtmSillY + 0.3f, AtmOpeningWidth, 0.6f, Color.FromHex(0xA9C9DD));
        // The machine at the back of the room.
        p.RoundedRect(0, 0.75f, 1.0f, 1.9f, 0.12f, Palette.Navy.Lighter(0.25f), Ink, 0.05f);
        p.RoundedRect(0, 1.25f, 0.7f, 0.45f, 0.06f, Palette.Mint, Ink, 0.03f);
        p.RoundedRect(0, 0.7f, 0.5f, 0.35f, 0.04f, Palette.Grey.Lighter(0.3f), Ink, 0.03f);
        p.RoundedRect(0, 0.28f, 0.6f, 0.08f, 0.04f, Palette.Outline);
        // The sill, and the two steps down to the hall's floor in front of it.
        p.Rect(0, AtmSillY - 0.01f, 2.9f, 0.1f, Palette.Grey.Darker(0.2f), Ink, 0.03f);
        var step = (AtmSillY - 0.05f - FloorY) / 2;
        p.RoundedRect(0, FloorY + step * 1.5f, 3.1f, step, 0.05f, StepStone, Ink, 0.05f);
        p.RoundedRect(0, FloorY + step * 0.5f, 3.5f, step, 0.05f, StepStone, Ink, 0.05f);
        p.RoundedRect(0, 3.45f, 1.7f, 0.62f, 0.3f, Palette.Sunflower, Ink, 0.06f);
        p.Text("ATM", 0.15f, 3.45f, 0.42f, Palette.Navy);
        p.RoundedRect(-0.55f, 3.45f, 0.42f, 0.28f, 0.05f, Palette.Sky, Ink, 0.03f);
        p.Rect(-0.55f, 3.5f, 0.42f, 0.05f, Ink);
        return p;
    }

    private static readonly Color StepStone = Palette.Grey.Lighter(0.35f);

    /// <summary>
    /// The door's posts and lintel, drawn over the glass panels so they slide in behind them. It has
    /// no foot: the sill is the room's, behind every customer, so one stepping out over it is never cut.
    /// </summary>
    public static Picture AtmDoorFrame()
    {
        var p = new Picture("atm door frame");
        const float ow = 3.4f, top = AtmOpeningTop + 0.3f, foot = AtmSillY - 0.1f, iw = AtmOpeningWidth / 2;
        p.Polygon(Palette.Sky.Darker(0.2f), Ink, 0.06f,
            new Vector2(-ow / 2, foot), new Vector2(-iw, foot), new Vector2(-iw, AtmOpeningTop), new Vector2(iw, AtmOpeningTop),
            new Vector2(iw, foot), new Vector2(ow / 2, foot), new Vector2(ow / 2, top), new Vector2(-ow / 2, top));
        return p;
    }

    /// <summary>One sliding glass panel, 1.4 wide, standing on the sill and reaching the lintel: clear glass, shine and a bar.</summary>
    public static Picture GlassPanel()
    {
        var p = new Picture("glass panel");
        var h = AtmOpeningTop - AtmSillY - 0.04f;
        var cy = AtmSillY + 0.02f + h / 2;
        p.RoundedRect(0, cy, 1.36f, h, 0.05f, Glass.WithAlpha(0.4f), Palette.Grey.Darker(0.25f), 0.07f);
        p.Line(new Vector2(-0.45f, AtmSillY + 1.2f), new Vector2(-0.05f, AtmSillY + 2.6f), 0.1f, Color.White.WithAlpha(0.6f));
        p.Line(new Vector2(-0.2f, AtmSillY + 2.3f), new Vector2(0.1f, AtmSillY + 3.2f), 0.05f, Color.White.WithAlpha(0.5f));
        p.RoundedRect(0, AtmSillY + 1.5f, 1.3f, 0.14f, 0.07f, Palette.Grey.Lighter(0.2f), Ink, 0.03f);
        return p;
    }

    /// <summary>The teller's wall: three arched windows with little brass bells, and a sign.</summary>
    public static Picture TellerWall()
    {
        var p = new Picture("teller wall");
        for (var i = -1; i <= 1; i++)
        {
            var x = i * 3.6f;
            p.RoundedRect(x, 1.2f, 2.8f, 3.0f, 1.2f, OfficeArt.WoodDark, Ink, 0.06f);
            p.RoundedRect(x, 1.15f, 2.4f, 2.7f, 1.0f, Paint.Vertical(Color.FromHex(0xFFF4DE), Color.FromHex(0xFBE2B8), 2.5f, -0.2f));
            p.Line(new Vector2(x - 0.6f, 0.2f), new Vector2(x - 0.1f, 2.2f), 0.08f, Color.White.WithAlpha(0.8f));
        }
        p.RoundedRect(0, 3.45f, 3.6f, 0.7f, 0.34f, Palette.Leaf, Ink, 0.06f);
        p.Text("COUNTER", 0, 3.45f, 0.42f, Color.White, outline: Ink, outlineWidth: 0.03f);
        return p;
    }

    /// <summary>The counter in front of the customer (12.6 wide): a polished top and a panelled front with coins painted on.</summary>
    public static Picture Counter(float width)
    {
        var p = new Picture("counter");
        p.Rect(0, -1.62f, width + 0.2f, 0.25f, Palette.Shadow);
        p.Polygon(Paint.Vertical(Color.FromHex(0xF2C48D), OfficeArt.Wood, -1.5f, -2.5f), Ink, 0.06f,
            new Vector2(-width / 2 + 0.3f, -1.5f), new Vector2(width / 2 - 0.3f, -1.5f), new Vector2(width / 2, -2.5f), new Vector2(-width / 2, -2.5f));
        p.Line(new Vector2(-width / 2 + 1.5f, -1.8f), new Vector2(-width / 2 + 4.5f, -1.8f), 0.06f, Color.White.WithAlpha(0.5f));
        p.Rect(0, -3.35f, width, 1.7f, Paint.Vertical(OfficeArt.Wood, OfficeArt.WoodDark, -2.5f, -4.2f), Ink, 0.06f);
        p.Rect(0, -2.56f, width, 0.14f, OfficeArt.WoodDark.Darker(0.1f));
        for (var x = -width / 2 + 1.05f; x < width / 2; x += 2.1f)
        {
            p.RoundedRect(x, -3.35f, 1.7f, 1.2f, 0.14f, OfficeArt.Wood.Lighter(0.08f), OfficeArt.WoodDark.Darker(0.1f), 0.04f);
            p.Circle(x, -3.35f, 0.3f, Palette.Sunflower, Palette.Orange.Darker(0.2f), 0.05f);
            p.Text("$", x, -3.35f, 0.36f, Palette.Orange.Darker(0.3f));
        }
        return p;
    }

    /// <summary>A green potted plant on the floor (about 1.6 high, standing on y = 0).</summary>
    public static Picture FloorPlant()
    {
        var p = new Picture("floor plant");
        p.Ellipse(0, 0.05f, 0.55f, 0.12f, Palette.Shadow);
        foreach (var (x, y, a) in new[] { (-0.35f, 1.1f, 30f), (0.35f, 1.2f, -30f), (0, 1.5f, 0f), (-0.2f, 0.85f, 55f), (0.25f, 0.9f, -55f) })
            p.Ellipse(x, y, 0.22f, 0.42f, Palette.Leaf, Ink, 0.04f, angle: a);
        p.Polygon(Palette.Coral, Ink, 0.05f, new Vector2(-0.4f, 0.75f), new Vector2(0.4f, 0.75f), new Vector2(0.3f, 0), new Vector2(-0.3f, 0));
        p.Rect(0, 0.68f, 0.86f, 0.12f, Palette.Coral.Darker(0.15f));
        return p;
    }

    /// <summary>A framed poster of a smiling piggy bank saving coins.</summary>
    public static Picture PiggyPoster()
    {
        var p = new Picture("piggy poster");
        p.RoundedRect(0, 0, 1.9f, 1.5f, 0.12f, Color.White, Ink, 0.06f);
        p.Rect(0, 0, 1.65f, 1.25f, Palette.SkyLight);
        p.Ellipse(0, -0.1f, 0.55f, 0.4f, Color.FromHex(0xFFA8C5), Ink, 0.04f);
        p.Circle(0.5f, -0.05f, 0.16f, Color.FromHex(0xFF8FB4), Ink, 0.03f);
        p.Circle(0.18f, 0.08f, 0.05f, Palette.Navy);
        p.Rect(-0.05f, 0.28f, 0.3f, 0.05f, Ink);
        p.Circle(-0.05f, 0.48f, 0.15f, Palette.Sunflower, Palette.Orange, 0.03f);
        p.RoundedRect(-0.3f, -0.5f, 0.1f, 0.18f, 0.04f, Color.FromHex(0xFF8FB4), Ink, 0.02f);
        p.RoundedRect(0.25f, -0.5f, 0.1f, 0.18f, 0.04f, Color.FromHex(0xFF8FB4), Ink, 0.02f);
        return p;
    }

    /// <summary>A wooden bench for waiting customers (2.4 wide, on y = 0).</summary>
    public static Picture Bench()
    {
        var p = new Picture("bench");
        p.Ellipse(0, 0.02f, 1.4f, 0.12f, Palette.Shadow);
        p.RoundedRect(-0.95f, 0.3f, 0.14f, 0.6f, 0.05f, OfficeArt.WoodDark, Ink, 0.04f);
        p.RoundedRect(0.95f, 0.3f, 0.14f, 0.6f, 0.05f, OfficeArt.WoodDark, Ink, 0.04f);
        p.RoundedRect(0, 0.62f, 2.4f, 0.2f, 0.08f, OfficeArt.Wood, Ink, 0.05f);
        p.RoundedRect(0, 1.15f, 2.3f, 0.45f, 0.12f, OfficeArt.Wood.Lighter(0.1f), Ink, 0.05f);
        return p;
    }
}
