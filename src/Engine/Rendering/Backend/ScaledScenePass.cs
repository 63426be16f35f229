using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// The 3D pass drawn into a smaller target and stretched over the screen: a software renderer
/// rasterises a fraction of the pixels. The labels and the UI are drawn on the screen itself,
/// at full size.
/// </summary>
internal sealed class ScaledScenePass : IDisposable
{
    private RenderTexture2D target;
    private bool made;

    /// <summary>Starts drawing into a target of the screen's size times the scale (made anew when the screen changes).</summary>
    public void Begin(Vector2 screen, float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(screen.X * scale));
        var height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        if (!made || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            made = true;
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the target and stretches it over the whole screen.</summary>
    public void End(Vector2 screen)
    {
        Raylib.EndTextureMode();
        var texture = target.Texture;
        // Render targets come out upside down.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0f, 0f, screen.X, screen.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (made)
        {
            Raylib.UnloadRenderTexture(target);
            made = false;
        }
    }
}
