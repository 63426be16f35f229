namespace Engine.Tests;

/// <summary>
/// Tests that register sprites and tests that read the whole sprite registry take turns: the
/// registry is process-wide, so a sprite added meanwhile would change the count being read.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SpriteRegistryCollection
{
    public const string Name = "shares the sprite registry";
}
