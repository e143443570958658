using System.Buffers.Binary;

namespace BankDay.Tests.Platform;

/// <summary>
/// The smallest sound TrueType font we can write by hand: three glyphs (an empty one, a square, and a
/// composite made of the square), 'A' and 'B' mapped to the last two by a segment map. A test may
/// change any table before the file is put together.
/// </summary>
internal static class TinyFont
{
    public static byte[] Build(Action<Dictionary<string, byte[]>>? change = null)
    {
        var tables = new Dictionary<string, byte[]>
        {
            ["cmap"] = Cmap(),
            ["glyf"] = Glyf(out var loca),
            ["head"] = Head(),
            ["hhea"] = Hhea(),
            ["hmtx"] = new byte[3 * 4],
            ["loca"] = loca,
            ["maxp"] = Maxp(),
        };
        change?.Invoke(tables);
        return Assemble(tables);
    }

    /// <summary>Where a table starts in a file <see cref="Build"/> made.</summary>
    public static int OffsetOf(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8));
        throw new ArgumentException(tag);
    }

    public static void Put16(byte[] b, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)value);
    public static void Put32(byte[] b, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), value);

    private static byte[] Assemble(Dictionary<string, byte[]> tables)
    {
        var tags = tables.Keys.Order(StringComparer.Ordinal).ToList();
        var header = 12 + 16 * tags.Count;
        var offsets = new List<int>();
        var at = header;
        foreach (var t in tags)
        {
            offsets.Add(at);
            at += (tables[t].Length + 3) & ~3;
        }
        var font = new byte[at];
        Put32(font, 0, 0x00010000);
        Put16(font, 4, tags.Count);
        for (var i = 0; i < tags.Count; i++)
        {
            var record = 12 + 16 * i;
            System.Text.Encoding.ASCII.GetBytes(tags[i]).CopyTo(font, record);
            Put32(font, record + 8, (uint)offsets[i]);
            Put32(font, record + 12, (uint)tables[tags[i]].Length);
            tables[tags[i]].CopyTo(font, offsets[i]);
        }
        return font;
    }

    // One Windows Unicode map of format 4: 'A'..'B' to glyphs 1..2, and the closing 0xFFFF segment.
    private static byte[] Cmap()
    {
        var b = new byte[12 + 32];
        Put16(b, 2, 1);
        Put16(b, 4, 3);
        Put16(b, 6, 1);
        Put32(b, 8, 12);
        var m = 12;
        Put16(b, m, 4);
        Put16(b, m + 2, 32);
        Put16(b, m + 6, 4);  // two segments
        Put16(b, m + 8, 4);  // search range
        Put16(b, m + 10, 1); // entry selector
        Put16(b, m + 12, 0); // range shift
        Put16(b, m + 14, 'B');
        Put16(b, m + 16, 0xFFFF);
        Put16(b, m + 20, 'A');
        Put16(b, m + 22, 0xFFFF);
        Put16(b, m + 24, 1 - 'A');
        Put16(b, m + 26, 1);
        return b;
    }

    private static byte[] Glyf(out byte[] loca)
    {
        var square = new byte[34];
        Put16(square, 0, 1);
        Put16(square, 10, 3); // the contour ends at point 3
        for (var p = 0; p < 4; p++) square[14 + p] = 1; // on the curve, two-byte coordinates
        Put16(square, 18 + 2, 500);
        Put16(square, 18 + 4, 500);
        Put16(square, 26 + 4, 500);
        Put16(square, 26 + 6, 500);
        var composite = new byte[18];
        Put16(composite, 0, 0xFFFF);
        Put16(composite, 10, 0x0003); // word arguments, placed by x and y, no more parts
        Put16(composite, 12, 1);
        var glyf = square.Concat(composite).ToArray();
        loca = new byte[8];
        Put16(loca, 4, square.Length / 2);
        Put16(loca, 6, glyf.Length / 2);
        return glyf;
    }

    private static byte[] Head()
    {
        var b = new byte[54];
        Put32(b, 0, 0x00010000);
        Put32(b, 12, 0x5F0F3CF5);
        Put16(b, 18, 1000);
        return b;
    }

    private static byte[] Hhea()
    {
        var b = new byte[36];
        Put32(b, 0, 0x00010000);
        Put16(b, 4, 800);
        Put16(b, 6, 0xFF38);
        Put16(b, 34, 3);
        return b;
    }

    private static byte[] Maxp()
    {
        var b = new byte[6];
        Put32(b, 0, 0x00005000);
        Put16(b, 4, 3);
        return b;
    }
}
