using System.Buffers.Binary;

namespace BankDay.Platform;

/// <summary>
/// Whether a TrueType file is safe to hand to the native font loader, which trusts every offset it
/// reads. Checks what that loader reads: the table directory; the cmap, head, hhea, hmtx, loca, glyf
/// and maxp tables and their sizes; the character map it picks and the glyph it finds there for each
/// character we draw; the glyph index; and every glyph's outline (point counts, flags and coordinates
/// inside the glyph, composite parts that exist, are not nested too deep and do not contain
/// themselves). Fonts with other outlines (CFF) are not accepted.
/// </summary>
public static class TrueTypeCheck
{
    private const int MaxCompositeDepth = 8;

    /// <summary>Null when the font is sound for drawing <paramref name="codepoints"/>, else what is wrong with it, for a log line.</summary>
    public static string? Problem(ReadOnlySpan<byte> font, IReadOnlyList<int> codepoints)
    {
        try
        {
            return Check(font, codepoints);
        }
        catch (Bad e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A read past the end that no check above foresaw: refused all the same.
            return "a table is cut short";
        }
    }

    private sealed class Bad(string message) : Exception(message);

    private static string? Check(ReadOnlySpan<byte> f, IReadOnlyList<int> codepoints)
    {
        Need(f.Length >= 12, "too short for a font");
        var version = U32(f, 0);
        Need(version is 0x00010000 or 0x74727565, version == 0x4F54544F ? "CFF outlines, which are not read" : "not a TrueType font");
        int numTables = U16(f, 4);
        Need(numTables > 0 && 12 + 16 * numTables <= f.Length, "table directory beyond the end of the file");

        Range cmap = default, head = default, hhea = default, hmtx = default, loca = default, glyf = default, maxp = default;
        for (var i = 0; i < numTables; i++)
        {
            var record = 12 + 16 * i;
            var offset = U32(f, record + 8);
            var length = U32(f, record + 12);
            Need(offset <= (uint)f.Length && length <= (uint)f.Length - offset, $"table {Tag(f, record)} lies beyond the end of the file");
            var range = new Range((int)offset, (int)(offset + length));
            switch (Tag(f, record))
            {
                case "cmap": cmap = range; break;
                case "head": head = range; break;
                case "hhea": hhea = range; break;
                case "hmtx": hmtx = range; break;
                case "loca": loca = range; break;
                case "glyf": glyf = range; break;
                case "maxp": maxp = range; break;
            }
        }
        foreach (var (table, name) in new[] { (cmap, "cmap"), (head, "head"), (hhea, "hhea"), (hmtx, "hmtx"), (loca, "loca"), (glyf, "glyf"), (maxp, "maxp") })
            Need(Length(table) > 0, $"no {name} table");

        Need(Length(head) >= 54, "head table too short");
        int locFormat = U16(f, head.Start.Value + 50);
        Need(locFormat is 0 or 1, "unknown glyph index format");
        Need(Length(maxp) >= 6, "maxp table too short");
        int glyphs = U16(f, maxp.Start.Value + 4);
        Need(glyphs > 0, "no glyphs");
        Need(Length(hhea) >= 36, "hhea table too short");
        int longMetrics = U16(f, hhea.Start.Value + 34);
        Need(longMetrics > 0 && 4L * Math.Min(longMetrics, glyphs) + 2L * Math.Max(0, glyphs - longMetrics) <= Length(hmtx), "hmtx table too short");

        var offsets = GlyphOffsets(f, loca, locFormat, glyphs, Length(glyf));
        var map = CharacterMap(f[cmap]);
        foreach (var c in codepoints)
            Need(GlyphOf(map, c) is var g && g >= 0 && g < glyphs, $"character U+{c:X4} maps to a glyph that does not exist");
        var checkedDepth = new int[glyphs];
        for (var g = 0; g < glyphs; g++) CheckGlyph(f[glyf], offsets, g, checkedDepth);
        return null;
    }

