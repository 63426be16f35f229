/*
 * Checks how ConfigValue turns text into numbers and booleans under a culture whose number format
 * differs from the invariant one. The Read helper reduces a converted value or a FormatException
 * to a string, so one theory covers both outcomes.
 */
using System.Globalization;
using Platform.RemoteConfig;

namespace Platform.Tests.RemoteConfig;

public sealed class ConfigValueTests
{
    /// <summary>
    /// "45.0" is a valid long because its fraction is zero, while "4.5" is refused rather than
    /// rounded; empty text reads as false.
    /// </summary>
    [Theory]
    [InlineData("45", "long", "45")]
    [InlineData("45.0", "long", "45")]
    [InlineData("-7", "long", "-7")]
    [InlineData("1e3", "double", "1000")]
    [InlineData("-0.25", "double", "-0.25")]
    [InlineData("true", "bool", "True")]
    [InlineData("TRUE", "bool", "True")]
    [InlineData("1", "bool", "True")]
    [InlineData("0", "bool", "False")]
    [InlineData("", "bool", "False")]
    [InlineData("forty", "long", "FormatException")]
    [InlineData("4.5", "long", "FormatException")]
    [InlineData("1,5", "double", "FormatException")]
    [InlineData("maybe", "bool", "FormatException")]
    public void Values_convert_the_usual_way_whatever_the_players_culture(string text, string type, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes the decimal sign as a comma, so parsing by current culture would accept
        // "1,5" and misread "-0.25".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, Read(new ConfigValue(text, ConfigValueSource.Remote), type));
        }
        finally
        {
            // Put back even when the assertion fails, so that later code on this thread is
            // unaffected.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Numbers are formatted with the invariant culture, since German output would be "-0,25" and
    /// miss the expected text.
    /// </summary>
    private static string Read(ConfigValue value, string type)
    {
        try
        {
            return type switch
            {
                "long" => value.AsLong().ToString(CultureInfo.InvariantCulture),
                "double" => value.AsDouble().ToString(CultureInfo.InvariantCulture),
                _ => value.AsBool().ToString(),
            };
        }
        catch (FormatException)
        {
            return nameof(FormatException);
        }
    }
}
