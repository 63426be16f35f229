/*
 * Feeds small fonts, assembled in memory by TrueTypeFixture, to the character map reader and
 * compares the codepoints it lists, in order. The cases cover both subtable formats, their
 * merging, and the skipping of codes without a glyph.
 */
using Engine.Rendering;
using static Engine.Tests.Rendering.TrueTypeFixture;

namespace Engine.Tests.Rendering;

public sealed class FontCharacterMapTests
{
    /// <summary>
    /// The two numbers before a subtable are its platform and encoding. In format 4 the glyph is
    /// the code plus the delta: 65 for 'A' with delta -65 gives glyph 0, the missing glyph, so 'A'
    /// is left out.
    /// </summary>
    private static readonly Dictionary<string, (byte[] Font, int[] Expected)> Cases = new()
    {
        ["format 4 by delta"] = (Font((3, 1, Format4(new Segment('A', 'C', 3)))), ['A', 'B', 'C']),
        ["format 4 delta onto the missing glyph"] = (Font((3, 1, Format4(new Segment('A', 'A', -'A'), new Segment('Z', 'Z', 1)))), ['Z']),
        ["format 4 glyph array with a hole"] = (Font((0, 3, Format4(new Segment(0x4E00, 0x4E02, 0, [5, 0, 7])))), [0x4E00, 0x4E02]),
        ["format 12 beyond the BMP"] = (Font((3, 10, Format12((0x1F600, 0x1F601, 3), ('x', 'x', 0)))), [0x1F600, 0x1F601]),
        ["both formats merged"] = (Font((3, 1, Format4(new Segment('a', 'a', 1))), (3, 10, Format12((0x20000, 0x20000, 9)))), ['a', 0x20000]),
        ["non-Unicode maps ignored"] = (Font((1, 0, Format4(new Segment('A', 'A', 1))), (3, 1, Format4(new Segment('B', 'B', 1)))), ['B']),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Lists_the_codepoints_that_have_a_real_glyph(string name)
    {
        var (font, expected) = Cases[name];

        Assert.Equal(expected, FontCharacterMap.ReadCodepoints(font));
    }

    [Fact]
    public void A_file_without_a_character_map_is_refused()
    {
        // The first table record follows the 12-byte header and starts with its tag, so this
        // renames the only character map.
        var font = Font((3, 1, Format4()));
        "glyf"u8.CopyTo(font.AsSpan(12));

        Assert.Throws<InvalidDataException>(() => FontCharacterMap.ReadCodepoints(font));
    }
}
