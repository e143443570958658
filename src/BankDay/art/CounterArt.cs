using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// What lies on the bank's counter: the fountain pen and its signatures, the rubber stamp and its
/// inked mark, and the papers the customer and the teller hand each other. World units about each
/// picture's own origin.
/// </summary>
public static class CounterArt
{
    public static readonly Color Ink = Color.FromHex(0x24338A);
    public static readonly Color StampInk = Color.FromHex(0xE0413A);
    private static readonly Color Paper = Color.FromHex(0xFFFDF6);
    private static readonly Color PaperEdge = Color.FromHex(0xE9DFC8);
    private static readonly Color Scribble = Color.FromHex(0xB8C2D6);
    private static readonly Color Gold = Color.FromHex(0xF7C948);
    private static readonly Color GoldDark = Color.FromHex(0xC98F22);
    private static readonly Color Wood = Color.FromHex(0xB87440);

    // ---- the pen ----

    /// <summary>The way the pen lies, from its nib up to its cap end, and its length: it slants up to the right.</summary>
    public static readonly Vector2 PenSlant = Vector2.Normalize(new Vector2(1, 0.95f));
    public const float PenLength = 1.9f;

    /// <summary>A fat fountain pen lying at a slant, its nib at the origin and its cap end up to the right:
    /// gold nib with its slit, coral barrel, gold bands and clip. Held by the nib, it writes where the finger is.</summary>
    public static Picture Pen()
    {
        var p = new Picture("fountain pen");
        var dir = PenSlant;
        var across = new Vector2(-dir.Y, dir.X);
        var angle = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        Vector2 At(float t, float n) => dir * t + across * n;
        void Segment(float from, float to, float width, Paint fill, float radius) =>
            p.RoundedRect(At((from + to) / 2, 0).X, At((from + to) / 2, 0).Y, to - from, width, radius, fill, Palette.Outline, 0.045f, angle);

        p.Polygon(Paint.Vertical(Gold.Lighter(0.3f), GoldDark, At(0.45f, 0).Y + 0.1f, 0), Palette.Outline, 0.04f,
            At(0, 0), At(0.3f, 0.1f), At(0.48f, 0.14f), At(0.48f, -0.14f), At(0.3f, -0.1f));
        p.Line(At(0.04f, 0), At(0.3f, 0), 0.022f, GoldDark.Darker(0.4f));
        p.Circle(At(0.3f, 0).X, At(0.3f, 0).Y, 0.035f, GoldDark.Darker(0.4f));
        Segment(0.44f, 0.74f, 0.27f, Palette.Navy.Lighter(0.15f), 0.08f);
        Segment(0.72f, 0.8f, 0.35f, Gold, 0.03f);
        Segment(0.78f, 1.64f, 0.36f, Paint.Vertical(Palette.Coral.Lighter(0.25f), Palette.Coral.Darker(0.15f), At(1.3f, 0.18f).Y, At(1.3f, -0.18f).Y), 0.16f);
        Segment(1.4f, 1.48f, 0.37f, Gold, 0.03f);
        Segment(1.6f, PenLength, 0.34f, Palette.Coral.Darker(0.2f), 0.16f);
        p.Path(0.07f, Palette.Outline, At(1.15f, 0.2f), At(1.78f, 0.2f), At(1.83f, 0.12f));
        p.Path(0.04f, Gold, At(1.15f, 0.2f), At(1.78f, 0.2f), At(1.83f, 0.12f));
        p.Circle(At(1.17f, 0.2f).X, At(1.17f, 0.2f).Y, 0.05f, Gold, Palette.Outline, 0.02f);
        p.Line(At(0.9f, 0.09f), At(1.35f, 0.09f), 0.05f, Color.White.WithAlpha(0.45f));
        return p;
    }

