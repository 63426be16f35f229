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

    /// <summary>What an element may draw into: its own clip, snapped, within <paramref name="screen"/>.</summary>
    public static UiRect ClipOf(RectTransform rect, UiRect screen) => rect.Clipped ? Snap(rect.Clip).Intersect(screen) : screen;

    public static bool Outside(UiRect area, UiRect clip) =>
        area.Right <= clip.X || area.X >= clip.Right || area.Bottom <= clip.Y || area.Y >= clip.Bottom;

    public static void Draw(Texture2D texture, Rectangle source, UiRect target, UiRect clip, Raylib_cs.Color tint)
    {
        if (TryCut(source, target, clip, out var cutSource, out var cutTarget))
        {
            Raylib.DrawTexturePro(texture, cutSource, new Rectangle(cutTarget.X, cutTarget.Y, cutTarget.Width, cutTarget.Height), Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>The part of <paramref name="target"/> inside the clip and the matching part of the texture; false when nothing is left.</summary>
    public static bool TryCut(Rectangle source, UiRect target, UiRect clip, out Rectangle cutSource, out UiRect cutTarget)
    {
        cutSource = default;
        cutTarget = default;
        if (target.Width <= 0f || target.Height <= 0f || Outside(target, clip))
        {
            return false;
        }
        cutTarget = target.Intersect(clip);
        var perX = source.Width / target.Width;
        var perY = source.Height / target.Height;
        cutSource = new Rectangle(
            source.X + ((cutTarget.X - target.X) * perX),
            source.Y + ((cutTarget.Y - target.Y) * perY),
            cutTarget.Width * perX,
            cutTarget.Height * perY);
        return true;
    }
}
