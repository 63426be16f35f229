/// <summary>How a body is stretched; 1 everywhere is the plain build.</summary>
public readonly record struct FighterProportions(
    float HeadSize = 1f,
    float LimbLength = 1f,
    float LimbThickness = 1f,
    float Height = 1f,
    float Bulk = 1f)
{
    public static FighterProportions Default => new(1f, 1f, 1f, 1f, 1f);
}
