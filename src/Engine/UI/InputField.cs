using System.Globalization;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A whole-number field: a click focuses it, then digits (and a leading minus) type in,
/// Backspace deletes and Enter submits. Anything else typed is ignored.
/// </summary>
public sealed class InputField : Selectable
{
    private const int MaxLength = 11;

    private readonly char[] characters = new char[MaxLength];
    private int length;

    public InputField()
    {
        PressedScale = 1f;
    }

    public event Action<int>? ValueChanged;

    public event Action<int>? Submitted;

    /// <summary>Shows what was typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>Most digits the field takes (at most 9, so every value fits).</summary>
    public int CharacterLimit { get; set; } = 9;

    public bool IsFocused => System.Focused == this;

    /// <summary>What was typed as a number; 0 while empty (or just a minus).</summary>
    public int Value => int.TryParse(characters.AsSpan(0, length), out var v) ? v : 0;

    public ReadOnlySpan<char> Characters => characters.AsSpan(0, length);

    /// <summary>The caret blinks at the end of the text while focused.</summary>
    internal bool CaretVisible { get; private set; }

    public void Focus() => System.Focused = this;

    public void Unfocus()
    {
        if (IsFocused)
        {
            System.Focused = null;
        }
    }

    public void Clear() => SetText([]);

    public void SetValue(int value)
    {
        Span<char> digits = stackalloc char[MaxLength];
        value.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    internal override void Tick(UiFrame frame)
    {
        base.Tick(frame);
        if (!IsFocused || !IsInteractable)
        {
            CaretVisible = false;
            Unfocus();
            ShowText();
            return;
        }
        var typed = frame.Input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            TypeCharacter(typed[i]);
        }
        if (frame.Input.WasPressed(Key.Backspace) && length > 0)
        {
            SetText(characters.AsSpan(0, length - 1));
        }
        if (frame.Input.WasPressed(Key.Enter))
        {
            Unfocus();
            Submitted?.Invoke(Value);
        }
        CaretVisible = IsFocused && frame.Time % 1.0 < 0.5;
        ShowText();
    }

    private protected override void Activate() => Focus();

    private void TypeCharacter(char c)
    {
        var digits = length > 0 && characters[0] == '-' ? length - 1 : length;
        var accepted = (char.IsAsciiDigit(c) && digits < Math.Min(CharacterLimit, 9)) || (c == '-' && length == 0);
        if (!accepted)
        {
            return;
        }
        characters[length] = c;
        SetText(characters.AsSpan(0, length + 1));
    }

    private void SetText(ReadOnlySpan<char> text)
    {
        var before = Value;
        if (!text.Overlaps(characters))
        {
            text.CopyTo(characters);
        }
        length = text.Length;
        TextComponent?.SetCharacters(characters.AsSpan(0, length));
        if (Value != before)
        {
            ValueChanged?.Invoke(Value);
        }
    }

    private void ShowText()
    {
        if (Placeholder is not null)
        {
            Placeholder.Enabled = length == 0 && !IsFocused;
        }
    }
}
