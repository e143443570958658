/*
 * Builds the briefcase and its contents as vector pictures, one new Picture per public method,
 * with shapes added from back to front so that later ones cover earlier ones. The case comes in
 * layers: Open holds what lies behind the packed things, while FrontRim, PouchPocketFront, Straps
 * and NetFront are separate pictures to be drawn over them, so the things look tucked in. The
 * private helpers add parts to the picture they are handed, so the point at which they are called
 * decides what they cover. The methods share only read-only colours and layout constants, and can
 * be called in any order.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// The banker's leather briefcase, closed and open, with its inside pockets, and the things that go in it.
/// Coordinates are world units about the picture's own origin. The open case's base sits below its
/// origin and its lid above, so that one origin serves both views.
/// </summary>
public static class BriefcaseArt
{
    public static readonly Color Leather = Color.FromHex(0xA85F32);
    public static readonly Color LeatherLight = Color.FromHex(0xC97D48);
    public static readonly Color LeatherDark = Color.FromHex(0x74391B);
    public static readonly Color Stitch = Color.FromHex(0xF6CF8E);
    /// <summary>
    /// CashBoxArt takes its Gold and GoldDark from these two, so a change here also recolours the
    /// cash box's hinges, lever, plate and dial.
    /// </summary>
    public static readonly Color Gold = Color.FromHex(0xF7C948);
    public static readonly Color GoldDark = Color.FromHex(0xC98F22);
    public static readonly Color Lining = Color.FromHex(0xF4DDB6);
    public static readonly Color LiningDark = Color.FromHex(0xE1BC88);
    private static readonly Color Paper = Color.FromHex(0xFFFDF6);
    private static readonly Color Ink = Color.FromHex(0xB8C2D6);

    /// <summary>Half the open case's outer width, and where its base and lid meet (y of the hinge).</summary>
    public const float OpenHalfWidth = 3.3f;
    /// <summary>
    /// Open writes its heights as plain numbers that meet here: the lid spans y 0 to 3.2 and the
    /// base -2.9 to 0. Moving the hinge means moving those shapes too.
    /// </summary>
    public const float HingeY = 0f;

    // ---- the case ----

    /// <summary>The closed case standing on the desk: body, lid flap, handle, two clasps and a badge.</summary>
    public static Picture Closed()
    {
        var p = new Picture("briefcase closed");
        p.Ellipse(0, -1.6f, 2.6f, 0.22f, Palette.Shadow);
        // The handle goes in before the body. Its feet end at y 1.30, just below the body's top
        // edge at 1.35, so the body hides the ends.
        Handle(p, 0, 1.35f, 0.75f);
        // The last two numbers of Paint.Vertical are the heights of the first and second colour,
        // in the picture's coordinates and not relative to the shape. Here they are the body's
        // edges, -0.1 + 1.45 = 1.35 and -0.1 - 1.45 = -1.55, so a shape that is moved or resized
        // needs its gradient heights changed as well.
        p.RoundedRect(0, -0.1f, 4.6f, 2.9f, 0.38f, Paint.Vertical(LeatherLight, Leather, 1.35f, -1.55f), Palette.Outline, 0.07f);
        p.RoundedRect(0, 1.0f, 4.6f, 0.75f, 0.36f, Paint.Vertical(LeatherLight.Lighter(0.1f), LeatherLight, 1.37f, 0.62f), Palette.Outline, 0.06f);
        // The seam lies on the flap's lower edge (1.0 - 0.75 / 2, about 0.62). The clasps are
        // centred on the same height so that they straddle flap and body; keep the three together.
        p.Line(new Vector2(-2.25f, 0.62f), new Vector2(2.25f, 0.62f), 0.06f, LeatherDark);
        Stitches(p, new Vector2(-2.0f, -1.3f), new Vector2(2.0f, -1.3f));
        Stitches(p, new Vector2(-2.05f, 0.42f), new Vector2(2.05f, 0.42f));
        Stitches(p, new Vector2(-2.05f, 1.17f), new Vector2(2.05f, 1.17f));
        p.Ellipse(-1.35f, -0.15f, 0.35f, 0.8f, Color.White.WithAlpha(0.12f), angle: -15);
        Corner(p, -2.08f, -1.33f);
        Corner(p, 2.08f, -1.33f);
        Clasp(p, -1.25f, 0.62f, closed: true);
        Clasp(p, 1.25f, 0.62f, closed: true);
        Badge(p, 0, -0.35f);
        return p;
    }

    /// <summary>The open case: lid standing up behind (its lining and back of the pockets) and the base tray in front.</summary>
    public static Picture Open()
    {
        const float w = OpenHalfWidth * 2;
        var p = new Picture("briefcase open");
        p.Ellipse(0, -3.0f, 3.5f, 0.25f, Palette.Shadow);
        Handle(p, 0, 3.15f, 0.75f);
        // Lid, inside facing the child.
        p.RoundedRect(0, 1.6f, w, 3.2f, 0.38f, Paint.Vertical(LeatherLight, Leather, 3.2f, 0), Palette.Outline, 0.07f);
        // Being 0.5 narrower than the lid, the lining leaves a 0.25 border of leather on the left
        // and right.
        p.RoundedRect(0, 1.58f, w - 0.5f, 2.75f, 0.26f, Paint.Vertical(LiningDark, Lining, 2.95f, 0.2f), LeatherDark, 0.05f);
        Stitches(p, new Vector2(-2.85f, 3.08f), new Vector2(2.85f, 3.08f));
        // The nine stripes run from -2.6 to 2.6. The limit is 0.01 higher than the last one
        // because x gathers rounding error as 0.65 is added, and a limit of exactly 2.6 could lose
        // the right-hand stripe.
        for (var x = -2.6f; x <= 2.61f; x += 0.65f)
            p.Line(new Vector2(x, 0.35f), new Vector2(x, 2.8f), 0.025f, LiningDark.WithAlpha(0.5f));
        // The pockets go on after the lining and its stripes, which they cover. At 1.85 wide and
        // centred on ±2.0 they leave the middle of the lid free between x -1.075 and 1.075.
        PocketBack(p, -2.0f);
        PocketBack(p, 2.0f);
        // Hinge.
        p.Rect(0, 0.02f, w - 0.3f, 0.14f, LeatherDark, Palette.Outline, 0.03f);
        // Base tray.
        p.RoundedRect(0, -1.45f, w, 2.9f, 0.36f, Paint.Vertical(Leather, LeatherDark, 0, -2.9f), Palette.Outline, 0.07f);
        p.RoundedRect(0, -1.3f, w - 0.5f, 2.3f, 0.22f, Paint.Vertical(Lining.Darker(0.12f), Lining, -0.15f, -2.45f), LeatherDark, 0.05f);
        // The quilted area is 0.2 smaller than the lining both ways, which keeps the line ends 0.1
        // away from its border.
        Quilting(p, new Vector2(0, -1.3f), new Vector2(w - 0.7f, 2.1f));
        // This shadow falls just inside the lining's top edge (-0.15) and comes after the quilting
        // so that it darkens the lines too.
        p.Rect(0, -0.27f, w - 0.6f, 0.16f, Palette.Shadow);
        Clasp(p, -1.25f, -0.08f, closed: false);
        Clasp(p, 1.25f, -0.08f, closed: false);
        return p;
    }

    /// <summary>The base's front wall, drawn over what lies in the tray so things look inside it.</summary>
    public static Picture FrontRim()
    {
        // As wide as the case in Open, so the sides line up when both share an x. The height is
        // about this picture's own origin, so whoever draws it chooses where on the base the wall
        // sits.
        const float w = OpenHalfWidth * 2;
        var p = new Picture("briefcase front rim");
        p.RoundedRect(0, 0, w, 0.56f, 0.26f, Paint.Vertical(LeatherLight, Leather, 0.28f, -0.28f), Palette.Outline, 0.07f);
        Stitches(p, new Vector2(-2.9f, 0.0f), new Vector2(2.9f, 0.0f));
        Corner(p, -2.8f, -0.05f);
        Corner(p, 2.8f, -0.05f);
        return p;
    }

    /// <summary>The front of the zipped pocket on the lid, drawn over what goes into it.</summary>
    public static Picture PouchPocketFront()
    {
        var c = Palette.Coral;
        var p = new Picture("pouch pocket front");
        p.RoundedRect(0, 0, 1.8f, 1.25f, 0.22f, Paint.Vertical(c.Lighter(0.1f), c.Darker(0.12f), 0.62f, -0.62f), Palette.Outline, 0.06f);
        p.Rect(0, 0.56f, 1.62f, 0.1f, Palette.Navy);
        // Twenty teeth, 0.04 wide with gaps of 0.04, from -0.76 to 0.76; the extra 0.01 in the
        // limit protects the last one from rounding. They are taller than the navy tape, so they
        // stick out 0.02 above and below it.
        for (var x = -0.76f; x <= 0.77f; x += 0.08f)
            p.Rect(x, 0.56f, 0.04f, 0.14f, Palette.Grey);
        p.RoundedRect(0.62f, 0.38f, 0.12f, 0.3f, 0.05f, Gold, Palette.Outline, 0.03f);
        Stitches(p, new Vector2(-0.78f, -0.5f), new Vector2(0.78f, -0.5f), Color.White.WithAlpha(0.7f));
        return p.Text("$", 0, -0.1f, 0.55f, c.Darker(0.3f));
    }

    /// <summary>Two elastic loops for the pen and a wide band for the calculator, drawn over them.</summary>
    public static Picture Straps(float penY, float bandY)
    {
        var band = Palette.Navy;
        var p = new Picture("straps");
        // When Pen is drawn at the same x, both loops cross its barrel, which reaches about 0.62
        // either way. Their height of 0.5 leaves a little showing above and below the pen's 0.42
        // cap.
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            p.RoundedRect(x, penY, 0.24f, 0.5f, 0.06f, band.Lighter(0.15f), Palette.Outline, 0.04f);
            p.Line(new Vector2(x, penY + 0.2f), new Vector2(x, penY - 0.2f), 0.025f, Stitch);
        }
        p.RoundedRect(0, bandY, 1.55f, 0.34f, 0.08f, band.Lighter(0.15f), Palette.Outline, 0.04f);
        Stitches(p, new Vector2(-0.65f, bandY), new Vector2(0.65f, bandY));
        // The leather tabs reach from 0.75 to 0.85 on either side and so cover the band's ends at
        // 0.775. Widening the band means moving them outwards.
        p.Rect(-0.8f, bandY, 0.1f, 0.4f, LeatherDark, Palette.Outline, 0.03f);
        p.Rect(0.8f, bandY, 0.1f, 0.4f, LeatherDark, Palette.Outline, 0.03f);
        return p;
    }

    /// <summary>The front of the net pocket: an elastic top and a see-through mesh.</summary>
    public static Picture NetFront(float w, float h)
    {
        var p = new Picture("net pocket front");
        var mesh = Palette.Navy.WithAlpha(0.45f);
        var hw = w / 2;
        var hh = h / 2;
        // k is the height at which a diagonal crosses x = 0. A 45° line meets the box only while
        // |k| is below hw + hh, so this range is twice what is needed and ClipDiagonal turns down
        // the rest: with w = 2 and h = 1, k runs from -3 to 3 but only values between -1.5 and 1.5
        // draw anything.
        for (var k = -w - h; k <= w + h; k += 0.3f)
        {
            if (ClipDiagonal(k, hw, hh, 1, out var a, out var b)) p.Line(a, b, 0.03f, mesh);
            if (ClipDiagonal(k, hw, hh, -1, out a, out b)) p.Line(a, b, 0.03f, mesh);
        }
        // An outline open at the top, with its lower corners cut by 0.15, drawn after the mesh to
        // cover the ends of its lines.
        p.Path(0.05f, Palette.Navy, new Vector2(-hw, hh), new Vector2(-hw, -hh + 0.15f), new Vector2(-hw + 0.15f, -hh),
            new Vector2(hw - 0.15f, -hh), new Vector2(hw, -hh + 0.15f), new Vector2(hw, hh));
        // The elastic closes the open top. It is centred on the edge, so the picture rises 0.1
        // above h / 2 and is 0.03 wider than w on either side.
        p.RoundedRect(0, hh, w + 0.06f, 0.2f, 0.08f, Palette.Leaf, Palette.Outline, 0.04f);
        return p;
    }

    // The part of the line y = slope * x + k inside the box |x| <= hw, |y| <= hh.
    private static bool ClipDiagonal(float k, float hw, float hh, float slope, out Vector2 a, out Vector2 b)
    {
        // Solves y = ±hh for x, then narrows the result to |x| <= hw. Multiplying by slope stands
        // in for dividing by it, which holds only for slopes of 1 and -1. For hw = 1, hh = 0.5, k
        // = 1 and slope 1, x0 = max(-1, -1.5) = -1 and x1 = min(1, -0.5) = -0.5, giving the line
        // from (-1, 0) to (-0.5, 0.5).
        var x0 = Math.Max(-hw, (slope > 0 ? -hh - k : hh - k) * slope);
        var x1 = Math.Min(hw, (slope > 0 ? hh - k : -hh - k) * slope);
        a = new Vector2(x0, slope * x0 + k);
        b = new Vector2(x1, slope * x1 + k);
        // A line that misses the box gives x1 below x0, and a mere nick at a corner gives almost
        // nothing; both return false. The two points are filled in regardless and may then lie
        // outside the box, so use them only on true.
        return x1 - x0 > 0.05f;
    }

    // A soft diamond quilting of the tray's lining.
    private static void Quilting(Picture p, Vector2 centre, Vector2 size)
    {
        var line = LiningDark.WithAlpha(0.45f);
        var hw = size.X / 2;
        var hh = size.Y / 2;
        for (var k = -size.X - size.Y; k <= size.X + size.Y; k += 0.55f)
        {
            // ClipDiagonal works on a box about the origin, so the centre is added to its results
            // and not to its input.
            if (ClipDiagonal(k, hw, hh, 1, out var a, out var b)) p.Line(centre + a, centre + b, 0.025f, line);
            if (ClipDiagonal(k, hw, hh, -1, out a, out b)) p.Line(centre + a, centre + b, 0.025f, line);
        }
    }

    /// <summary>
    /// Height and y are fixed to suit the lid in Open: the back spans y 0.25 to 2.35, inside the
    /// lining.
    /// </summary>
    private static void PocketBack(Picture p, float x) =>
        p.RoundedRect(x, 1.3f, 1.85f, 2.1f, 0.2f, LiningDark.Darker(0.08f), LiningDark.Darker(0.25f), 0.04f);

    /// <summary>
    /// baseY is the case edge the handle stands on, and the arch rises 0.6 above it. Call this
    /// before drawing the case, which then hides the feet. halfWidth must stay above 0.22, or the
    /// two shoulders of the arch would cross.
    /// </summary>
    private static void Handle(Picture p, float x, float baseY, float halfWidth)
    {
        var arch = new[]
        {
            new Vector2(x - halfWidth, baseY - 0.05f), new Vector2(x - halfWidth, baseY + 0.38f),
            new Vector2(x - halfWidth + 0.22f, baseY + 0.6f), new Vector2(x + halfWidth - 0.22f, baseY + 0.6f),
            new Vector2(x + halfWidth, baseY + 0.38f), new Vector2(x + halfWidth, baseY - 0.05f),
        };
        // The same arch is stroked twice, and the narrower leather leaves 0.06 of outline on
        // either side. The highlight then follows points 1 to 3, the left shoulder and the top, so
        // reordering the array would move it.
        p.Path(0.34f, Palette.Outline, arch);
        p.Path(0.22f, LeatherDark, arch);
        p.Path(0.06f, LeatherLight.WithAlpha(0.7f), arch[1] + new Vector2(0.04f, 0), arch[2] + new Vector2(0.02f, -0.04f), arch[3] + new Vector2(-0.02f, -0.04f));
        p.RoundedRect(x - halfWidth, baseY + 0.02f, 0.34f, 0.24f, 0.06f, Gold, Palette.Outline, 0.04f);
        p.RoundedRect(x + halfWidth, baseY + 0.02f, 0.34f, 0.24f, 0.06f, Gold, Palette.Outline, 0.04f);
    }

    /// <summary>
    /// A closed clasp shows a thin dark slot in its plate; an open one shows a raised latch, whose
    /// top at y + 0.31 stands clear of the plate's edge at y + 0.25.
    /// </summary>
    private static void Clasp(Picture p, float x, float y, bool closed)
    {
        p.RoundedRect(x, y, 0.62f, 0.5f, 0.1f, Paint.Vertical(Gold.Lighter(0.3f), GoldDark, y + 0.25f, y - 0.25f), Palette.Outline, 0.05f);
        if (closed) p.RoundedRect(x, y + 0.02f, 0.3f, 0.11f, 0.04f, Palette.Outline);
        else p.RoundedRect(x, y + 0.2f, 0.3f, 0.22f, 0.05f, GoldDark, Palette.Outline, 0.04f);
        p.Circle(x - 0.17f, y + 0.14f, 0.05f, Color.White.WithAlpha(0.7f));
    }

    private static void Corner(Picture p, float x, float y) =>
        p.RoundedRect(x, y, 0.42f, 0.34f, 0.14f, Paint.Vertical(Gold, GoldDark, y + 0.17f, y - 0.17f), Palette.Outline, 0.04f);

    private static void Badge(Picture p, float x, float y)
    {
        p.Circle(x, y, 0.34f, Paint.Vertical(Gold.Lighter(0.25f), GoldDark, y + 0.34f, y - 0.34f), Palette.Outline, 0.05f);
        p.Text("$", x, y, 0.42f, GoldDark.Darker(0.35f));
    }

    /// <summary>
    /// Splits the line into whole steps of at least about 0.16 and fills the first 55% of each, so
    /// the dashes stretch slightly to fit. A seam 4.1 long gives 25 steps of 0.164 with dashes of
    /// about 0.09. The last gap falls before the end point. A line shorter than 0.16 gives n = 0
    /// and draws nothing.
    /// </summary>
    private static void Stitches(Picture p, Vector2 from, Vector2 to, Color? colour = null)
    {
        var c = colour ?? Stitch;
        var d = to - from;
        var n = (int)(d.Length() / 0.16f);
        for (var i = 0; i < n; i += 1)
        {
            // The cast keeps the division in floating point; as whole numbers i / n would be 0 for
            // every dash.
            var a = from + d * (i / (float)n);
            var b = from + d * ((i + 0.55f) / n);
            p.Line(a, b, 0.03f, c);
        }
    }

    // ---- the things to pack ----

    /// <summary>A small stack of papers with lines of writing and a red clip.</summary>
    public static Picture Documents()
    {
        var p = new Picture("documents");
        p.RoundedRect(0.08f, -0.05f, 1.55f, 1.1f, 0.06f, Paper.Darker(0.08f), Palette.Outline, 0.05f, angle: -6);
        p.RoundedRect(-0.04f, 0.02f, 1.55f, 1.1f, 0.06f, Paper.Darker(0.04f), Palette.Outline, 0.05f, angle: 4);
        p.RoundedRect(0, 0, 1.55f, 1.1f, 0.06f, Paper, Palette.Outline, 0.05f);
        p.Rect(-0.25f, 0.34f, 0.8f, 0.1f, Palette.Navy.Lighter(0.3f));
        // The last line of writing is shorter, and its centre moves left by 0.2, half the
        // difference in width, so the left edges still agree: -0.08 - 1.15 / 2 and -0.28 - 0.75 /
        // 2 are both -0.655.
        for (var i = 0; i < 4; i++)
            p.Rect(-0.08f + (i == 3 ? -0.2f : 0), 0.12f - i * 0.16f, i == 3 ? 0.75f : 1.15f, 0.06f, Ink);
        p.Circle(0.48f, -0.3f, 0.16f, Palette.Coral.WithAlpha(0f), Palette.Coral, 0.04f);
        // Covers the end of the third line of writing, which runs to x 0.495 and would otherwise
        // show inside the stamp-like ring.
        p.Circle(0.48f, -0.3f, 0.12f, Paper);
        p.Path(0.05f, Palette.Coral, new Vector2(-0.52f, 0.62f), new Vector2(-0.52f, 0.28f), new Vector2(-0.42f, 0.22f),
            new Vector2(-0.32f, 0.28f), new Vector2(-0.32f, 0.58f));
        return p;
    }

    /// <summary>A blue folder with a tab, an elastic band and a sheet peeking out.</summary>
    public static Picture Folder()
    {
        var blue = Color.FromHex(0x4F8FE8);
        var p = new Picture("folder");
        p.RoundedRect(-0.45f, 0.55f, 0.7f, 0.3f, 0.08f, blue.Darker(0.1f), Palette.Outline, 0.05f);
        // The tab and the sheet come before the cover, whose top edge at about 0.48 hides all but
        // their upper parts.
        p.RoundedRect(0.1f, 0.28f, 1.3f, 0.5f, 0.05f, Paper, Palette.Outline, 0.04f, angle: 3);
        p.RoundedRect(0, -0.05f, 1.7f, 1.05f, 0.1f, Paint.Vertical(blue.Lighter(0.15f), blue.Darker(0.1f), 0.48f, -0.58f), Palette.Outline, 0.05f);
        p.Rect(0.62f, -0.05f, 0.1f, 1.05f, Palette.Coral, Palette.Outline, 0.03f);
        p.RoundedRect(-0.25f, 0.0f, 0.8f, 0.4f, 0.06f, Paper, Palette.Outline, 0.03f);
        p.Rect(-0.25f, 0.06f, 0.55f, 0.06f, Ink);
        p.Rect(-0.3f, -0.08f, 0.45f, 0.06f, Ink);
        return p;
    }

    /// <summary>A green cheque book with a gold rim and a "$".</summary>
    public static Picture ChequeBook()
    {
        var green = Palette.Leaf;
        var p = new Picture("cheque book");
        p.RoundedRect(0.05f, -0.06f, 1.6f, 0.95f, 0.1f, Paper.Darker(0.05f), Palette.Outline, 0.05f);
        p.RoundedRect(0, 0, 1.6f, 0.95f, 0.1f, Paint.Vertical(green.Lighter(0.1f), Palette.LeafDark, 0.48f, -0.48f), Palette.Outline, 0.05f);
        // A fully transparent fill leaves just the gold outline; the slightly smaller panel that
        // follows sits inside it.
        p.RoundedRect(0, 0, 1.4f, 0.75f, 0.07f, green.WithAlpha(0f), Gold, 0.04f);
        p.RoundedRect(0, 0, 1.33f, 0.68f, 0.06f, Paint.Vertical(green.Lighter(0.1f), Palette.LeafDark, 0.4f, -0.4f));
        p.Circle(-0.38f, 0.02f, 0.22f, Gold, Palette.Outline, 0.04f);
        p.Text("$", -0.38f, 0.02f, 0.3f, GoldDark.Darker(0.35f));
        p.Rect(0.25f, 0.12f, 0.6f, 0.07f, Palette.Mint);
        p.Rect(0.18f, -0.06f, 0.45f, 0.07f, Palette.Mint);
        p.Rect(0.3f, -0.24f, 0.55f, 0.05f, Palette.Mint.WithAlpha(0.7f));
        return p;
    }

    /// <summary>A round drawstring pouch of coins with a "$" on it.</summary>
    public static Picture MoneyPouch()
    {
        var sack = Palette.Orange;
        var p = new Picture("money pouch");
        p.Polygon(Paint.Vertical(sack.Lighter(0.2f), sack.Darker(0.15f), 0.5f, -0.6f), Palette.Outline, 0.06f,
            new Vector2(-0.18f, 0.3f), new Vector2(-0.45f, 0.15f), new Vector2(-0.6f, -0.15f), new Vector2(-0.55f, -0.45f),
            new Vector2(-0.3f, -0.62f), new Vector2(0.3f, -0.62f), new Vector2(0.55f, -0.45f), new Vector2(0.6f, -0.15f),
            new Vector2(0.45f, 0.15f), new Vector2(0.18f, 0.3f));
        // The gathered neck shares the points (±0.18, 0.3) with the sack, and the cord is laid
        // over that joint afterwards. Move all three together.
        p.Polygon(sack.Lighter(0.1f), Palette.Outline, 0.05f,
            new Vector2(-0.18f, 0.3f), new Vector2(-0.4f, 0.55f), new Vector2(-0.15f, 0.48f), new Vector2(0, 0.6f),
            new Vector2(0.15f, 0.48f), new Vector2(0.4f, 0.55f), new Vector2(0.18f, 0.3f));
        p.RoundedRect(0, 0.3f, 0.5f, 0.12f, 0.05f, Palette.Coral.Darker(0.2f), Palette.Outline, 0.03f);
        p.Path(0.045f, Palette.Coral.Darker(0.2f), new Vector2(0.2f, 0.3f), new Vector2(0.4f, 0.18f), new Vector2(0.38f, 0.02f));
        p.Circle(0.38f, 0.0f, 0.06f, Palette.Coral.Darker(0.2f));
        p.Circle(0, -0.2f, 0.27f, Gold, Palette.Outline, 0.04f);
        p.Text("$", 0, -0.2f, 0.36f, GoldDark.Darker(0.35f));
        p.Ellipse(-0.32f, -0.05f, 0.08f, 0.18f, Color.White.WithAlpha(0.3f), angle: -20);
        return p;
    }

    /// <summary>A navy fountain pen lying flat, nib to the right.</summary>
    public static Picture Pen()
    {
        var navy = Palette.Navy.Lighter(0.1f);
        var p = new Picture("pen");
        // The nib is drawn first because its base at x 0.55 must disappear under the barrel, which
        // ends at 0.625.
        p.Polygon(Paint.Vertical(Gold.Lighter(0.2f), GoldDark, 0.14f, -0.14f), Palette.Outline, 0.05f,
            new Vector2(0.55f, 0.16f), new Vector2(0.95f, 0), new Vector2(0.55f, -0.16f));
        p.Line(new Vector2(0.62f, 0), new Vector2(0.86f, 0), 0.025f, GoldDark.Darker(0.3f));
        p.RoundedRect(0, 0, 1.25f, 0.36f, 0.17f, Paint.Vertical(navy.Lighter(0.3f), navy, 0.18f, -0.18f), Palette.Outline, 0.05f);
        // The cap is thicker than the barrel and covers its left end; the gold ring then hides the
        // cap's own edge at x 0.03.
        p.RoundedRect(-0.32f, 0, 0.7f, 0.42f, 0.2f, Paint.Vertical(navy.Lighter(0.2f), navy.Darker(0.2f), 0.21f, -0.21f), Palette.Outline, 0.05f);
        p.Rect(0.05f, 0, 0.08f, 0.4f, Gold);
        p.RoundedRect(-0.36f, 0.23f, 0.56f, 0.09f, 0.04f, Gold, Palette.Outline, 0.03f);
        p.Circle(-0.1f, 0.23f, 0.06f, Gold, Palette.Outline, 0.025f);
        p.Rect(-0.4f, 0.08f, 0.45f, 0.05f, Color.White.WithAlpha(0.4f));
        return p;
    }

    /// <summary>A friendly calculator with a green screen and colourful keys.</summary>
    public static Picture Calculator()
    {
        var p = new Picture("calculator");
        p.RoundedRect(0, 0, 0.95f, 1.3f, 0.14f, Paint.Vertical(Palette.Sky, Palette.Sky.Darker(0.2f), 0.65f, -0.65f), Palette.Outline, 0.05f);
        p.RoundedRect(0, 0.38f, 0.72f, 0.32f, 0.06f, Color.FromHex(0xCFEBD0), Palette.Outline, 0.035f);
        p.Text("123", 0.08f, 0.38f, 0.22f, Palette.Navy);
        // Colours run row by row from the top left, and the loop needs nine of them. Key 5, for
        // example, is in column 5 % 3 = 2 and row 5 / 3 = 1, so the sunflower key lands at (0.24,
        // -0.15), the right end of the middle row.
        var keys = new[] { Palette.Cream, Palette.Cream, Palette.Coral, Palette.Cream, Palette.Cream, Palette.Sunflower, Palette.Cream, Palette.Cream, Palette.Leaf };
        for (var i = 0; i < 9; i++)
        {
            var x = -0.24f + i % 3 * 0.24f;
            var y = 0.07f - i / 3 * 0.22f;
            p.RoundedRect(x, y, 0.17f, 0.15f, 0.05f, keys[i], Palette.Outline, 0.025f);
        }
        return p;
    }

    /// <summary>A ring of keys, one gold and one silver, with a coral star fob.</summary>
    public static Picture Keys()
    {
        var p = new Picture("keys");
        var ring = Shapes.Arc(-0.1f, 0.25f, 0.2f, 0, 360, 12);
        // The keys come before the ring so that the ring passes over their heads and they seem to
        // hang from it.
        Key(p, new Vector2(-0.05f, 0.1f), -35, Gold, GoldDark);
        Key(p, new Vector2(0.0f, 0.1f), -100, Palette.Grey.Lighter(0.3f), Palette.Grey.Darker(0.2f));
        p.Path(0.1f, Palette.Outline, ring);
        p.Path(0.06f, Palette.Grey.Lighter(0.4f), ring);
        // A short link from the ring to the fob; the star is drawn last and covers its far end.
        p.Line(new Vector2(-0.22f, 0.16f), new Vector2(-0.32f, 0.1f), 0.05f, Palette.Outline);
        p.Polygon(Palette.Coral, Palette.Outline, 0.04f, Shapes.Star(-0.35f, 0.05f, 0.24f, 0.11f));
        return p;
    }

    /// <summary>
    /// The angle runs anticlockwise from pointing right, with y upwards, so the negative angles in
    /// Keys make both keys hang down. The head lies 0.12 and the tip 0.75 from the given point.
    /// </summary>
    private static void Key(Picture p, Vector2 at, float degrees, Color fill, Color dark)
    {
        var a = degrees * MathF.PI / 180;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The direction turned a quarter anticlockwise; the teeth stick out on this side. At 0
        // degrees the key points right with its teeth upwards, from x 0.47 to 0.75.
        var side = new Vector2(-along.Y, along.X);
        var head = at + along * 0.12f;
        var tip = at + along * 0.75f;
        p.Line(head, tip, 0.16f, Palette.Outline);
        p.Line(head, tip, 0.1f, fill);
        p.Polygon(fill, Palette.Outline, 0.03f,
            tip - along * 0.28f, tip - along * 0.28f + side * 0.14f, tip - along * 0.16f + side * 0.1f,
            tip - along * 0.1f + side * 0.16f, tip + side * 0.1f, tip);
        // The head comes after the shaft to cover its start, and the dark disc on it reads as the
        // hole.
        p.Circle(head.X, head.Y, 0.17f, fill, Palette.Outline, 0.04f);
        p.Circle(head.X, head.Y, 0.06f, dark);
    }
}