    /// <summary>
    /// The pen's path over the paper while it signs, in the units of <see cref="Signature"/>: a big
    /// looped capital and a row of joined little loops, like grown-up handwriting. It runs left to
    /// right with small loops back, so revealing the picture from the left shows it being written.
    /// </summary>
    public static Vector2[] SignaturePath(float width, int seed)
    {
        var path = new List<Vector2>();
        var h = width * 0.16f;
        // The capital: up in a tall loop and down again.
        for (var i = 0; i <= 30; i++)
        {
            var u = i / 30f;
            var a = MathF.PI * 1.25f + MathF.Tau * u;
            path.Add(new Vector2(width * 0.09f + width * 0.07f * MathF.Cos(a) + width * 0.05f * u, h * 1.1f + h * 1.4f * MathF.Sin(a)));
        }
        // The small letters: joined loops, a little taller now and then.
        var humps = 6 + seed % 3;
        var start = path[^1];
        for (var i = 1; i <= humps * 16; i++)
        {
            var u = i / (float)(humps * 16);
            var k = MathF.Tau * humps * u;
            var tall = (int)(u * humps) % 3 == seed % 3 ? 1.7f : 1f;
            var x = start.X + (width - start.X) * u - width * 0.035f * MathF.Sin(k);
            var y = start.Y * (1 - u) + h * 0.5f * tall * (1 - MathF.Cos(k));
            path.Add(new Vector2(x, y));
        }
        return path.ToArray();
    }

    /// <summary>A signature in the pen's ink along <paramref name="path"/>.</summary>
    public static Picture Signature(string name, Vector2[] path) => new Picture(name).Path(0.05f, Ink, path);

    // ---- the stamp ----

    /// <summary>A wooden rubber stamp standing on its red rubber, a shiny red knob on top. Its origin is the
    /// middle of the rubber's face, so where the stamp stands is where it prints.</summary>
    public static Picture Stamp()
    {
        var p = new Picture("rubber stamp");
        p.RoundedRect(0, 0.05f, 1.0f, 0.1f, 0.03f, StampInk.Darker(0.1f), Palette.Outline, 0.04f);
        p.RoundedRect(0, 0.3f, 1.14f, 0.42f, 0.1f, Paint.Vertical(Wood.Lighter(0.25f), Wood.Darker(0.15f), 0.51f, 0.09f), Palette.Outline, 0.05f);
        p.Rect(0, 0.2f, 1.06f, 0.06f, Gold);
        p.RoundedRect(0, 0.68f, 0.3f, 0.38f, 0.08f, Paint.Horizontal(Wood.Darker(0.2f), Wood.Lighter(0.2f), -0.15f, 0.15f), Palette.Outline, 0.045f);
        p.Circle(0, 1.05f, 0.33f, Paint.Vertical(Palette.Coral.Lighter(0.3f), Palette.Coral.Darker(0.2f), 1.38f, 0.72f), Palette.Outline, 0.05f);
        p.Ellipse(-0.1f, 1.15f, 0.1f, 0.07f, Color.White.WithAlpha(0.7f), angle: 30);
        p.Ellipse(-0.3f, 0.36f, 0.06f, 0.12f, Color.White.WithAlpha(0.3f));
        return p;
    }

    /// <summary>The stamp's inked print: "PAID" in a double frame with a star each side, in red, a little askew.</summary>
    public static Picture StampMark()
    {
        var p = new Picture("paid stamp mark");
        var ink = StampInk.WithAlpha(0.88f);
        const float tilt = -8f;
        p.RoundedRect(0, 0, 1.11f, 0.61f, 0.035f, Color.Clear, ink, 0.07f, tilt);
        p.RoundedRect(0, 0, 0.91f, 0.41f, 0.015f, Color.Clear, ink, 0.03f, tilt);
        p.Text("PAID", 0, 0, 0.25f, ink);
        p.Polygon(ink, null, 0, Shapes.Star(-0.35f, 0.04f, 0.07f, 0.03f));
        p.Polygon(ink, null, 0, Shapes.Star(0.35f, -0.04f, 0.07f, 0.03f));
        return p;
    }

    // ---- papers on the counter ----

