using Engine.Rendering.Textures;

/// <summary>
/// Everything that makes one fighter look like itself: a build, its proportions and its colours.
/// </summary>
public sealed record FighterSkin
{
    public string Name { get; init; } = "Fighter";

    public BodyShape Body { get; init; } = BodyShape.Chunky;

    public FighterProportions Proportions { get; init; } = FighterProportions.Default;

    /// <summary>Shirt and upper arms: the team colour.</summary>
    public Color Primary { get; init; } = new(230, 57, 70);

    /// <summary>Trousers and hips.</summary>
    public Color Secondary { get; init; } = new(52, 74, 150);

    public Color SkinTone { get; init; } = new(250, 204, 160);

    /// <summary>Builds with hair wear it in this colour.</summary>
    public Color Hair { get; init; } = new(92, 58, 40);

    /// <summary>Gloves, belt, visor, headband.</summary>
    public Color Accent { get; init; } = new(250, 204, 21);

    /// <summary>Printed on the shirt, multiplied with <see cref="Primary"/>; null for plain cloth.</summary>
    public GeneratedTexture? Pattern { get; init; }
}
