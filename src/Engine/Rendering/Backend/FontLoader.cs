using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>Turns the baked game font into a drawable one, or falls back to raylib's built-in font.</summary>
internal static class FontLoader
{
    /// <summary>
    /// The font drawing from <paramref name="atlas"/>, or raylib's built-in one (no CJK) with one
    /// error line when the file could not be baked.
    /// </summary>
    public static Font Load(BakedFont baked, Texture2D atlas, DebugLog log, out bool owned)
    {
        if (baked.Problem is { } problem)
        {
            log.Error($"cannot read the font {baked.Path} ({problem}); text falls back to raylib's built-in font, which has no CJK");
            owned = false;
            return Raylib.GetFontDefault();
        }
        owned = true;
        return baked.HandOver(atlas);
    }
}
