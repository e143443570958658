using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The cash locker box: a sturdy blue metal box open at the front with three shelves, its hinged
/// door (the lid) with a combination dial, and the shelves' coloured name plates. World units about
/// each picture's own origin; the box's front is centred <see cref="FrontY"/> below the box's origin,
/// so a door set there covers it exactly.
/// </summary>
public static class CashBoxArt
{
    public static readonly Color Steel = Color.FromHex(0x4F86D9);
    public static readonly Color SteelLight = Color.FromHex(0x7FB0F0);
    public static readonly Color SteelDark = Color.FromHex(0x2F5AA6);
    private static readonly Color Inside = Color.FromHex(0x27386E);
    private static readonly Color Board = Color.FromHex(0xC9D3E6);
    private static readonly Color Gold = BriefcaseArt.Gold;
    private static readonly Color GoldDark = BriefcaseArt.GoldDark;

    /// <summary>The box's outer size, and the size of its front, which the door covers.</summary>
    public static readonly Vector2 BodySize = new(4.7f, 5.5f);
    public static readonly Vector2 FrontSize = new(4.4f, 5.2f);
    public static readonly Vector2 InsideSize = new(4.0f, 4.8f);
    public const float FrontY = -0.1f;

    /// <summary>The top of each shelf's floor, top shelf first, in box units.</summary>
    public static readonly float[] FloorY = { 0.77f, -0.83f, -2.43f };

    /// <summary>Where the dial sits on the door, and its radius.</summary>
    public static readonly Vector2 DialAt = new(0, 0.35f);
    public const float DialRadius = 1.05f;