    /// <summary>The filled-in account form: a sky-blue header with a smiling face, written lines, a photo and a tick.</summary>
    public static Picture AccountForm() =>
        Document("account form", Palette.Sky, "NEW ACCOUNT", p =>
        {
            p.RoundedRect(-0.85f, 0.2f, 0.55f, 0.62f, 0.06f, Palette.SkyLight, Palette.Outline, 0.03f);
            p.Circle(-0.85f, 0.3f, 0.15f, Palette.Peach, Palette.Outline, 0.02f);
            p.RoundedRect(-0.85f, 0.03f, 0.38f, 0.16f, 0.08f, Palette.Leaf, Palette.Outline, 0.02f);
            Lines(p, -0.4f, 1.05f, 0.42f, 3);
            p.RoundedRect(0.95f, -0.55f, 0.2f, 0.2f, 0.03f, Color.White, Palette.Outline, 0.025f);
            p.Path(0.05f, Palette.LeafDark, new Vector2(0.88f, -0.56f), new Vector2(0.94f, -0.62f), new Vector2(1.04f, -0.47f));
        });

    /// <summary>The deposit slip: a mint header with an arrow going into a box.</summary>
    public static Picture DepositSlip() =>
        Document("deposit slip", Palette.Mint.Darker(0.1f), "DEPOSIT", p =>
        {
            Lines(p, -1.05f, 1.05f, 0.35f, 3);
            p.RoundedRect(0.9f, -0.55f, 0.34f, 0.22f, 0.04f, Palette.Sunflower, Palette.Outline, 0.025f);
        });

    /// <summary>The customer's bill: a peach header with a light bulb, and the amount's lines.</summary>
    public static Picture Bill() =>
        Document("bill", Palette.Orange, "BILL", p =>
        {
            p.Circle(-0.9f, 0.7f, 0.13f, Palette.Sunflower.Lighter(0.3f), Palette.Outline, 0.025f);
            p.Rect(-0.9f, 0.53f, 0.1f, 0.08f, Palette.Grey, Palette.Outline, 0.015f);
            Lines(p, -1.05f, 1.05f, 0.35f, 3);
            p.Line(new Vector2(-1.05f, -0.62f), new Vector2(1.05f, -0.62f), 0.03f, Palette.Outline.WithAlpha(0.5f));
        });

    /// <summary>The signed cheque handed over the counter: a long sky-blue slip with its lines, the amount's
    /// box and the customer's signature.</summary>
    public static Picture Cheque()
    {
        var p = new Picture("signed cheque");
        p.RoundedRect(0.06f, -0.08f, 2.9f, 1.35f, 0.1f, Palette.Shadow);
        p.RoundedRect(0, 0, 2.9f, 1.35f, 0.1f, Paint.Vertical(Palette.SkyLight, Palette.SkyLight.Darker(0.08f), 0.68f, -0.68f), Palette.Outline, 0.05f);
        p.Rect(-1.3f, 0, 0.06f, 1.2f, Palette.Sky.Darker(0.2f));
        p.Text("CHEQUE", -0.55f, 0.43f, 0.2f, Palette.Sky.Darker(0.45f));
        Lines(p, -1.1f, 0.5f, 0.12f, 2);
        p.RoundedRect(0.95f, 0.1f, 0.75f, 0.32f, 0.06f, Color.White, Palette.Outline, 0.03f);
        p.Text("$", 0.7f, 0.1f, 0.2f, Palette.Navy);
        var path = SignaturePath(0.8f, 5);
        for (var i = 0; i < path.Length; i++) path[i] += new Vector2(0.42f, -0.42f);
        p.Path(0.035f, Ink, path);
        return p;
    }

    /// <summary>The amount written in the signed cheque's box, in the cheque's own units.</summary>
    public static Picture ChequeAmount(string figures) =>
        new Picture("cheque amount " + figures).Text(figures, 1.0f, 0.1f, 0.2f, Palette.Navy);

