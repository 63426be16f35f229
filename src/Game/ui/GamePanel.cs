using Engine.UI;
using TekoSDK.Singleton;

/// <summary>The in-match HUD: joystick, power bar, the two boosters and the notice line.</summary>
public sealed class GamePanel : Teko_Singleton<GamePanel>, IMatchHud
{
    /// <summary>A go-kart ride is on; the ride's end clears it.</summary>
    public bool isGoKart;

    /// <summary>The bots are frozen; the thaw clears it.</summary>
    public bool isFreezeAllBot;

    /// <summary>The attack power bar; walking fills it and the player's attacks read it.</summary>
    public PowerBar? powerBar;

    public Joystick? JoystickPanel;

    /// <summary>The match was paused from a pause button; the next joystick push resumes it.</summary>
    public bool isPause;

    public void SetSkillBtnsEnable(bool set)
    {
    }

    public void ShowNotifyInGame(string content)
    {
    }
}
