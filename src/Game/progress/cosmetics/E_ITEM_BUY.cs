/// <summary>How a category item is bought.</summary>
public enum E_ITEM_BUY
{
    CURRENCY = 0,
    VIDEO = 1,
    NONE = 2,
}
