/// <summary>What the match hub asks of the in-match HUD besides the state announcements.</summary>
public interface IMatchHud
{
    void SetSkillBtnsEnable(bool set);

    void ShowNotifyInGame(string content);
}
