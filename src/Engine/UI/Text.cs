using System.Globalization;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A label in the shipped font, aligned and wrapped inside its rectangle. Numbers set through
/// <see cref="SetNumber"/> are written into a reused buffer only when they change, so counters
/// cost nothing per frame.
/// </summary>
public sealed class Text : Graphic
{
    private char[] buffer = new char[16];
    private int length;
    private string? value = "";
    private long number;
    private string? numberPrefix;
    private bool showsNumber;

    /// <summary>The text; reading it after <see cref="SetNumber"/> builds the string once.</summary>
    public string Value
    {
        get => value ??= new string(buffer, 0, length);
        set
        {
            this.value = value ?? "";
            showsNumber = false;
        }
    }

    /// <summary>What gets drawn, without building a string.</summary>
    public ReadOnlySpan<char> Characters => value is not null ? value.AsSpan() : buffer.AsSpan(0, length);

    /// <summary>Line height in canvas pixels.</summary>
    public float Size { get; set; } = 48f;

    public TextAlign Alignment { get; set; } = TextAlign.Centre;

    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Middle;

    /// <summary>Breaks lines to stay inside the rectangle's width (between words, or anywhere in CJK text).</summary>
    public bool Wrap { get; set; } = true;

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = new(40, 30, 60);

    /// <summary>Outline thickness in canvas pixels.</summary>
    public float OutlineWidth { get; set; } = 4f;

    /// <summary>A soft copy under the text, in the outline colour, for titles over busy art.</summary>
    public bool Shadow { get; set; }

    /// <summary>Shows a whole number (after an optional fixed prefix such as "x"); formats only when it changes.</summary>
    public void SetNumber(long value, string? prefix = null)
    {
        if (showsNumber && value == number && ReferenceEquals(prefix, numberPrefix))
        {
            return;
        }
        showsNumber = true;
        number = value;
        numberPrefix = prefix;
        var prefixLength = prefix?.Length ?? 0;
        EnsureCapacity(prefixLength + 20);
        prefix?.CopyTo(buffer);
        value.TryFormat(buffer.AsSpan(prefixLength), out var written, default, CultureInfo.InvariantCulture);
        length = prefixLength + written;
        this.value = null;
    }

    /// <summary>Shows these characters, copied into the reused buffer.</summary>
    public void SetCharacters(ReadOnlySpan<char> characters)
    {
        EnsureCapacity(characters.Length);
        characters.CopyTo(buffer);
        length = characters.Length;
        showsNumber = false;
        value = null;
    }

    private void EnsureCapacity(int needed)
    {
        if (buffer.Length < needed)
        {
            buffer = new char[Math.Max(needed, buffer.Length * 2)];
        }
    }
}
