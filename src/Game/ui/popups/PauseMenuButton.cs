using Engine.UI;

/// <summary>
/// The match's pause button: pauses the way the top bar does and opens the pause menu over the
/// frozen match. Closing the menu gives the joystick back; its next push resumes play.
/// </summary>
public sealed class PauseMenuButton : Behaviour
{
    public Button? button;

    public PausePopup? popup;

    private static OnGameManager Match => OnGameManager.Instance;

    public void OnPauseButtonClicked()
    {
        // A match that has ended belongs to its win or lose popup; one already paused has its menu up.
        if (popup is null || !(Match.IsPlaying || Match.IsPreparing))
        {
            return;
        }
        SoundManager.Instance.PlayGameButton();
        Match.GamePause();
        GamePanel.Instance.isPause = true;
        popup.GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        button?.Clicked += OnPauseButtonClicked;
        popup?.OnClose = OnMenuClosed;
    }

    protected override void Start()
    {
        // The first level cannot be paused.
        if (DataManager.Instance.userData.CurrentLevel == 1 && button is not null)
        {
            button.Interactable = false;
        }
    }

    private void OnMenuClosed() => Match.Joystick?.Show();
}
