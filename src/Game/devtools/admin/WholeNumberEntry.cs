using System.Globalization;
using Engine.UI;

/// <summary>
/// Reads a text field as a whole number of zero or more. An empty, non-numeric or negative entry
/// gives nothing and one log line naming the field.
/// </summary>
public static class WholeNumberEntry
{
    public static bool TryRead(InputField? field, string what, out int value)
    {
        value = 0;
        var typed = field is null ? [] : field.Characters;
        if (typed.IsEmpty)
        {
            Log.Warning($"Admin: {what} is empty; nothing changed.");
            return false;
        }
        if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            Log.Warning($"Admin: {what} \"{typed}\" is not a whole number; nothing changed.");
            return false;
        }
        if (value < 0)
        {
            Log.Warning($"Admin: {what} {value} is negative; nothing changed.");
            value = 0;
            return false;
        }
        return true;
    }
}
