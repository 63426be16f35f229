using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>Loads the shipped font with exactly the characters it holds, mipmapped for small sizes.</summary>
internal static class FontLoader
{
    /// <summary>The font, or raylib's built-in one (no CJK) with one error line when the file cannot be read.</summary>
    public static Font Load(string path, int baseSize, DebugLog log, out bool owned)
    {
        byte[] data;
        int[] codepoints;
        try
        {
            data = File.ReadAllBytes(path);
            codepoints = FontCharacterMap.ReadCodepoints(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            log.Error($"cannot read the font {path} ({e.Message}); text falls back to raylib's built-in font, which has no CJK");
            owned = false;
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontFromMemory(".ttf", data, baseSize, codepoints, codepoints.Length);
        // Mipmaps keep small text smooth when the window is much smaller than the reference canvas.
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = MipmappedTexture.Upload(atlas);
        Raylib.UnloadImage(atlas);
        owned = true;
        return font;
    }
}
