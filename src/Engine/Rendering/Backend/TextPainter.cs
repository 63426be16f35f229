using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>Draws screen texts and world labels with the shipped font, from the 2D atlas.</summary>
internal sealed unsafe class TextPainter(UiAtlas atlas)
{
    private const float LineGap = 0.2f;
    private const float OutlineWidth = 0.06f;

    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f),
    ];

    private byte[] utf8 = new byte[256];

    public void Draw(ScreenText text, UiScale ui, RenderStats stats)
    {
        var size = text.Size * ui.Scale;
        var anchor = ui.ToScreen(text.Position);
        Encode(text.Text);
        var width = text.Align == TextAlign.Left ? 0f : Measure(size);
        Run(new Vector2(anchor.X - (width * AlignFactor(text.Align)), anchor.Y), size, RaylibColor.From(text.Color), stats);
    }

    /// <summary>A line centred on a screen point, with a rim in <paramref name="outline"/> (alpha 0 for none).</summary>
    public void DrawLabel(string text, Vector2 centre, float size, Raylib_cs.Color color, Raylib_cs.Color outline, RenderStats stats)
    {
        Encode(text);
        var topLeft = centre - new Vector2(Measure(size) * 0.5f, size * 0.5f);
        if (outline.A > 0)
        {
            var rim = MathF.Max(1f, size * OutlineWidth);
            for (var i = 0; i < OutlineOffsets.Length; i++)
            {
                Run(topLeft + (OutlineOffsets[i] * rim), size, outline, stats);
            }
        }
        Run(topLeft, size, color, stats);
    }

    private float Measure(float size)
    {
        fixed (byte* bytes = utf8)
        {
            return Raylib.MeasureTextEx(atlas.Font, (sbyte*)bytes, size, 0f).X;
        }
    }

    /// <summary>Draws the encoded text with its top left here, on whole pixels so glyph edges stay crisp.</summary>
    private void Run(Vector2 topLeft, float size, Raylib_cs.Color color, RenderStats stats)
    {
        fixed (byte* bytes = utf8)
        {
            Raylib.SetTextLineSpacing((int)(size * LineGap));
            var position = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
            Raylib.DrawTextEx(atlas.Font, (sbyte*)bytes, position, size, 0f, color);
        }
        stats.CountFlat();
    }

    private static float AlignFactor(TextAlign align) => align switch
    {
        TextAlign.Centre => 0.5f,
        TextAlign.Right => 1f,
        _ => 0f,
    };

    /// <summary>Zero-terminated UTF-8 into the reused buffer, which only ever grows.</summary>
    private void Encode(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (utf8.Length <= length)
        {
            utf8 = new byte[length * 2];
        }
        Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
    }
}
