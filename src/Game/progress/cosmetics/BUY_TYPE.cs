/// <summary>How a character skin is bought.</summary>
public enum BUY_TYPE
{
    CURRENCY = 0,
    VIDEO = 1,
    NONE = 2,
}
