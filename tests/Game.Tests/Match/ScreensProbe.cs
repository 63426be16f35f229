using Engine.Core;

namespace Game.Tests.Match;

/// <summary>Stands in for the HUD and the top bar: keeps what the match hub wrote into them.</summary>
internal sealed class ScreensProbe : Behaviour, IMatchHud, IMatchTopBar
{
    public bool? boostersEnabled;
    public string? notice;
    public string? levelText;
    public int? coins;

    public void SetSkillBtnsEnable(bool set) => boostersEnabled = set;

    public void ShowNotifyInGame(string content) => notice = content;

    public void SetLevelText(string text) => levelText = text;

    public void SetCurrencyInGame(int value) => coins = value;
}
