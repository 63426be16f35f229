/*
 * Turns a note name into hertz by reading letter, optional accidental and octave, then counting
 * semitones from A4.
 */
using System.Globalization;

namespace Engine.Audio;

/// <summary>Equal-tempered note names ("A4" = 440 Hz, "C#3", "Bb2") as frequencies.</summary>
public static class Note
{
    /// <summary>
    /// A letter's index is its semitone above C, with spaces holding the accidentals' places.
    /// </summary>
    private const string Letters = "C D EF G A B";

    /// <exception cref="FormatException">Not a note name.</exception>
    public static float Frequency(ReadOnlySpan<char> name)
    {
        var semitone = name.IsEmpty ? -1 : Letters.IndexOf(char.ToUpperInvariant(name[0]));
        // A space would match a gap in Letters, so it is refused separately.
        if (semitone < 0 || name[0] == ' ')
        {
            throw new FormatException($"'{name}' is not a note name");
        }
        var rest = name[1..];
        if (!rest.IsEmpty && (rest[0] == '#' || rest[0] == 'b'))
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave");
        }
        // "C4" gives -9, about 261.6 Hz; "Cb4" gives -10, the same as "B3".
        var fromA4 = semitone - 9 + ((octave - 4) * 12);
        return 440f * MathF.Pow(2f, fromA4 / 12f);
    }
}
