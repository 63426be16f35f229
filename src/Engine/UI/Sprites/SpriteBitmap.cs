namespace Engine.UI.Sprites;

/// <summary>
/// A generated sprite: straight (not premultiplied) RGBA bytes, rows top down. A sliced sprite
/// keeps <see cref="Border"/> pixels on every side at their size and stretches the middle.
/// </summary>
public sealed record SpriteBitmap(int Width, int Height, byte[] Pixels, int Border)
{
    public bool Sliced => Border > 0;
}
