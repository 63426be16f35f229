using Engine.UI;
using TekoSDK.Singleton;

/// <summary>The bar at the top of home and match: coin balance, level text, settings and pause.</summary>
public sealed class TopUI : Teko_Singleton<TopUI>, IMatchTopBar
{
    public Button? btnPause;

    public Text? LevelTxt;

    public Text? textCurrency;

    public void ActiveButtons(bool isSetting, bool isPause)
    {
    }

    public void SetLevelText(string text)
    {
        if (LevelTxt is not null)
        {
            LevelTxt.Value = text;
        }
    }

    public void SetCurrencyInGame(int value)
    {
        if (textCurrency is not null)
        {
            textCurrency.Value = value.ToString();
        }
    }

    /// <summary>Adds to the match's running coins; nothing is stored.</summary>
    public void AddCurrencyInGame(int value) => OnGameManager.Instance.CurrencyOnGame += value;
}
