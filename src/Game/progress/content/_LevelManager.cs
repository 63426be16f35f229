/// <summary>One level entry: which arena it is fought in and the level of each bot, in spawn order.</summary>
public sealed class _LevelManager
{
    public int map;

    public List<int> enemies = [];
}
