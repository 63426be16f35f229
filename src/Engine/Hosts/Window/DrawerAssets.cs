using Engine.Diagnostics;
using Engine.Rendering.Backend;
using Engine.UI.Backend;
using Engine.UI.Sprites;

namespace Engine.Hosts.Window;

/// <summary>
/// The drawers' loading that needs no window (both font atlases, the sprite art), started on
/// worker threads before the window opens so it runs while the display sets the window up.
/// Only the uploads wait for the window.
/// </summary>
internal sealed class DrawerAssets
{
    private readonly Task<BakedFont> sceneFont;
    private readonly Task<BakedFont> uiFont;
    private readonly Task<SpriteBitmap[]> sprites;

    private DrawerAssets(string fontPath)
    {
        sceneFont = Task.Run(() => RaylibSceneDrawer.BakeFont(fontPath));
        uiFont = Task.Run(() => RaylibUiDrawer.BakeFont(fontPath));
        sprites = Task.Run(SpriteTextures.Paint);
    }

    public static DrawerAssets Start() => new(RaylibSceneDrawer.DefaultFontPath);

    public RaylibSceneDrawer SceneDrawer(DebugLog log) => new(log, sceneFont.GetAwaiter().GetResult());

    public RaylibUiDrawer UiDrawer(DebugLog log) => new(log, uiFont.GetAwaiter().GetResult(), sprites.GetAwaiter().GetResult());
}
