/*
 * For each text, Draw stores its size, box and alignment in fields, BreakLines fills the line
 * arrays from them, and DrawLines then paints those lines once per layer: shadow, outline copies,
 * then the text itself. Each glyph ends in DrawGlyph, which cuts it to the clip on the CPU.
 * Because the fields and arrays hold one text at a time, Draw must finish one text before the next
 * begins. Measure works only from its arguments and the font, so it can be called between draws.
 */
using System.Numerics;
using System.Text;
using Engine.Rendering;
using Engine.Rendering.Backend;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>
/// Draws UI texts with the shipped font: lines broken to the rectangle's width (at spaces, or
/// between any two characters when a line has none, as CJK text needs), aligned both ways,
/// with an optional outline and shadow. Line breaks go into reused arrays.
/// </summary>
internal sealed unsafe class UiTextDrawer(UiAtlas atlas)
{
    private const float LineHeight = 1.15f;

    /// <summary>
    /// Diagonals use 0.7071, about one over the square root of two, so all eight copies lie equally
    /// far from the text.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// Three parallel arrays indexed by line. The end index is exclusive, and entries from
    /// lineCount onwards are leftovers of earlier texts.
    /// </summary>
    private int[] lineStarts = new int[8];
    private int[] lineEnds = new int[8];
    private float[] lineWidths = new float[8];

    // The text being drawn: its lines and where they go, set once per text.
    private int lineCount;
    private UiRect box;
    private float top;
    private float lineHeight;
    private float size;
    private TextAlign align;
    private UiRect clip;

    private Font Font => atlas.Font;

    /// <summary>Draws the text cut to <paramref name="screen"/> (and its own clip); nothing when it lies wholly outside.</summary>
    public void Draw(Text text, UiRect screen)
    {
        var characters = text.Characters;
        var colour = text.DrawColor;
        var rect = text.Rect;
        if (characters.IsEmpty || colour.A == 0 || rect.Canvas is not { } canvas)
        {
            return;
        }
        var pixelScale = canvas.Mapping.Scale * rect.Scale.Y;
        // Set before BreakLines, which reads this field to measure characters.
        size = text.Size * pixelScale;
        box = rect.ScreenRect;
        align = text.Alignment;
        // Without wrapping no width is ever exceeded, so only newline characters break lines.
        lineCount = BreakLines(characters, text.Wrap ? box.Width : float.MaxValue);
        lineHeight = size * LineHeight;
        // The spare height is shared out by alignment, then half the line gap centres the glyphs
        // in their line. One line of size 20 in the middle of a 100 high box starts 0.5 * 77 + 1.5
        // = 40 below its top.
        top = box.Y + (VerticalFactor(text.VerticalAlignment) * (box.Height - (lineCount * lineHeight))) + ((lineHeight - size) / 2f);
        var outlineWidth = text.OutlineWidth * pixelScale;
        clip = ClippedQuads.ClipOf(rect, screen);
        // The margin must exceed the farthest offset drawn, the shadow's 1.5 outline widths; the
        // quarter size leaves room for glyphs that overhang their advance.
        if (ClippedQuads.Outside(Bounds((outlineWidth * 2f) + (size * 0.25f)), clip))
        {
            return;
        }
        // The outline fades with the text: alpha 200 under a text alpha of 128 becomes 100.
        var outline = text.OutlineColor with { A = (byte)(text.OutlineColor.A * colour.A / 255) };
        if (text.Shadow)
        {
            DrawLines(characters, outline with { A = (byte)(outline.A / 2) }, new Vector2(0f, outlineWidth * 1.5f));
        }
        if (text.Outline)
        {
            foreach (var direction in OutlineDirections)
            {
                // Every direction repaints the whole text, so an outline costs eight extra passes.
                DrawLines(characters, outline, direction * outlineWidth);
            }
        }
        DrawLines(characters, colour, Vector2.Zero);
    }

    /// <summary>Width in window pixels of one unbroken line.</summary>
    public float Measure(ReadOnlySpan<char> characters, float fontSize)
    {
        var width = 0f;
        for (var i = 0; i < characters.Length; i += Step(characters, i))
        {
            width += Advance(Codepoint(characters, i), fontSize);
        }
        return width;
    }

    /// <summary>
    /// Share of the spare height that goes above the text.
    /// </summary>
    private static float VerticalFactor(VerticalAlign align) => align switch
    {
        VerticalAlign.Top => 0f,
        VerticalAlign.Bottom => 1f,
        _ => 0.5f,
    };

    private static float HorizontalFactor(TextAlign align) => align switch
    {
        TextAlign.Left => 0f,
        TextAlign.Right => 1f,
        _ => 0.5f,
    };

    /// <summary>
    /// A surrogate pair takes two chars; a high surrogate in last place counts as one, so the index
    /// never passes the end.
    /// </summary>
    private static int Step(ReadOnlySpan<char> characters, int i) => char.IsHighSurrogate(characters[i]) && i + 1 < characters.Length ? 2 : 1;

