using Engine.Diagnostics;
using Engine.Rendering.Backend;

namespace Engine.Hosts.Window;

/// <summary>
/// The drawers' loading that needs no window (the font's glyphs at the window's size, the sprite
/// art, the atlas packing them together), started on worker threads before the window opens so
/// it runs while the display sets the window up. Only the upload waits for the window.
/// </summary>
internal sealed class DrawerAssets
{
    private readonly Task<PackedAtlas> packed;

    private DrawerAssets(string fontPath, int glyphSize)
    {
        var font = Task.Run(() => BakedFont.Bake(fontPath, glyphSize));
        var sprites = Task.Run(PackedAtlas.PaintSprites);
        packed = Task.WhenAll(font, sprites).ContinueWith(_ => PackedAtlas.Pack(font.Result, sprites.Result), TaskScheduler.Default);
    }

    /// <summary>Starts the work for a window opening at this size.</summary>
    public static DrawerAssets Start(int width, int height) => new(RaylibSceneDrawer.DefaultFontPath, UiAtlas.BakedSizeFor(width, height));

    /// <summary>The atlas on the GPU, with the window open.</summary>
    public UiAtlas Upload(DebugLog log) => new(packed.GetAwaiter().GetResult(), log);
}
