/// <summary>The category of an item; <see cref="DEFAULT"/> is none.</summary>
public enum E_ITEM_CATEGORY
{
    SKIN = 0,
    HAT = 1,
    PET = 2,
    EMOJI = 3,
    DEFAULT = 4,
}
