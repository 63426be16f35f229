/// <summary>Both slow fighters the same way; they only look different.</summary>
public enum LiquidKind
{
    water = 0,
    lava = 1,
}