    /// <summary>The account holder's new bank book, a shiny bank card peeking out of it.</summary>
    public static Picture BankBook()
    {
        var p = new Picture("bank book");
        p.Ellipse(0.05f, -0.72f, 1.0f, 0.12f, Palette.Shadow);
        p.RoundedRect(0.5f, 0.35f, 1.15f, 0.72f, 0.08f, Paint.Vertical(Palette.Sunflower.Lighter(0.3f), Palette.Sunflower.Darker(0.1f), 0.7f, 0), Palette.Outline, 0.04f);
        p.Rect(0.5f, 0.5f, 1.1f, 0.12f, Palette.Navy);
        p.Circle(0.85f, 0.25f, 0.1f, Palette.Coral.WithAlpha(0.9f));
        p.Circle(0.97f, 0.25f, 0.1f, Palette.Orange.WithAlpha(0.9f));
        p.RoundedRect(0, -0.1f, 1.5f, 1.2f, 0.12f, Paint.Vertical(Palette.Navy.Lighter(0.3f), Palette.Navy, 0.5f, -0.7f), Palette.Outline, 0.05f);
        p.Rect(-0.66f, -0.1f, 0.08f, 1.2f, Palette.Navy.Darker(0.3f));
        p.Polygon(Gold, GoldDark, 0.02f, Shapes.Star(0.05f, 0.12f, 0.3f, 0.13f));
        p.Text("MY BANK", 0.05f, -0.35f, 0.2f, Gold);
        p.Ellipse(-0.25f, 0.3f, 0.35f, 0.12f, Color.White.WithAlpha(0.15f), angle: 15);
        return p;
    }

    /// <summary>The teller's cash tray, a shallow wooden tray the notes are laid in.</summary>
    public static Picture CashTray()
    {
        var p = new Picture("cash tray");
        p.Ellipse(0.05f, -0.5f, 1.5f, 0.14f, Palette.Shadow);
        p.RoundedRect(0, 0, 2.8f, 0.95f, 0.22f, Paint.Vertical(Wood.Lighter(0.2f), Wood.Darker(0.2f), 0.48f, -0.48f), Palette.Outline, 0.05f);
        p.RoundedRect(0, 0.04f, 2.5f, 0.7f, 0.16f, Paint.Vertical(Palette.Leaf.Darker(0.35f), Palette.Leaf.Darker(0.15f), 0.4f, -0.3f), Palette.Outline, 0.035f);
        p.Line(new Vector2(-1.1f, 0.32f), new Vector2(1.1f, 0.32f), 0.04f, Color.White.WithAlpha(0.2f));
        return p;
    }

    // A sheet of paper 2.6 by 1.9 about its centre with a coloured band on top and a title in it.
    private static Picture Document(string name, Color band, string title, Action<Picture> content)
    {
        var p = new Picture(name);
        p.RoundedRect(0.06f, -0.08f, 2.6f, 1.9f, 0.1f, Palette.Shadow);
        p.RoundedRect(0, 0, 2.6f, 1.9f, 0.1f, Paint.Vertical(Paper, PaperEdge, 0.95f, -0.95f), Palette.Outline, 0.05f);
        p.RoundedRect(0, 0.7f, 2.44f, 0.36f, 0.07f, Paint.Vertical(band.Lighter(0.2f), band, 0.88f, 0.52f), Palette.Outline, 0.03f);
        p.Text(title, 0, 0.7f, 0.24f, Color.White, outline: band.Darker(0.45f), outlineWidth: 0.04f);
        content(p);
        return p;
    }

    private static void Lines(Picture p, float left, float right, float top, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var y = top - i * 0.28f;
            p.Line(new Vector2(left, y - 0.07f), new Vector2(right, y - 0.07f), 0.02f, PaperEdge.Darker(0.2f));
            var wave = new Vector2[9];
            for (var k = 0; k < wave.Length; k++)
            {
                var x = left + 0.05f + (right - left) * 0.7f * k / (wave.Length - 1) * (1 - 0.15f * i);
                wave[k] = new Vector2(x, y + 0.03f * MathF.Sin(k * 2.1f + i));
            }
            p.Path(0.035f, Scribble, wave);
        }
    }
}
