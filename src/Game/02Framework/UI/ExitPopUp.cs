using Engine.UI;

namespace TekoSDK.UI;

/// <summary>Asks before quitting: yes quits the game, no closes the popup.</summary>
public sealed class ExitPopUp : PopupUI<ExitPopUp>
{
    public Button? yesButton;

    public Button? noButton;

    public void OnButtonYesClick() => Runtime.App.Quit();

    public void OnButtonNoClick() => Close();

    protected override void Awake()
    {
        base.Awake();
        yesButton?.Clicked += OnButtonYesClick;
        noButton?.Clicked += OnButtonNoClick;
    }
}
