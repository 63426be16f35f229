/// <summary>What the match hub writes into the top bar when a match is prepared.</summary>
public interface IMatchTopBar
{
    void SetLevelText(string text);

    void SetCurrencyInGame(int value);
}
