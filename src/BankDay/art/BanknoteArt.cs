using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>How one kind of banknote looks: its value and its colour.</summary>
public readonly record struct NoteStyle(string Value, Color Paper)
{
    public Color Ink => Paper.Darker(0.45f);
}

/// <summary>
/// Banknotes a child can tell apart by colour (and a grown-up by value), and bunches of them held by
/// a paper band. A bunch is <see cref="BunchWidth"/> by <see cref="BunchHeight"/> world units about its origin.
/// </summary>
public static class BanknoteArt
{
    public static readonly NoteStyle Hundred = new("100", Color.FromHex(0x5CBF6A));
    public static readonly NoteStyle Fifty = new("50", Color.FromHex(0x5B9BEA));
    public static readonly NoteStyle Twenty = new("20", Color.FromHex(0xF2875E));

    public const float BunchWidth = 1.45f;
    public const float BunchHeight = 0.72f;

    private static readonly Color Band = Color.FromHex(0xFFF4D8);

    /// <summary>A bunch seen from above: the edges of the notes beneath, the top note, and a paper band round them.</summary>
    public static Picture Bunch(NoteStyle note)
    {
        const float w = BunchWidth;
        const float h = BunchHeight - 0.08f;
        var p = new Picture("bunch of " + note.Value);
        // The notes under the top one peek out below and to the right.
        for (var i = 3; i >= 1; i--)
            p.RoundedRect(0.025f * i, -0.022f * i, w - 0.04f, h, 0.06f, note.Paper.Darker(0.1f + 0.05f * i), Palette.Outline, 0.035f);
        Note(p, note, Vector2.Zero, new Vector2(w - 0.04f, h));
        // The paper band, with the bunch's value printed on it.
        const float bandX = 0.2f;
        p.RoundedRect(bandX, -0.04f, 0.34f, h + 0.12f, 0.04f, Paint.Vertical(Band, Band.Darker(0.08f), h / 2, -h / 2), Palette.Outline, 0.035f);
        p.Rect(bandX, h / 2 - 0.02f, 0.34f, 0.05f, note.Paper.WithAlpha(0.8f));
        p.Rect(bandX, -h / 2 - 0.06f, 0.34f, 0.05f, note.Paper.WithAlpha(0.8f));
        p.Text(note.Value, bandX, -0.04f, note.Value.Length > 2 ? 0.15f : 0.19f, note.Ink);
        return p;
    }

    /// <summary>A note's face drawn into <paramref name="p"/>: paper, a light inner border, a round emblem with
    /// a "$" and its value in two corners; <paramref name="size"/> world units, centred on <paramref name="at"/>.</summary>
    public static void Note(Picture p, NoteStyle note, Vector2 at, Vector2 size)
    {
        var light = note.Paper.Lighter(0.35f);
        p.RoundedRect(at.X, at.Y, size.X, size.Y, 0.06f, Paint.Vertical(light, note.Paper, at.Y + size.Y / 2, at.Y - size.Y / 2), Palette.Outline, 0.04f);
        p.RoundedRect(at.X, at.Y, size.X - 0.14f, size.Y - 0.14f, 0.04f, note.Paper.WithAlpha(0f), note.Paper.Darker(0.2f).WithAlpha(0.6f), 0.025f);
        var emblem = at + new Vector2(-size.X * 0.26f, 0);
        var r = size.Y * 0.3f;
        p.Circle(emblem.X, emblem.Y, r, note.Paper.Lighter(0.55f), note.Paper.Darker(0.3f), 0.03f);
        p.Circle(emblem.X, emblem.Y, r * 0.7f, note.Paper.WithAlpha(0f), note.Paper.Darker(0.15f).WithAlpha(0.5f), 0.02f);
        p.Text("$", emblem.X, emblem.Y, r * 1.35f, note.Ink);
        var corner = size.Y * 0.2f;
        p.Text(note.Value, at.X - size.X / 2 + 0.1f, at.Y + size.Y / 2 - 0.11f, corner, note.Ink, TextAlign.Left);
        p.Text(note.Value, at.X + size.X / 2 - 0.1f, at.Y - size.Y / 2 + 0.11f, corner, note.Ink, TextAlign.Right);
    }
}
