/// <summary>The look of an arena's floor and props.</summary>
public enum ArenaTheme
{
    grass = 0,
    sand = 1,
    snow = 2,
    lava = 3,
    city = 4,
}
