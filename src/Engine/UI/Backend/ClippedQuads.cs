using System.Numerics;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>
/// Textured rectangles cut to a clip rectangle on the CPU, their texture coordinates cut with
/// them: clipping costs no scissor and so no break in the draw batch, and what lies wholly
/// outside is never submitted.
/// </summary>
internal static class ClippedQuads
{
    /// <summary>The clip snapped outwards to whole pixels, as a scissor rectangle cuts.</summary>
    public static UiRect Snap(UiRect clip)
    {
        var x = MathF.Floor(clip.X);
        var y = MathF.Floor(clip.Y);
        return new UiRect(x, y, MathF.Ceiling(clip.Right) - x, MathF.Ceiling(clip.Bottom) - y);
    }

    public static bool Outside(UiRect area, UiRect clip) =>
        area.Right <= clip.X || area.X >= clip.Right || area.Bottom <= clip.Y || area.Y >= clip.Bottom;

    public static void Draw(Texture2D texture, Rectangle source, UiRect target, UiRect clip, Raylib_cs.Color tint)
    {
        if (target.Width <= 0f || target.Height <= 0f || Outside(target, clip))
        {
            return;
        }
        var left = MathF.Max(target.X, clip.X);
        var top = MathF.Max(target.Y, clip.Y);
        var right = MathF.Min(target.Right, clip.Right);
        var bottom = MathF.Min(target.Bottom, clip.Bottom);
        var perX = source.Width / target.Width;
        var perY = source.Height / target.Height;
        var cut = new Rectangle(
            source.X + ((left - target.X) * perX),
            source.Y + ((top - target.Y) * perY),
            (right - left) * perX,
            (bottom - top) * perY);
        Raylib.DrawTexturePro(texture, cut, new Rectangle(left, top, right - left, bottom - top), Vector2.Zero, 0f, tint);
    }
}
