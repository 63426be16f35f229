using System.Numerics;
using Engine.Rendering.Backend;
using Engine.UI.Sprites;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>Draws images: whole (sliced or stretched), filled from the left through the scissor, or as a radial fan.</summary>
internal sealed class SpriteDrawer(SpriteTextures sprites, ScissorState scissor)
{
    private readonly Vector2[] fan = new Vector2[RadialFill.MaxPoints];

    public void Draw(Image image)
    {
        var colour = image.DrawColor;
        var rect = image.Rect;
        if (colour.A == 0 || rect.Canvas is not { } canvas)
        {
            return;
        }
        var bitmap = sprites.Bitmap(image.Sprite);
        var area = image.PreserveAspect ? Fit(rect.ScreenRect, bitmap) : rect.ScreenRect;
        var tint = RaylibColor.From(colour);
        var clip = rect.Clipped ? rect.Clip : (UiRect?)null;
        switch (image.FillMethod)
        {
            case FillMethod.Radial:
                scissor.Set(clip);
                DrawRadial(image.Sprite, area, image.FillAmount, tint);
                break;
            case FillMethod.Horizontal when image.FillAmount <= 0f:
                break;
            case FillMethod.Horizontal:
                var filled = area with { Width = area.Width * image.FillAmount };
                scissor.Set(clip is { } c ? c.Intersect(filled) : filled);
                DrawWhole(image, bitmap, area, canvas.Mapping.Scale * rect.Scale.Y, tint);
                break;
            default:
                scissor.Set(clip);
                DrawWhole(image, bitmap, area, canvas.Mapping.Scale * rect.Scale.Y, tint);
                break;
        }
    }

    private static UiRect Fit(UiRect area, SpriteBitmap bitmap)
    {
        var scale = MathF.Min(area.Width / bitmap.Width, area.Height / bitmap.Height);
        var size = new Vector2(bitmap.Width, bitmap.Height) * scale;
        return new UiRect(area.Centre - (size / 2f), size);
    }

    private void DrawWhole(Image image, SpriteBitmap bitmap, UiRect area, float pixelScale, Raylib_cs.Color tint)
    {
        var texture = sprites.Texture(image.Sprite);
        if (!bitmap.Sliced)
        {
            var source = new Rectangle(0f, 0f, bitmap.Width, bitmap.Height);
            if (image.Angle != 0f)
            {
                Raylib.DrawTexturePro(texture, source, new Rectangle(area.Centre, area.Size), area.Size / 2f, image.Angle, tint);
            }
            else
            {
                Piece(texture, source, area.X, area.Y, area.Width, area.Height, tint);
            }
            return;
        }
        // Corners keep their canvas size (scaled with the window), shrunk to fit a small rectangle.
        var border = MathF.Min(bitmap.Border * image.CornerScale * pixelScale, MathF.Min(area.Width, area.Height) / 2f);
        ReadOnlySpan<float> sourceX = [0f, bitmap.Border, bitmap.Width - bitmap.Border, bitmap.Width];
        ReadOnlySpan<float> sourceY = [0f, bitmap.Border, bitmap.Height - bitmap.Border, bitmap.Height];
        ReadOnlySpan<float> destX = [area.X, area.X + border, area.Right - border, area.Right];
        ReadOnlySpan<float> destY = [area.Y, area.Y + border, area.Bottom - border, area.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                Piece(texture, source, destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row], tint);
            }
        }
    }

    private static void Piece(Texture2D texture, Rectangle source, float x, float y, float width, float height, Raylib_cs.Color tint)
    {
        if (width > 0f && height > 0f)
        {
            Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, width, height), Vector2.Zero, 0f, tint);
        }
    }

    private void DrawRadial(SpriteKind sprite, UiRect area, float amount, Raylib_cs.Color tint)
    {
        var count = RadialFill.Polygon(area, amount, fan);
        if (count < 3)
        {
            return;
        }
        // Quads with a repeated corner, as raylib draws textured triangles: starting a new kind
        // of primitive would drop the texture. The fan turns clockwise on screen; raylib wants
        // the other way round.
        Rlgl.SetTexture(sprites.Texture(sprite).Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(fan[0], area);
            Vertex(fan[i + 1], area);
            Vertex(fan[i], area);
            Vertex(fan[i], area);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 point, UiRect area)
    {
        Rlgl.TexCoord2f((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
