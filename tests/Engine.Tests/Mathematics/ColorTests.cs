/*
 * Checks how Color reads hex text, with or without the leading hash and the alpha pair, and how it
 * converts float channels.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#F58220", 0xF5, 0x82, 0x20, 0xFF)]
    [InlineData("f5822080", 0xF5, 0x82, 0x20, 0x80)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Hex_text_gives_the_channels_in_order(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("##FFFFFF")]
    [InlineData("#GG0000")]
    [InlineData("#1234567")]
    [InlineData(" FFFFFF")]
    public void Malformed_hex_is_refused(string hex)
    {
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    [Fact]
    public void Float_channels_are_clamped_and_rounded()
    {
        // 2 clamps to 255, -1 clamps to 0, and 0.5 gives 127.5, which rounds up to 128. Alpha is
        // left out and becomes 255.
        Assert.Equal(new Color(255, 0, 128, 255), Color.FromFloats(2f, -1f, 0.5f));
    }
}
