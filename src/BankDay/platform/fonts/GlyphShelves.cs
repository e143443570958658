namespace BankDay.Platform;

/// <summary>
/// Places glyph images in a font atlas on shelves: tallest first, left to right, a new shelf under
/// the last when a row is full, each glyph with <c>margin</c> clear pixels all round that no other
/// glyph's margin overlaps. Packed by their own heights rather than in rows of the font's size, a
/// Latin font at 96 px fits 1024 x 1024 where rows of the font's size need twice that.
/// </summary>
public static class GlyphShelves
{
    /// <summary>Where each glyph's pixels go (top left, inside its margin), and the atlas's size: a power of two each way.</summary>
    public readonly record struct Packing((int X, int Y)[] Places, int Width, int Height);

    /// <summary>
    /// Packs glyphs of the given sizes into an atlas <paramref name="width"/> pixels wide, as short as
    /// it can be; null when a glyph is wider than the atlas or the atlas would be taller than <paramref name="maxHeight"/>.
    /// </summary>
    public static Packing? Pack(IReadOnlyList<(int Width, int Height)> glyphs, int margin, int width, int maxHeight)
    {
        var order = new int[glyphs.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Tallest first, so each shelf is about as tall as what it holds; ties keep the font's order.
        Array.Sort(order, (a, b) => glyphs[b].Height != glyphs[a].Height ? glyphs[b].Height.CompareTo(glyphs[a].Height) : a.CompareTo(b));
        var places = new (int X, int Y)[glyphs.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = glyphs[i];
            var cellW = Math.Max(0, w) + 2 * margin;
            var cellH = Math.Max(0, h) + 2 * margin;
            if (cellW > width) return null;
            if (x + cellW > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            places[i] = (x + margin, y + margin);
            x += cellW;
            shelf = Math.Max(shelf, cellH);
        }
        var height = 1;
        while (height < y + shelf) height *= 2;
        return height > maxHeight ? null : new Packing(places, width, height);
    }
}
