using Engine.Diagnostics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// The one texture every 2D drawing samples: the font's glyphs, the sprites and the white patch
/// raylib's shapes use. With nothing else bound, world labels, bars and the whole UI go to the
/// GPU as one batch. Needs an open window.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    // Sized so title text at the reference canvas's full size is drawn at or below the baked size.
    private const float FullCanvasSize = 96f;
    private const int MinBakedSize = 24;

    private readonly AtlasSprite[] sprites;
    private readonly bool ownsFont;

    public UiAtlas(PackedAtlas packed, DebugLog log)
    {
        var image = packed.Release();
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        Font = FontLoader.Load(packed.Font, Texture, log, out ownsFont);
        sprites = packed.Sprites;
        packed.Dispose();
        // Shapes (bars, the caret, the focus ring) sample the solid white sprite, not a texture of their own.
        Raylib.SetShapesTexture(Texture, Source(SpriteKind.Solid));
    }

    public Texture2D Texture { get; }

    public Font Font { get; }

    /// <summary>The glyph size to bake for a window: the UI's biggest text there, at one texel a pixel.</summary>
    public static int BakedSizeFor(int width, int height) =>
        Math.Clamp((int)MathF.Ceiling(FullCanvasSize * UiScale.Compute(new(width, height)).Scale), MinBakedSize, (int)FullCanvasSize);

    /// <summary>The sprite's place; a sprite registered after the atlas was packed is not in it (an empty rectangle).</summary>
    public AtlasSprite Sprite(SpriteKind kind) => kind.Id < sprites.Length ? sprites[kind.Id] : default;

    public Rectangle Source(SpriteKind kind) => Sprite(kind).Source;

    public void Dispose()
    {
        Raylib.SetShapesTexture(default, default);
        if (ownsFont)
        {
            // The font's texture is the atlas: unloading the font frees both.
            Raylib.UnloadFont(Font);
        }
        else
        {
            Raylib.UnloadTexture(Texture);
        }
    }
}
