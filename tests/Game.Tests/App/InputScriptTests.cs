/*
 * Checks that InputScript.Parse turns script text into steps, each with its kind, line number and
 * arguments, and that it throws a FormatException naming the line it cannot read.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.App;

public sealed class InputScriptTests
{
    [Fact]
    public void Every_command_is_read_with_its_line_and_comments_and_blank_lines_are_skipped()
    {
        var steps = InputScript.Parse("""
            # the first minute
            wait 1.5
            down 540 1550   # on the ring

            move 540.5 1400
            up
            tap PlayButton
            down BtnGoKart
            key W 0.25
            until NoThanks
            stick 0 1 0.5
            """);

        Assert.Equal(
            [
                new InputStep(InputStepKind.Wait, 2, Seconds: 1.5f),
                new InputStep(InputStepKind.Down, 3, At: new Vector2(540f, 1550f)),
                new InputStep(InputStepKind.Move, 5, At: new Vector2(540.5f, 1400f)),
                new InputStep(InputStepKind.Up, 6),
                new InputStep(InputStepKind.Tap, 7, Button: "PlayButton"),
                new InputStep(InputStepKind.Down, 8, Button: "BtnGoKart"),
                new InputStep(InputStepKind.Key, 9, Key: Key.W, Seconds: 0.25f),
                new InputStep(InputStepKind.Until, 10, Button: "NoThanks"),
                new InputStep(InputStepKind.Stick, 11, At: new Vector2(0f, 1f), Seconds: 0.5f),
            ],
            steps);
    }

    /// <summary>
    /// NaN and Infinity parse as floats and 300 could pass as a numeric enum value, so each needs
    /// its own refusal. "wait 1\nup now" shows that the failing line is named, not the first.
    /// </summary>
    [Theory]
    [InlineData("wait", 1)]
    [InlineData("wait -1", 1)]
    [InlineData("wait NaN", 1)]
    [InlineData("wait 1\nup now", 2)]
    [InlineData("down 10", 1)]
    [InlineData("move 1 2 3", 1)]
    [InlineData("tap 1 Infinity", 1)]
    [InlineData("key W", 1)]
    [InlineData("key Nope 1", 1)]
    [InlineData("key 300 1", 1)]
    [InlineData("jump 3", 1)]
    [InlineData("until 3", 1)]
    [InlineData("until", 1)]
    [InlineData("stick 0 2 1", 1)]
    [InlineData("stick 0 1", 1)]
    public void A_line_that_cannot_be_read_is_named(string text, int line)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        Assert.StartsWith($"line {line}:", error.Message, StringComparison.Ordinal);
    }
}
