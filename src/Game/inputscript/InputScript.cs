using System.Globalization;
using System.Numerics;
using Engine.Input;

/// <summary>
/// A small text script of timed input, one command a line ('#' starts a comment):
/// <c>wait S</c>, <c>down X Y</c>, <c>move X Y</c>, <c>up</c>, <c>tap X Y</c> (points on the
/// 1080×1920 reference canvas, fitted to the screen as the interface is), <c>down NAME</c>,
/// <c>move NAME</c>, <c>tap NAME</c> (the centre of the shown button of that name),
/// <c>key NAME S</c> (a key held for S seconds), <c>stick X Y S</c> (the gamepad's stick held at
/// X, Y in -1..1 for S seconds) and <c>until NAME</c> (no input until the button of that name shows).
/// </summary>
public static class InputScript
{
    /// <exception cref="FormatException">A line cannot be read; the message names it.</exception>
    public static List<InputStep> Parse(string text)
    {
        var steps = new List<InputStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var content = lines[i];
            var hash = content.IndexOf('#', StringComparison.Ordinal);
            var words = (hash >= 0 ? content[..hash] : content).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
            {
                steps.Add(Step(words, i + 1) ?? throw new FormatException($"line {i + 1}: cannot read \"{content.Trim()}\""));
            }
        }
        return steps;
    }

    private static InputStep? Step(string[] words, int line) => (words[0], words.Length) switch
    {
        ("wait", 2) when Seconds(words[1]) is float s => new InputStep(InputStepKind.Wait, line, Seconds: s),
        ("up", 1) => new InputStep(InputStepKind.Up, line),
        // A name starts with a letter: "down 10" is a point missing its second number.
        ("down" or "move" or "tap" or "until", 2) when char.IsLetter(words[1][0]) => new InputStep(KindOf(words[0]), line, Button: words[1]),
        ("down" or "move" or "tap", 3) when Point(words[1], words[2]) is Vector2 at => new InputStep(KindOf(words[0]), line, At: at),
        ("key", 3) when Enum.TryParse<Key>(words[1], ignoreCase: false, out var key) && key != Key.None && Enum.IsDefined(key)
            && Seconds(words[2]) is float s => new InputStep(InputStepKind.Key, line, Key: key, Seconds: s),
        ("stick", 4) when Point(words[1], words[2]) is { X: >= -1f and <= 1f, Y: >= -1f and <= 1f } at && Seconds(words[3]) is float s
            => new InputStep(InputStepKind.Stick, line, At: at, Seconds: s),
        _ => null,
    };

    private static InputStepKind KindOf(string word) => word switch
    {
        "down" => InputStepKind.Down,
        "move" => InputStepKind.Move,
        "until" => InputStepKind.Until,
        _ => InputStepKind.Tap,
    };

    private static float? Seconds(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0f ? s : null;

    private static Vector2? Point(string x, string y) =>
        float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) && float.IsFinite(px)
        && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py) && float.IsFinite(py)
            ? new Vector2(px, py)
            : null;
}
