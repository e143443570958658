using BankDay.Platform;

namespace BankDay.Tests.Platform;

/// <summary>The font atlas's packing: every glyph inside the atlas with its margin clear of every other's.</summary>
public sealed class GlyphShelvesTests
{
    private const int Margin = 7;

    [Theory]
    [InlineData(214, 1024, 3)]   // about what a Latin font at 96 px gives
    [InlineData(40, 256, 5)]
    [InlineData(1, 64, 7)]
    public void Glyphs_lie_inside_the_atlas_with_their_margins_apart(int count, int width, int seed)
    {
        var random = new Random(seed);
        var glyphs = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) glyphs[i] = i % 17 == 0 ? (0, 0) : (random.Next(4, 80), random.Next(8, 97));

        var packing = GlyphShelves.Pack(glyphs, Margin, width, 4096);

        Assert.NotNull(packing);
        var (places, w, h) = packing.Value;
        Assert.Equal(width, w);
        Assert.True(h > 0 && (h & (h - 1)) == 0, $"height {h} is not a power of two");
        var cells = new List<(int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < count; i++)
        {
            var (x, y) = places[i];
            var cell = (x - Margin, y - Margin, x + glyphs[i].Width + Margin, y + glyphs[i].Height + Margin);
            Assert.True(cell.Item1 >= 0 && cell.Item2 >= 0 && cell.Item3 <= w && cell.Item4 <= h, $"glyph {i} at {x},{y} leaves the {w}x{h} atlas");
            foreach (var other in cells)
                Assert.False(cell.Item1 < other.X1 && other.X0 < cell.Item3 && cell.Item2 < other.Y1 && other.Y0 < cell.Item4, $"glyph {i} at {x},{y} overlaps another");
            cells.Add(cell);
        }
    }

    [Theory]
    [InlineData(300, 20, 1024)]   // wider than the atlas with its margins
    [InlineData(60, 60, 64)]      // 200 of them need more than 64 px of height
    public void Glyphs_that_do_not_fit_give_no_packing(int glyphWidth, int glyphHeight, int maxHeight)
    {
        var glyphs = Enumerable.Repeat((glyphWidth, glyphHeight), 200).ToArray();
        Assert.Null(GlyphShelves.Pack(glyphs, Margin, 300, maxHeight));
    }
}