    /// <summary>
    /// Text that is not valid UTF-16 at this position shows as a question mark instead of failing.
    /// </summary>
    private static int Codepoint(ReadOnlySpan<char> characters, int i) =>
        Rune.DecodeFromUtf16(characters[i..], out var rune, out _) == System.Buffers.OperationStatus.Done ? rune.Value : '?';

    private void DrawLines(ReadOnlySpan<char> characters, Mathematics.Color colour, Vector2 offset)
    {
        var tint = RaylibColor.From(colour);
        for (var line = 0; line < lineCount; line++)
        {
            // Each line is aligned by its own width: 120 pixels in a 200 wide box start 40 in when
            // centred, 80 when right-aligned.
            var x = box.X + (HorizontalFactor(align) * (box.Width - lineWidths[line])) + offset.X;
            var y = MathF.Round(top + (line * lineHeight) + offset.Y);
            for (var i = lineStarts[line]; i < lineEnds[line]; i += Step(characters, i))
            {
                var codepoint = Codepoint(characters, i);
                // One lookup per character: raylib searches the font's glyphs one by one.
                var index = Raylib.GetGlyphIndex(Font, codepoint);
                if (codepoint != ' ')
                {
                    // Only the drawn position is rounded, for crisp glyphs; x keeps its fraction,
                    // so rounding errors do not add up along the line.
                    DrawGlyph(index, new Vector2(MathF.Round(x), y), tint);
                }
                x += AdvanceOf(index, size);
            }
        }
    }

    // Where raylib's own codepoint drawing puts the glyph, padding included.
    private void DrawGlyph(int index, Vector2 position, Raylib_cs.Color tint)
    {
        var font = Font;
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        // Source and target both grow by the padding, and the target moves back by it, so the
        // glyph itself stays in place.
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2f * padding), rec.Height + (2f * padding));
        var target = new UiRect(
            position.X + ((glyph.OffsetX - padding) * scale),
            position.Y + ((glyph.OffsetY - padding) * scale),
            source.Width * scale,
            source.Height * scale);
        ClippedQuads.Draw(font.Texture, source, target, clip, tint);
    }

    // The lines' extent, grown by the outline and shadow on every side.
    private UiRect Bounds(float grow)
    {
        var widest = 0f;
        for (var line = 0; line < lineCount; line++)
        {
            widest = MathF.Max(widest, lineWidths[line]);
        }
        // The widest line starts furthest left under every alignment, so its left edge bounds all
        // the others.
        var left = box.X + (HorizontalFactor(align) * (box.Width - widest));
        return new UiRect(left - grow, top - grow, widest + (2f * grow), (lineCount * lineHeight) + (2f * grow));
    }

    /// <summary>Splits into lines no wider than the width; returns how many.</summary>
    private int BreakLines(ReadOnlySpan<char> characters, float maxWidth)
    {
        // Greedy breaking: a line takes characters until the next would overflow, then ends at its
        // last space if it has one. With advances of 10 and a width of 40, "ab cd" overflows at d
        // and becomes "ab" and "cd".
        var lines = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < characters.Length; i += Step(characters, i))
        {
            var c = characters[i];
            if (c == '\n')
            {
                // The newline belongs to neither line, so it is never drawn or counted in a width.
                AddLine(ref lines, start, i, width);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = Advance(Codepoint(characters, i), size);
            // Requiring i > start leaves at least one character on each wrapped line, so a box
            // narrower than a glyph yields no empty lines.
            if (width + advance > maxWidth && i > start)
            {
                var breakAt = lastSpace > start ? lastSpace : i;
                AddLine(ref lines, start, breakAt, lastSpace > start ? widthAtSpace : width);
                // What followed the space moves to the new line. In the example 40 - 20 - 10
                // leaves 10, the width of c, before d is added below.
                width = lastSpace > start ? width - widthAtSpace - Advance(' ', size) : 0f;
                start = lastSpace > start ? lastSpace + 1 : i;
                lastSpace = -1;
            }
            if (c == ' ')
            {
                // The width is stored before the space is added, so a line broken here is aligned
                // without its trailing space.
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
        }
        // Runs even when nothing is left, so text ending in a newline gets an empty last line that
        // counts towards its height.
        AddLine(ref lines, start, characters.Length, width);
        return lines;
    }

    private void AddLine(ref int lines, int start, int end, float width)
    {
        // The arrays grow together, since the length of one stands for all three.
        if (lines == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, lines * 2);
            Array.Resize(ref lineEnds, lines * 2);
            Array.Resize(ref lineWidths, lines * 2);
        }
        lineStarts[lines] = start;
        lineEnds[lines] = end;
        lineWidths[lines] = width;
        lines++;
    }

    private float Advance(int codepoint, float fontSize) => AdvanceOf(Raylib.GetGlyphIndex(Font, codepoint), fontSize);

    private float AdvanceOf(int index, float fontSize)
    {
        var font = Font;
        var advance = font.Glyphs[index].AdvanceX;
        // A glyph with no advance of its own falls back to its rectangle's width; both are in
        // base-size pixels and scaled to the font size.
        return (advance != 0 ? advance : font.Recs[index].Width) * fontSize / font.BaseSize;
    }
}