    /// <summary>The box with its inside: back wall, shadows under the shelves, rivets and feet.</summary>
    public static Picture Body()
    {
        var p = new Picture("cash box");
        var top = FrontY + BodySize.Y / 2;
        var bottom = FrontY - BodySize.Y / 2;
        p.Ellipse(0.1f, bottom - 0.05f, BodySize.X * 0.58f, 0.22f, Palette.Shadow);
        foreach (var x in new[] { -1.65f, 1.65f })
            p.RoundedRect(x, bottom - 0.08f, 0.7f, 0.32f, 0.12f, SteelDark.Darker(0.3f), Palette.Outline, 0.05f);
        p.RoundedRect(0, FrontY, BodySize.X, BodySize.Y, 0.36f, Paint.Vertical(SteelLight, Steel, top, bottom), Palette.Outline, 0.08f);
        p.RoundedRect(0, top - 0.12f, BodySize.X - 0.5f, 0.1f, 0.05f, Color.White.WithAlpha(0.35f));
        var insideTop = FrontY + InsideSize.Y / 2;
        var insideBottom = FrontY - InsideSize.Y / 2;
        p.RoundedRect(0, FrontY, InsideSize.X, InsideSize.Y, 0.2f, Paint.Vertical(Inside.Lighter(0.12f), Inside, insideTop, insideBottom), SteelDark.Darker(0.3f), 0.06f);
        for (var x = -1.5f; x <= 1.51f; x += 1.0f)
            p.Line(new Vector2(x, insideBottom + 0.15f), new Vector2(x, insideTop - 0.15f), 0.03f, Inside.Lighter(0.2f).WithAlpha(0.6f));
        // Each shelf throws a soft shadow on the back wall just under it.
        p.Rect(0, insideTop - 0.12f, InsideSize.X - 0.1f, 0.2f, Palette.Shadow);
        foreach (var y in FloorY[..2]) p.Rect(0, y - 0.3f, InsideSize.X - 0.1f, 0.22f, Palette.Shadow);
        var inset = new Vector2(BodySize.X / 2 - 0.17f, BodySize.Y / 2 - 0.17f);
        foreach (var (sx, sy) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            Rivet(p, sx * inset.X, FrontY + sy * inset.Y);
        return p;
    }

    /// <summary>The front edges of the three shelves, drawn over the bunches so they stand in the box.</summary>
    public static Picture ShelfFronts()
    {
        var p = new Picture("shelf fronts");
        foreach (var y in FloorY)
        {
            p.RoundedRect(0, y - 0.03f, InsideSize.X + 0.02f, 0.24f, 0.06f, Paint.Vertical(Board.Lighter(0.4f), Board, y + 0.09f, y - 0.15f), Palette.Outline, 0.05f);
            p.Rect(0, y + 0.05f, InsideSize.X - 0.2f, 0.03f, Color.White.WithAlpha(0.7f));
        }
        return p;
    }

    /// <summary>A shelf's name plate in the colour of the notes that go there: a little bundle and their value.</summary>
    public static Picture NamePlate(int value)
    {
        var ink = CurrencyArt.ColourOf(value);
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var p = new Picture("name plate " + text);
        p.RoundedRect(0.03f, -0.04f, 1.7f, 0.5f, 0.2f, Palette.Shadow);
        p.RoundedRect(0, 0, 1.7f, 0.5f, 0.2f, Paint.Vertical(ink.Lighter(0.3f), ink, 0.25f, -0.25f), Palette.Outline, 0.05f);
        p.RoundedRect(-0.47f, -0.03f, 0.5f, 0.26f, 0.04f, ink.Darker(0.25f), Palette.Outline, 0.03f);
        p.RoundedRect(-0.5f, 0.01f, 0.5f, 0.26f, 0.04f, ink.Lighter(0.45f), Palette.Outline, 0.03f);
        p.RoundedRect(-0.43f, 0.01f, 0.1f, 0.3f, 0.02f, Palette.Cream, Palette.Outline, 0.02f);
        p.Text(text, 0.3f, 0, text.Length > 3 ? 0.26f : 0.3f, Color.White, outline: Palette.Outline, outlineWidth: 0.035f);
        return p;
    }

    /// <summary>The door that closes the box's front: hinges on the left, a lever on the right, a seat for the
    /// dial, the fixed mark above it the dial's numbers are read against, and a "CASH" plate.</summary>
    public static Picture Door()
    {
        var p = new Picture("cash box door");
        var w = FrontSize.X;
        var h = FrontSize.Y;
        p.RoundedRect(0, 0, w, h, 0.3f, Paint.Vertical(SteelLight.Lighter(0.1f), Steel, h / 2, -h / 2), Palette.Outline, 0.08f);
        foreach (var y in new[] { 1.7f, -1.7f })
        {
            p.RoundedRect(-w / 2 + 0.02f, y, 0.3f, 0.85f, 0.12f, Paint.Horizontal(GoldDark, Gold.Lighter(0.3f), -w / 2 - 0.13f, -w / 2 + 0.17f), Palette.Outline, 0.05f);
            p.Line(new Vector2(-w / 2 - 0.1f, y), new Vector2(-w / 2 + 0.14f, y), 0.04f, GoldDark.Darker(0.2f));
        }
        p.RoundedRect(0, 0, w - 0.55f, h - 0.55f, 0.22f, Paint.Vertical(SteelLight, Steel.Darker(0.05f), h / 2, -h / 2), SteelDark, 0.05f);
        p.RoundedRect(-0.9f, 1.5f, 0.9f, 1.2f, 0.3f, Color.White.WithAlpha(0.12f), angle: 20);
        var inset = new Vector2(w / 2 - 0.45f, h / 2 - 0.45f);
        foreach (var (sx, sy) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            Rivet(p, sx * inset.X, sy * inset.Y);
        // The lever handle.
        p.Circle(1.62f, 0.35f, 0.16f, Paint.Vertical(Gold.Lighter(0.3f), GoldDark, 0.5f, 0.2f), Palette.Outline, 0.04f);
        p.Circle(1.62f, -0.75f, 0.16f, Paint.Vertical(Gold.Lighter(0.3f), GoldDark, -0.6f, -0.9f), Palette.Outline, 0.04f);
        p.RoundedRect(1.62f, -0.2f, 0.26f, 1.25f, 0.13f, Paint.Horizontal(Gold.Lighter(0.35f), GoldDark, 1.5f, 1.75f), Palette.Outline, 0.05f);
        // The dial's seat and the mark at its top.
        p.Circle(DialAt.X, DialAt.Y, DialRadius + 0.16f, Paint.Vertical(SteelDark, SteelDark.Darker(0.25f), DialAt.Y + 1.1f, DialAt.Y - 1.1f), Palette.Outline, 0.05f);
        var markBase = DialAt.Y + DialRadius + 0.36f;
        p.Polygon(Palette.Coral, Palette.Outline, 0.04f,
            new Vector2(DialAt.X - 0.17f, markBase), new Vector2(DialAt.X + 0.17f, markBase), new Vector2(DialAt.X, DialAt.Y + DialRadius + 0.04f));
        // The plate.
        p.RoundedRect(0, -1.72f, 1.8f, 0.56f, 0.14f, Paint.Vertical(Gold.Lighter(0.3f), GoldDark, -1.44f, -2.0f), Palette.Outline, 0.05f);
        p.Text("CASH", 0, -1.72f, 0.34f, GoldDark.Darker(0.45f));
        return p;
    }

    /// <summary>The combination dial, turning about its centre at the origin: a knurled rim, a face with
    /// ticks and the numbers 0 to 90 round it, a coral pointer mark at its "0" and a knob to grip.</summary>
    public static Picture Dial(float r)
    {
        var p = new Picture("combination dial");
        p.Circle(0.05f, -0.07f, r, Palette.Shadow);
        for (var i = 0; i < 36; i++)
        {
            var a = i * MathF.Tau / 36;
            p.Circle(MathF.Cos(a) * r * 0.97f, MathF.Sin(a) * r * 0.97f, r * 0.07f, Color.FromHex(0x5C6B84), Palette.Outline, 0.025f);
        }
        p.Circle(0, 0, r * 0.96f, Paint.Vertical(Color.FromHex(0xB6C2D6), Color.FromHex(0x7D8BA3), r, -r), Palette.Outline, 0.05f);
        p.Circle(0, 0, r * 0.84f, Paint.Vertical(Color.FromHex(0xFBFCFF), Color.FromHex(0xD5DCE8), r, -r), Palette.Outline.WithAlpha(0.6f), 0.03f);
        for (var i = 0; i < 40; i++)
        {
            var a = MathF.PI / 2 - i * MathF.Tau / 40;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var big = i % 4 == 0;
            p.Line(dir * r * (big ? 0.7f : 0.75f), dir * r * 0.82f, big ? 0.04f : 0.025f, Palette.Navy.WithAlpha(big ? 1f : 0.6f));
        }
        p.Polygon(Palette.Coral, Palette.Outline, 0.035f,
            new Vector2(-0.11f, r * 0.9f), new Vector2(0.11f, r * 0.9f), new Vector2(0, r * 0.7f));
        p.Circle(0, 0, r * 0.36f, Paint.Vertical(Gold.Lighter(0.35f), GoldDark, r * 0.36f, -r * 0.36f), Palette.Outline, 0.05f);
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10;
            p.Circle(MathF.Cos(a) * r * 0.36f, MathF.Sin(a) * r * 0.36f, r * 0.06f, Gold, Palette.Outline, 0.025f);
        }
        p.Circle(0, 0, r * 0.22f, Paint.Vertical(Gold.Lighter(0.2f), GoldDark.Darker(0.1f), r * 0.22f, -r * 0.22f), GoldDark.Darker(0.3f), 0.025f);
        p.Ellipse(-r * 0.1f, r * 0.12f, r * 0.1f, r * 0.05f, Color.White.WithAlpha(0.7f), angle: 30);
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 - i * MathF.Tau / 10;
            p.Text((i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), MathF.Cos(a) * r * 0.55f, MathF.Sin(a) * r * 0.55f, r * 0.17f, Palette.Navy);
        }
        return p;
    }

