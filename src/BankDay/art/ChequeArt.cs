/*
 * Builds the pictures that make up a cheque book, each method returning a new Picture sized by its
 * arguments. Coordinates run from the centre with y upwards, so w / 2 and h / 2 are the right and
 * top edges, and shapes are added from back to front. The how-to, stub and blank cheque pages
 * begin with Leaf, which lays down the shared paper, and then add their own content. Only fixed
 * colours are shared, so the methods can be called in any order.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The cheque book, in canvas pixels: its cover, its pages, the open book on the counter and a line to sign on.</summary>
public static class ChequeArt
{
    private static readonly Color Ink = Palette.Outline;
    private static readonly Color Cover1 = Color.FromHex(0x3D5A9E);
    private static readonly Color Paper = Color.FromHex(0xEAF6EE);
    private static readonly Color Rule = Color.FromHex(0x9CC7AE);

    public static Picture Cover(float w, float h)
    {
        var p = new Picture("cheque book cover");
        p.RoundedRect(0, 0, w, h, 24, Paint.Vertical(Cover1.Lighter(0.2f), Cover1, h / 2, -h / 2), Ink, 6);
        // The clear fill leaves the cover visible, so this adds only a yellow frame 18 pixels
        // inside each edge.
        p.RoundedRect(0, 0, w - 36, h - 36, 20, Color.Clear, Palette.Sunflower, 4);
        p.Circle(0, 60, 80, Palette.Sunflower, Ink, 5);
        p.Text("$", 0, 60, 96, Cover1);
        p.Text("Cheque Book", 0, -90, 52, Color.White, outline: Ink, outlineWidth: 3);
        // A triangle pointing right, measured from the bottom right corner so that it stays there
        // at any size.
        p.Polygon(Palette.Sunflower, Ink, 4, new Vector2(w / 2 - 70, -h / 2 + 110), new Vector2(w / 2 - 25, -h / 2 + 80), new Vector2(w / 2 - 70, -h / 2 + 50));
        return p;
    }

    /// <summary>The bare board of the book's left side, under the pages turned onto it.</summary>
    public static Picture Board(float w, float h)
    {
        var p = new Picture("cheque book board");
        p.RoundedRect(0, 0, w, h, 24, Cover1.Lighter(0.35f), Ink, 6);
        p.RoundedRect(0, 0, w - 36, h - 36, 20, Color.Clear, Cover1.Lighter(0.55f), 4);
        return p;
    }

    public static Picture InsideCover(float w, float h)
    {
        var p = new Picture("cheque book inside cover");
        p.RoundedRect(0, 0, w, h, 24, Cover1.Lighter(0.55f), Ink, 6);
        p.Circle(0, 60, 90, Palette.Sunflower, Palette.Orange, 6);
        p.Circle(-30, 80, 10, Palette.Navy);
        p.Circle(30, 80, 10, Palette.Navy);
        p.Path(8, Palette.Navy, new Vector2(-35, 35), new Vector2(0, 15), new Vector2(35, 35));
        p.Text("Hello, saver!", 0, -100, 44, Palette.Navy);
        return p;
    }

    public static Picture HowTo(float w, float h)
    {
        var p = Leaf("cheque how to", w, h);
        p.Text("How to write a cheque", 0, h / 2 - 60, 36, Palette.Navy);
        string[] steps = { "1  the date", "2  the money in words", "3  the money in numbers", "4  sign your name" };
        for (var i = 0; i < steps.Length; i++)
        {
            // Rows sit at 110, 20, -70 and -160 whatever the height, while the title follows the
            // top edge; the lowest disc reaches -190, so the leaf must be taller than 380.
            var y = 110 - i * 90;
            p.Circle(-w / 2 + 70, y, 30, i % 2 == 0 ? Palette.Coral : Palette.Sky, Ink, 4);
            // The slices rely on one digit and two spaces before the words: "1  the date" gives
            // "1" here and "the date" below.
            p.Text(steps[i][..1], -w / 2 + 70, y, 34, Color.White);
            p.Text(steps[i][3..], -w / 2 + 120, y, 34, Palette.Navy, TextAlign.Left);
        }
        return p;
    }

    public static Picture Stub(float w, float h)
    {
        var p = Leaf("cheque stub", w, h);
        p.Text("My cheques", 0, h / 2 - 60, 38, Palette.Navy);
        // Rules start 130 below the top and stop above the bottom 50: a height of 600 gives six,
        // from 170 to -180, and 180 or less gives none.
        for (var y = h / 2 - 130; y > -h / 2 + 50; y -= 70) p.Line(new Vector2(-w / 2 + 50, y), new Vector2(w / 2 - 50, y), 3, Rule);
        return p;
    }

    public static Picture BlankLeaf(float w, float h)
    {
        var p = Leaf("blank cheque leaf", w, h);
        p.Text("Bank Day Bank", -w / 2 + 40, h / 2 - 60, 32, Palette.Navy, TextAlign.Left);
        p.Text("Pay", -w / 2 + 40, 90, 32, Palette.Navy, TextAlign.Left);
        p.Line(new Vector2(-w / 2 + 110, 75), new Vector2(w / 2 - 40, 75), 3, Rule);
        // The box spans 50 to 230 from the left edge, and the signing rule starts 230 from the
        // right, so they stay apart only when w exceeds 460.
        p.RoundedRect(-w / 2 + 140, -10, 180, 60, 10, Color.White, Rule, 3);
        p.Text("$", -w / 2 + 70, -10, 36, Palette.Navy);
        p.Line(new Vector2(w / 2 - 230, -20), new Vector2(w / 2 - 40, -20), 3, Rule);
        return p;
    }

    private static Picture Leaf(string name, float w, float h)
    {
        var p = new Picture(name);
        p.RoundedRect(0, 0, w, h, 20, Paper, Ink, 5);
        // Dots every 60 pixels along the bottom, starting 30 in; a width of 600 gives ten with
        // equal margins, which needs a multiple of 60.
        for (var x = -w / 2 + 30; x < w / 2; x += 60) p.Circle(x, -h / 2 + 22, 4, Rule);
        return p;
    }

    /// <summary>The cheque book lying open on the counter: the cover round the edge and a big cheque on the pages.</summary>
    public static Picture OpenBook(float w, float h)
    {
        var p = new Picture("open cheque book");
        // Drawn first and shifted right and down, so only a sliver shows past the cover.
        p.RoundedRect(8, -12, w, h, 30, Palette.Shadow);
        p.RoundedRect(0, 0, w, h, 30, Cover1, Ink, 6);
        p.RoundedRect(0, 0, w - 40, h - 40, 20, Paper, Ink, 4);
        p.Line(new Vector2(-w / 2 + 60, -h / 2 + 70), new Vector2(w / 2 - 60, -h / 2 + 70), 3, Rule);
        p.Text("Bank Day Bank  -  a cheque", 0, -h / 2 + 44, 26, Rule.Darker(0.3f));
        return p;
    }

    public static Picture SignLine(float width)
    {
        var p = new Picture($"sign line {width}");
        // The line lies 14 below the origin, leaving the origin itself just above it, where the
        // writing goes.
        p.Line(new Vector2(-width / 2, -14), new Vector2(width / 2, -14), 4, Palette.Navy);
        p.Text("sign here", 0, -40, 24, Palette.Navy.Lighter(0.4f));
        return p;
    }
}
