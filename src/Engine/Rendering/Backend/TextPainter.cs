using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>Draws screen texts with the shipped font, every glyph it has baked into one atlas.</summary>
internal sealed unsafe class TextPainter : IDisposable
{
    // Glyphs are rasterised once at this size and scaled; big enough for title text at full size.
    private const int BaseSize = 64;
    private const float LineGap = 0.2f;

    private readonly Font font;
    private readonly bool ownsFont;
    private byte[] utf8 = new byte[256];

    public TextPainter(string fontPath, DebugLog log)
    {
        var data = ReadFont(fontPath, log, out var codepoints);
        if (data is null)
        {
            font = Raylib.GetFontDefault();
            return;
        }
        font = Raylib.LoadFontFromMemory(".ttf", data, BaseSize, codepoints, codepoints.Length);
        ownsFont = true;
        // Mipmaps keep small text smooth when the window is much smaller than the reference canvas.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
    }

    public void Draw(ScreenText text, UiScale ui)
    {
        var size = text.Size * ui.Scale;
        var anchor = ui.ToScreen(text.Position);
        Encode(text.Text);
        fixed (byte* bytes = utf8)
        {
            var utf8Text = (sbyte*)bytes;
            var width = text.Align == TextAlign.Left ? 0f : Raylib.MeasureTextEx(font, utf8Text, size, 0f).X;
            var x = anchor.X - (width * AlignFactor(text.Align));
            Raylib.SetTextLineSpacing((int)(size * LineGap));
            // Whole pixels keep the glyph edges from smearing across two columns.
            var position = new Vector2(MathF.Round(x), MathF.Round(anchor.Y));
            Raylib.DrawTextEx(font, utf8Text, position, size, 0f, RaylibColor.From(text.Color));
        }
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static byte[]? ReadFont(string path, DebugLog log, out int[] codepoints)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            codepoints = FontCharacterMap.ReadCodepoints(data);
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            log.Error($"cannot read the font {path} ({e.Message}); text falls back to raylib's built-in font, which has no CJK");
            codepoints = [];
            return null;
        }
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
