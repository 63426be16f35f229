/// <summary>Cached ownership of a character skin.</summary>
public enum SKIN_TYPE
{
    SELL = 0,
    NONE = 1,
}
