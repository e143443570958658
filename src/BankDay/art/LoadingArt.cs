using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The loading bar: a dark rounded track and a bright striped fill of the same size.</summary>
public static class LoadingArt
{
    public static Picture Track(float width, float height) =>
        new Picture("bar track").RoundedRect(0, 0, width + 16, height + 16, (height + 16) / 2, Palette.Navy.Lighter(0.2f), Palette.Outline, 6);

    public static Picture Fill(float width, float height)
    {
        var p = new Picture("bar fill");
        p.RoundedRect(0, 0, width, height, height / 2, Paint.Vertical(Palette.Leaf.Lighter(0.3f), Palette.LeafDark, height / 2, -height / 2));
        for (var x = -width / 2 + height; x < width / 2 - height / 2; x += height)
            p.Ellipse(x, height * 0.18f, height * 0.3f, height * 0.12f, Color.White.WithAlpha(0.35f));
        return p;
    }
}
