/*
 * Carries a name and one value, with Kind telling which of the three value properties counts. The
 * constructor is private, so callers use Integer, Float or Text, which set the matching Kind and
 * fill the other values with 0 or null. A default instance bypasses them: Kind is Integer and Name
 * is null.
 */
namespace Platform.Analytics;

/// <summary>One typed event parameter: a 64-bit integer, a 64-bit float or a text.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsParameterKind kind, long integer, double number, string? text)
    {
        Name = name;
        Kind = kind;
        IntegerValue = integer;
        FloatValue = number;
        TextValue = text;
    }

    public string Name { get; }

    public AnalyticsParameterKind Kind { get; }

    public long IntegerValue { get; }

    public double FloatValue { get; }

    public string? TextValue { get; }

    public static AnalyticsParameter Integer(string name, long value) => new(name, AnalyticsParameterKind.Integer, value, 0, null);

    public static AnalyticsParameter Float(string name, double value) => new(name, AnalyticsParameterKind.Float, 0, value, null);

    public static AnalyticsParameter Text(string name, string value) => new(name, AnalyticsParameterKind.Text, 0, 0, value);
}
