/// <summary>Ownership state of a category item.</summary>
public enum E_ITEM_TYPE
{
    LOCK = 0,
    OPEN = 1,
    BOUGHT = 2,
    UNLOCK = 3,
}
