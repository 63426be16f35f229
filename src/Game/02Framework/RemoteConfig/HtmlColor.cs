using System.Globalization;

namespace Teko.Framework;

/// <summary>Colours written the HTML way: "#" and six or eight hexadecimal digits, or a colour name.</summary>
internal static class HtmlColor
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["orange"] = Color.Orange,
        ["clear"] = Color.Clear,
    };

    public static bool TryParse(string text, out Color color)
    {
        if (Names.TryGetValue(text, out color))
        {
            return true;
        }
        // Digits count only after the hash sign; without one nothing is left to read.
        var digits = text.AsSpan(text.StartsWith('#') ? 1 : text.Length);
        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
        {
            return false;
        }
        color = Color.FromHex(text);
        return true;
    }
}
