using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>Loads the shipped font with exactly the characters it holds, mipmapped for small sizes.</summary>
internal static class FontLoader
{
    /// <summary>The font, or raylib's built-in one (no CJK) with one error line when the file cannot be read.</summary>
    public static Font Load(string path, int baseSize, DebugLog log, out bool owned) => Load(BakedFont.Bake(path, baseSize), log, out owned);

    /// <summary>Uploads a font baked beforehand, or falls back as <see cref="Load(string, int, DebugLog, out bool)"/> does.</summary>
    public static Font Load(BakedFont baked, DebugLog log, out bool owned)
    {
        if (baked.Problem is { } problem)
        {
            log.Error($"cannot read the font {baked.Path} ({problem}); text falls back to raylib's built-in font, which has no CJK");
            owned = false;
            return Raylib.GetFontDefault();
        }
        owned = true;
        return baked.Upload();
    }
}