    private static int[] GlyphOffsets(ReadOnlySpan<byte> f, Range loca, int format, int glyphs, int glyfLength)
    {
        var size = format == 0 ? 2 : 4;
        Need((long)(glyphs + 1) * size <= Length(loca), "glyph index shorter than the glyph count");
        var offsets = new int[glyphs + 1];
        for (var g = 0; g <= glyphs; g++)
        {
            var at = loca.Start.Value + g * size;
            var offset = format == 0 ? U16(f, at) * 2L : U32(f, at);
            Need(offset <= glyfLength, "a glyph lies beyond the glyph table");
            Need(g == 0 || offset >= offsets[g - 1], "glyph index out of order");
            offsets[g] = (int)offset;
        }
        return offsets;
    }

    // The loader uses the last Unicode map in the directory; that one must be sound.
    private static ReadOnlySpan<byte> CharacterMap(ReadOnlySpan<byte> table)
    {
        Need(table.Length >= 4, "cmap table too short");
        int count = U16(table, 2);
        Need(4 + 8 * count <= table.Length, "cmap directory beyond its table");
        var chosen = -1L;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + 8 * i;
            int platform = U16(table, record), encoding = U16(table, record + 2);
            if (platform == 0 || platform == 3 && encoding is 1 or 10) chosen = U32(table, record + 4);
        }
        Need(chosen >= 0, "no Unicode character map");
        Need(chosen + 4 <= table.Length, "the character map lies beyond its table");
        var map = table[(int)chosen..];
        switch (U16(map, 0))
        {
            case 0:
                Need(U16(map, 2) <= map.Length, "character map too short");
                break;
            case 2:
                break;
            case 6:
                Need(map.Length >= 10 && 10 + 2 * U16(map, 8) <= map.Length, "character map too short");
                break;
            case 4:
                CheckSegmentMap(map);
                break;
            case 12 or 13:
                Need(map.Length >= 16 && U32(map, 12) <= (uint)(map.Length - 16) / 12, "character map too short");
                break;
            default:
                throw new Bad($"character map of format {U16(map, 0)}, which is not read");
        }
        return map;
    }

    // The loader binary-searches the segments with the header's own search figures: they must be the true ones.
    private static void CheckSegmentMap(ReadOnlySpan<byte> map)
    {
        Need(map.Length >= 14, "character map too short");
        int segments = U16(map, 6) / 2;
        Need(segments > 0 && 16 + 8 * segments <= map.Length, "character map too short");
        var power = 1;
        var log2 = 0;
        while (power * 2 <= segments) { power *= 2; log2++; }
        Need(U16(map, 8) == 2 * power && U16(map, 10) == log2 && U16(map, 12) == 2 * segments - 2 * power, "character map search figures are wrong");
        var rangeOffsets = 16 + 6 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(map, 14 + 2 * s), start = U16(map, 16 + 2 * segments + 2 * s), rangeOffset = U16(map, rangeOffsets + 2 * s);
            Need(s == 0 || end > U16(map, 14 + 2 * (s - 1)), "character map segments out of order");
            if (rangeOffset == 0 || start > end) continue;
            // Where the last character of the segment looks up its glyph.
            Need(rangeOffsets + 2L * s + rangeOffset + 2L * (end - start) + 2 <= map.Length, "character map points beyond its table");
        }
    }

    /// <summary>The glyph the loader finds for a character, read as the loader reads it (so a wrong map shows).</summary>
    private static long GlyphOf(ReadOnlySpan<byte> map, int c)
    {
        switch (U16(map, 0))
        {
            case 0:
                return c < U16(map, 2) - 6 ? map[6 + c] : 0;
            case 6:
            {
                int first = U16(map, 6), count = U16(map, 8);
                return c >= first && c < first + count ? U16(map, 10 + 2 * (c - first)) : 0;
            }
            case 4:
            {
                if (c > 0xFFFF) return 0;
                int segments = U16(map, 6) / 2;
                for (var s = 0; s < segments; s++)
                {
                    if (U16(map, 14 + 2 * s) < c) continue;
                    int start = U16(map, 16 + 2 * segments + 2 * s);
                    if (c < start) return 0;
                    var rangeAt = 16 + 6 * segments + 2 * s;
                    int rangeOffset = U16(map, rangeAt);
                    if (rangeOffset == 0) return (ushort)(c + (short)U16(map, 16 + 4 * segments + 2 * s));
                    return U16(map, rangeAt + rangeOffset + 2 * (c - start));
                }
                return 0;
            }
            case 12 or 13:
            {
                long low = 0, high = U32(map, 12);
                while (low < high)
                {
                    var mid = low + (high - low) / 2;
                    var at = (int)(16 + mid * 12);
                    long start = U32(map, at), end = U32(map, at + 4);
                    if (c < start) high = mid;
                    else if (c > end) low = mid + 1;
                    // As the loader reads it: a signed number, so a huge one is negative.
                    else return (int)(U32(map, at + 8) + (U16(map, 0) == 12 ? (uint)(c - start) : 0));
                }
                return 0;
            }
            default:
                return 0;
        }
    }

    // Depth of a checked glyph's parts (1 for a simple glyph), 0 while unchecked, -1 while being checked.
    private static int CheckGlyph(ReadOnlySpan<byte> glyf, int[] offsets, int g, int[] depth)
    {
        if (depth[g] > 0) return depth[g];
        Need(depth[g] == 0, $"glyph {g} is made of itself");
        depth[g] = -1;
        var length = offsets[g + 1] - offsets[g];
        var d = 1;
        if (length > 0)
        {
            Need(length >= 10, $"glyph {g} too short");
            var glyph = glyf.Slice(offsets[g], length);
            var contours = (short)U16(glyph, 0);
            if (contours >= 0) CheckSimpleGlyph(glyph, contours, g);
            else d = CheckCompositeGlyph(glyf, offsets, glyph, g, depth);
        }
        return depth[g] = d;
    }

    private static void CheckSimpleGlyph(ReadOnlySpan<byte> glyph, int contours, int g)
    {
        if (contours == 0) return;
        var at = 10;
        Need(at + 2 * contours + 2 <= glyph.Length, $"glyph {g} too short for its contours");
        var points = 0;
        for (var c = 0; c < contours; c++)
        {
            var end = U16(glyph, at + 2 * c) + 1;
            Need(end > points, $"glyph {g} has contours out of order");
            points = end;
        }
        at += 2 * contours;
        at += 2 + U16(glyph, at);
        // The flags, each perhaps repeated, say how many bytes each coordinate takes.
        long xBytes = 0, yBytes = 0;
        for (var p = 0; p < points;)
        {
            Need(at < glyph.Length, $"glyph {g} ends inside its flags");
            var flag = glyph[at++];
            var times = 1;
            if ((flag & 8) != 0)
            {
                Need(at < glyph.Length, $"glyph {g} ends inside its flags");
                times += glyph[at++];
            }
            xBytes += times * ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2);
            yBytes += times * ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            p += times;
        }
        Need(at + xBytes + yBytes <= glyph.Length, $"glyph {g} ends inside its coordinates");
    }

    // Parts are read as the loader reads them: offsets only when the part is placed by x and y, and
    // the part's number as a signed value.
    private static int CheckCompositeGlyph(ReadOnlySpan<byte> glyf, int[] offsets, ReadOnlySpan<byte> glyph, int g, int[] depth)
    {
        var at = 10;
        var deepest = 0;
        int flags;
        do
        {
            Need(at + 4 <= glyph.Length, $"glyph {g} ends inside its parts");
            flags = U16(glyph, at);
            var part = (short)U16(glyph, at + 2);
            at += 4;
            if ((flags & 2) != 0) at += (flags & 1) != 0 ? 4 : 2;
            at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            Need(at <= glyph.Length, $"glyph {g} ends inside its parts");
            Need(part >= 0 && part < offsets.Length - 1, $"glyph {g} is made of a glyph that does not exist");
            deepest = Math.Max(deepest, CheckGlyph(glyf, offsets, part, depth));
        } while ((flags & 0x20) != 0);
        Need(deepest < MaxCompositeDepth, $"glyph {g} is made of parts nested too deep");
        return deepest + 1;
    }

    private static void Need(bool condition, string problem)
    {
        if (!condition) throw new Bad(problem);
    }

    private static int Length(Range r) => r.End.Value - r.Start.Value;
    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
    private static string Tag(ReadOnlySpan<byte> f, int record) => System.Text.Encoding.ASCII.GetString(f.Slice(record, 4));
}
