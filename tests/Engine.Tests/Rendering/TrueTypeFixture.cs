/*
 * Assembles big-endian font bytes by hand. Format4 and Format12 build character map subtables, and
 * Font wraps them in a cmap table behind a one-entry table directory. Checksums, the format 4
 * length and the search fields stay zero, so the bytes suit only a reader that does not rely on
 * them.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Rendering;

/// <summary>Builds the smallest font file the character map reader accepts: one cmap table.</summary>
public static class TrueTypeFixture
{
    /// <summary>A format 4 segment; with glyphs, codes map through that array instead of the delta.</summary>
    public sealed record Segment(int Start, int End, int Delta, int[]? Glyphs = null);

    public static byte[] Font(params (int Platform, int Encoding, byte[] Subtable)[] subtables)
    {
        var cmap = new List<byte>();
        U16(cmap, 0);
        U16(cmap, subtables.Length);
        // Offsets count from the start of cmap: 4 header bytes plus 8 per record, so with two
        // subtables the first begins at 20.
        var offset = 4 + (8 * subtables.Length);
        foreach (var (platform, encoding, subtable) in subtables)
        {
            U16(cmap, platform);
            U16(cmap, encoding);
            U32(cmap, offset);
            offset += subtable.Length;
        }
        foreach (var (_, _, subtable) in subtables)
        {
            cmap.AddRange(subtable);
        }
        var font = new List<byte>();
        U32(font, 0x00010000);
        U16(font, 1);
        U16(font, 0);
        U16(font, 0);
        U16(font, 0);
        font.AddRange("cmap"u8.ToArray());
        U32(font, 0);
        // The table starts after the 12-byte font header and its single 16-byte directory entry.
        U32(font, 28);
        U32(font, cmap.Count);
        font.AddRange(cmap);
        return [.. font];
    }

    public static byte[] Format4(params Segment[] segments)
    {
        // Format 4 must end with a segment for 0xFFFF; delta 1 wraps it to glyph 0. Callers pass
        // their segments in ascending order, as nothing here sorts them.
        Segment[] all = [.. segments, new Segment(0xFFFF, 0xFFFF, 1)];
        var count = all.Length;
        var table = new List<byte>();
        U16(table, 4);
        U16(table, 0);
        U16(table, 0);
        // The format stores twice the segment count.
        U16(table, count * 2);
        U16(table, 0);
        U16(table, 0);
        U16(table, 0);
        foreach (var s in all)
        {
            U16(table, s.End);
        }
        // Reserved padding that the format puts between the end codes and the start codes.
        U16(table, 0);
        foreach (var s in all)
        {
            U16(table, s.Start);
        }
        foreach (var s in all)
        {
            // Deltas are added modulo 65536, so a negative one is stored wrapped: -29 becomes
            // 65507.
            U16(table, s.Delta & 0xFFFF);
        }
        // Each range offset counts bytes from its own slot to the segment's first glyph entry.
        var glyphsBefore = 0;
        for (var i = 0; i < count; i++)
        {
            var glyphs = all[i].Glyphs;
            // With three segments, the first holding four glyphs, slot 1 gets 2 * (3 - 1) + 2 * 4
            // = 12: 4 bytes to pass the remaining slots and 8 to pass the earlier glyphs. Zero
            // selects the delta instead.
            U16(table, glyphs is null ? 0 : (2 * (count - i)) + (2 * glyphsBefore));
            glyphsBefore += glyphs?.Length ?? 0;
        }
        foreach (var s in all)
        {
            foreach (var glyph in s.Glyphs ?? [])
            {
                U16(table, glyph);
            }
        }
        return [.. table];
    }

    public static byte[] Format12(params (int Start, int End, int FirstGlyph)[] groups)
    {
        var table = new List<byte>();
        U16(table, 12);
        U16(table, 0);
        // The length covers the 16-byte header and 12 bytes per group, so two groups give 40.
        U32(table, 16 + (12 * groups.Length));
        U32(table, 0);
        U32(table, groups.Length);
        foreach (var (start, end, firstGlyph) in groups)
        {
            U32(table, start);
            U32(table, end);
            U32(table, firstGlyph);
        }
        return [.. table];
    }

    private static void U16(List<byte> bytes, int value)
    {
        Span<byte> buffer = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(buffer, (ushort)value);
        bytes.AddRange(buffer);
    }

    private static void U32(List<byte> bytes, int value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(buffer, (uint)value);
        bytes.AddRange(buffer);
    }
}
