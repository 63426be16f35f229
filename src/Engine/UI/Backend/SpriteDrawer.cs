using System.Numerics;
using Engine.Rendering.Backend;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>
/// Draws images from the atlas: whole (sliced or stretched), filled from the left, or as a
/// radial fan. Fills and clipped images are cut on the CPU; only a turned or radial image inside
/// a clipped view still needs the scissor.
/// </summary>
internal sealed class SpriteDrawer(UiAtlas atlas, ScissorState scissor)
{
    private readonly Vector2[] fan = new Vector2[RadialFill.MaxPoints];

    /// <summary>Draws the image cut to <paramref name="screen"/> (and its own clip).</summary>
    public void Draw(Image image, UiRect screen)
    {
        var colour = image.DrawColor;
        var rect = image.Rect;
        if (colour.A == 0 || rect.Canvas is null)
        {
            return;
        }
        var sprite = atlas.Sprite(image.Sprite);
        if (sprite.Source.Width <= 0f)
        {
            return;
        }
        var area = image.PreserveAspect ? Fit(rect.ScreenRect, sprite.Source) : rect.ScreenRect;
        var clip = ClippedQuads.ClipOf(rect, screen);
        if (ClippedQuads.Outside(Reach(area, image.Angle), clip))
        {
            return;
        }
        var tint = RaylibColor.From(colour);
        switch (image.FillMethod)
        {
            case FillMethod.Radial:
                scissor.Set(rect.Clipped ? rect.Clip : null);
                DrawRadial(sprite.Source, area, image.FillAmount, tint);
                scissor.Clear();
                break;
            case FillMethod.Horizontal when image.FillAmount <= 0f:
                break;
            case FillMethod.Horizontal:
                var filled = ClippedQuads.Snap(area with { Width = area.Width * image.FillAmount });
                DrawWhole(image, sprite, area, clip.Intersect(filled), rect.Canvas.Mapping.Scale * rect.Scale.Y, tint);
                break;
            default:
                DrawWhole(image, sprite, area, clip, rect.Canvas.Mapping.Scale * rect.Scale.Y, tint);
                break;
        }
    }

    private static UiRect Fit(UiRect area, Rectangle source)
    {
        var scale = MathF.Min(area.Width / source.Width, area.Height / source.Height);
        var size = new Vector2(source.Width, source.Height) * scale;
        return new UiRect(area.Centre - (size / 2f), size);
    }

    // A turned image can reach as far as its half diagonal from its centre.
    private static UiRect Reach(UiRect area, float angle)
    {
        if (angle == 0f)
        {
            return area;
        }
        var radius = area.Size.Length() / 2f;
        return new UiRect(area.Centre - new Vector2(radius), new Vector2(radius * 2f));
    }

    private void DrawWhole(Image image, AtlasSprite sprite, UiRect area, UiRect clip, float pixelScale, Raylib_cs.Color tint)
    {
        var source = sprite.Source;
        if (!sprite.Sliced)
        {
            if (image.Angle != 0f)
            {
                scissor.Set(image.Rect.Clipped ? image.Rect.Clip : null);
                Raylib.DrawTexturePro(atlas.Texture, source, new Rectangle(area.Centre, area.Size), area.Size / 2f, image.Angle, tint);
                scissor.Clear();
            }
            else
            {
                ClippedQuads.Draw(atlas.Texture, source, area, clip, tint);
            }
            return;
        }
        // Corners keep their canvas size (scaled with the window), shrunk to fit a small rectangle.
        var border = MathF.Min(sprite.Border * image.CornerScale * pixelScale, MathF.Min(area.Width, area.Height) / 2f);
        ReadOnlySpan<float> sourceX = [source.X, source.X + sprite.Border, source.X + source.Width - sprite.Border, source.X + source.Width];
        ReadOnlySpan<float> sourceY = [source.Y, source.Y + sprite.Border, source.Y + source.Height - sprite.Border, source.Y + source.Height];
        ReadOnlySpan<float> destX = [area.X, area.X + border, area.Right - border, area.Right];
        ReadOnlySpan<float> destY = [area.Y, area.Y + border, area.Bottom - border, area.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var target = new UiRect(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                ClippedQuads.Draw(atlas.Texture, piece, target, clip, tint);
            }
        }
    }

    private void DrawRadial(Rectangle source, UiRect area, float amount, Raylib_cs.Color tint)
    {
        var count = RadialFill.Polygon(area, amount, fan);
        if (count < 3)
        {
            return;
        }
        // Quads with a repeated corner, as raylib draws textured triangles: starting a new kind
        // of primitive would break the batch. The fan turns clockwise on screen; raylib wants
        // the other way round.
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(fan[0], area, source);
            Vertex(fan[i + 1], area, source);
            Vertex(fan[i], area, source);
            Vertex(fan[i], area, source);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 point, UiRect area, Rectangle source)
    {
        var u = source.X + ((point.X - area.X) / area.Width * source.Width);
        var v = source.Y + ((point.Y - area.Y) / area.Height * source.Height);
        Rlgl.TexCoord2f(u / atlas.Texture.Width, v / atlas.Texture.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