    /// <summary>A green padlock, shut, <paramref name="k"/> times its plain size (about 0.6 units wide): shown on
    /// the door once the dial has locked the box.</summary>
    public static Picture Padlock(float k)
    {
        var p = new Picture("padlock");
        var shackle = Shapes.Arc(0, 0.12f * k, 0.2f * k, 0, 180, 12);
        p.Circle(0, 0, 0.5f * k, Color.White.WithAlpha(0.35f));
        p.Path(0.16f * k, Palette.Outline, shackle);
        p.Path(0.09f * k, Color.FromHex(0xD5DCE8), shackle);
        p.RoundedRect(0, -0.12f * k, 0.58f * k, 0.44f * k, 0.1f * k, Paint.Vertical(Palette.Leaf.Lighter(0.2f), Palette.LeafDark, 0.1f * k, -0.34f * k), Palette.Outline, 0.05f * k);
        p.Circle(0, -0.08f * k, 0.07f * k, Palette.Outline);
        p.Rect(0, -0.18f * k, 0.05f * k, 0.14f * k, Palette.Outline);
        return p.Add(HintArt.Sparkle(0.3f * k, 0.28f * k, 0.14f * k));
    }

    private static void Rivet(Picture p, float x, float y)
    {
        p.Circle(x, y, 0.08f, Paint.Vertical(Color.White, Board, y + 0.08f, y - 0.08f), Palette.Outline, 0.025f);
    }
}
