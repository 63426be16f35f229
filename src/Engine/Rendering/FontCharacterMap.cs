/*
 * Walks the font's cmap table and collects the characters it maps to a glyph other than 0.
 * ReadCodepoints finds the table, then hands each Unicode subtable to the reader for its format
 * and skips other formats. Both readers add to one sorted set, which merges characters repeated
 * between subtables and gives the ascending order. Numbers are big-endian, offsets count from the
 * start of the span passed in, and a read past its end throws.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// Reads which characters a TrueType font has glyphs for, from its Unicode character maps
/// (formats 4 and 12), so exactly those glyphs get baked into the text atlas.
/// </summary>
public static class FontCharacterMap
{
    private const int TableRecordSize = 16;
    private const int EncodingRecordSize = 8;
    private const int GroupSize = 12;
    private const int MaxCodepoint = 0x10FFFF;

    /// <summary>Codepoints that map to a real glyph, ascending.</summary>
    public static int[] ReadCodepoints(ReadOnlySpan<byte> font)
    {
        var cmap = FindTable(font, "cmap"u8);
        var found = new SortedSet<int>();
        var subtables = U16(cmap, 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = 4 + (i * EncodingRecordSize);
            if (!IsUnicode(U16(cmap, record), U16(cmap, record + 2)))
            {
                continue;
            }
            // The record's offset counts from the start of cmap, not of the font. The slice runs
            // on to the end of cmap because the subtable's own length is not read.
            var subtable = cmap[(int)U32(cmap, record + 4)..];
            switch (U16(subtable, 0))
            {
                case 4: ReadFormat4(subtable, found); break;
                case 12: ReadFormat12(subtable, found); break;
            }
        }
        return [.. found];
    }

    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // Table records follow a 12-byte header, so the second starts at 28. Each holds the
            // tag, a checksum, then offset and length at +8 and +12.
            var record = 12 + (i * TableRecordSize);
            if (font.Slice(record, 4).SequenceEqual(tag))
            {
                return font.Slice((int)U32(font, record + 8), (int)U32(font, record + 12));
            }
        }
        throw new InvalidDataException("the font has no character map");
    }

    // Unicode platform, or the Windows platform's BMP and full-repertoire encodings.
    private static bool IsUnicode(int platform, int encoding) => platform == 0 || (platform == 3 && encoding is 1 or 10);

    private static void ReadFormat4(ReadOnlySpan<byte> table, SortedSet<int> found)
    {
        var segments = U16(table, 6) / 2;
        var ends = 14;
        // Parallel 16-bit arrays, with one padding word after the ends. Three segments put ends at
        // 14, starts at 22, deltas at 28 and range offsets at 34.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            var start = U16(table, starts + (2 * s));
            var end = U16(table, ends + (2 * s));
            var delta = U16(table, deltas + (2 * s));
            var rangeOffsetAt = rangeOffsets + (2 * s);
            var rangeOffset = U16(table, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // A nonzero range offset counts bytes from its own position: a 6 stored at 34 puts
                // the glyph of start + 2 at 34 + 6 + 4 = 44.
                var glyph = rangeOffset == 0 ? c : U16(table, rangeOffsetAt + rangeOffset + (2 * (c - start)));
                // A 0 read from the glyph array means missing, whatever the delta. The sum wraps
                // at 16 bits: 65 + 65475 gives glyph 4.
                if (glyph != 0 && ((glyph + delta) & 0xFFFF) != 0)
                {
                    found.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, SortedSet<int> found)
    {
        var groups = (int)U32(table, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = 16 + (g * GroupSize);
            var start = (int)U32(table, group);
            // Capped while still unsigned, so 0xFFFFFFFF becomes 0x10FFFF instead of -1.
            var end = (int)Math.Min(U32(table, group + 4), MaxCodepoint);
            var firstGlyph = U32(table, group + 8);
            for (var c = start; c <= end; c++)
            {
                if (firstGlyph + (uint)(c - start) != 0)
                {
                    found.Add(c);
                }
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);

    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
}
