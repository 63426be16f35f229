using System.Globalization;

namespace Platform.RemoteConfig;

/// <summary>
/// One configuration value, kept as text and converted on reading. A static value (no default,
/// no remote entry) reads as empty, 0 and false; a value that does not convert throws
/// <see cref="FormatException"/>, so the caller can keep its own value for that key.
/// </summary>
public readonly record struct ConfigValue(string Text, ConfigValueSource Source)
{
    private static readonly string[] TrueWords = ["true", "1", "yes", "on"];
    private static readonly string[] FalseWords = ["false", "0", "no", "off", ""];

    public string AsString() => Text;

    public double AsDouble()
    {
        if (Source == ConfigValueSource.Static)
        {
            return 0;
        }
        return double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Unconvertible("a number");
    }

    /// <summary>A whole number; a number with a fraction of zero (e.g. "45.0") counts as whole.</summary>
    public long AsLong()
    {
        if (Source == ConfigValueSource.Static)
        {
            return 0;
        }
        if (long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            return whole;
        }
        return double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number == Math.Floor(number) && number >= long.MinValue && number <= long.MaxValue
            ? (long)number
            : throw Unconvertible("a whole number");
    }

    public bool AsBool()
    {
        var word = Text.Trim();
        if (Source == ConfigValueSource.Static || Contains(FalseWords, word))
        {
            return false;
        }
        return Contains(TrueWords, word) ? true : throw Unconvertible("true or false");
    }

    private static bool Contains(string[] words, string word)
    {
        foreach (var w in words)
        {
            if (string.Equals(w, word, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    private FormatException Unconvertible(string wanted) => new($"\"{Text}\" ({Source}) is not {wanted}");
}
