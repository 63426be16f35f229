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

    // A window grown this much past the baked size gets its glyphs baked again, larger.
    private const float RebakeGrowth = 1.2f;

    private readonly DebugLog log;
    private readonly string fontPath;
    private AtlasSprite[] sprites = [];
    private bool ownsFont;
    private int bakedSize;

    public UiAtlas(PackedAtlas packed, DebugLog log)
    {
        this.log = log;
        fontPath = packed.Font.Path;
        Take(packed);
    }

    public Texture2D Texture { get; private set; }

    public Font Font { get; private set; }

    /// <summary>The glyph size to bake for a window: the UI's biggest text there, at one texel a pixel.</summary>
    public static int BakedSizeFor(int width, int height) =>
        Math.Clamp((int)MathF.Ceiling(FullCanvasSize * UiScale.Compute(new(width, height)).Scale), MinBakedSize, (int)FullCanvasSize);

    /// <summary>Whether the atlas no longer serves: sprites registered after it was packed, or a window grown well past its glyphs.</summary>
    public static bool Outgrown(int packedSprites, int bakedSize, int width, int height) =>
        SpriteKind.Count > packedSprites || BakedSizeFor(width, height) > bakedSize * RebakeGrowth;

    /// <summary>Packs and uploads the atlas again when <see cref="Outgrown"/>; call before anything of the frame's 2D is drawn.</summary>
    public void Refresh(int width, int height)
    {
        if (!Outgrown(sprites.Length, bakedSize, width, height))
        {
            return;
        }
        var size = Math.Max(bakedSize, BakedSizeFor(width, height));
        var packed = PackedAtlas.Pack(BakedFont.Bake(fontPath, size), PackedAtlas.PaintSprites());
        Unload();
        Take(packed);
    }

    /// <summary>The sprite's place; a sprite not packed yet has an empty rectangle.</summary>
    public AtlasSprite Sprite(SpriteKind kind) => kind.Id < sprites.Length ? sprites[kind.Id] : default;

    public void Dispose() => Unload();

    private void Take(PackedAtlas packed)
    {
        var image = packed.Release();
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        Font = FontLoader.Load(packed.Font, Texture, log, out ownsFont);
        // Without the font there is nothing to bake larger.
        bakedSize = ownsFont ? packed.Font.BaseSize : (int)FullCanvasSize;
        sprites = packed.Sprites;
        packed.Dispose();
        // Shapes (bars, the caret, the focus ring) sample the solid white sprite, not a texture of their own.
        Raylib.SetShapesTexture(Texture, Sprite(SpriteKind.Solid).Source);
    }

    private void Unload()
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
        Texture = default;
        Font = default;
    }
}
