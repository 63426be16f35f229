using System.Globalization;
using System.Numerics;

namespace Engine.Mathematics;

/// <summary>An sRGB colour with alpha, one byte per channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(128, 128, 128);

    public static Color Red => new(230, 57, 70);

    public static Color Green => new(88, 170, 72);

    public static Color Blue => new(52, 120, 220);

    public static Color Yellow => new(250, 204, 21);

    public static Color Orange => new(245, 130, 32);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Channels from 0..1 (values outside are clamped).</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex.AsSpan(1) : hex.AsSpan();
        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"\"{hex}\" is not a colour: expected RRGGBB or RRGGBBAA");
        }
        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>Straight blend per channel, alpha included; t is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Channels as 0..1 floats, in R, G, B, A order.</summary>
    public Vector4 ToVector4() => new Vector4(R, G, B, A) / 255f;

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
