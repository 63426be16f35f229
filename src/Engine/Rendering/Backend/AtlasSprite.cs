using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>A sprite's pixels in the atlas and, for a sliced one, the corner size kept on every side.</summary>
internal readonly record struct AtlasSprite(Rectangle Source, int Border)
{
    public bool Sliced => Border > 0;
}
