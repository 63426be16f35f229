/// <summary>The tile grid the arena's generator scatters props over.</summary>
public sealed class GeneratorData
{
    public int width;

    public int depth;

    public float tileSize = 1f;

    /// <summary>Share of the tiles to try to fill, 0 … 1.</summary>
    public float weaponPercent;

    public List<string> weaponTemplates = [];
}
