using System.Globalization;
using Engine.UI;

/// <summary>Writes a float into a UI text in the general format, only when it changes.</summary>
internal sealed class FloatLabel
{
    private Text? target;
    private float shown;

    public void Show(Text? text, float value)
    {
        if (text is null || (ReferenceEquals(text, target) && value == shown))
        {
            return;
        }
        target = text;
        shown = value;
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        text.SetCharacters(digits[..written]);
    }
}
