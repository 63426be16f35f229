using Engine.UI;

/// <summary>
/// The match's menu button: pauses through the top bar's pause toggle, so both show the match as
/// paused, and opens the pause menu over the frozen match. Closing the menu is the toggle's
/// continue: the joystick comes back and its next push resumes play.
/// </summary>
public sealed class PauseMenuButton : Behaviour
{
    public Button? button;

    public PausePopup? popup;

    private bool resumeOnClose;

    private static OnGameManager Match => OnGameManager.Instance;

    private static TopUI TopBar => TopUI.Instance;

    public void OnPauseButtonClicked()
    {
        // A match that has ended belongs to its win or lose popup. One paused from the top bar and
        // continued there stays paused until the next push, and the menu must still open then.
        if (popup is null || popup.GameObject.ActiveInHierarchy || !(Match.IsPlaying || Match.IsPreparing || Match.IsPausing))
        {
            return;
        }
        if (TopBar.countTap == 0)
        {
            TopBar.OnPauseButtonClicked();
        }
        popup.GameObject.SetActive(true);
    }

    /// <summary>Escape or the pad's B: the menu over a running match, or back to play from it.</summary>
    public bool OnBackPressed()
    {
        if (popup is { GameObject.ActiveInHierarchy: true })
        {
            resumeOnClose = true;
            popup.Close();
            return true;
        }
        if (button is not { IsInteractable: true } || !(Match.IsPlaying || Match.IsPreparing))
        {
            return false;
        }
        OnPauseButtonClicked();
        return true;
    }

    protected override void Awake()
    {
        button?.Clicked += OnPauseButtonClicked;
        popup?.OnClose = OnMenuClosed;
        UiSystem.Of(Runtime).Navigator.BackHandler = OnBackPressed;
    }

    protected override void OnDestroy()
    {
        var navigator = UiSystem.Of(Runtime).Navigator;
        if (navigator.BackHandler == OnBackPressed)
        {
            navigator.BackHandler = null;
        }
    }

    protected override void Start()
    {
        // The first level cannot be paused.
        if (DataManager.Instance.userData.CurrentLevel == 1 && button is not null)
        {
            button.Interactable = false;
        }
    }

    private void OnMenuClosed()
    {
        if (TopBar.countTap == 1)
        {
            TopBar.OnPauseButtonClicked();
        }
        Match.Joystick?.Show();
        // Leaving the menu by key resumes at once: there is no stick to push on a keyboard.
        if (resumeOnClose)
        {
            resumeOnClose = false;
            GamePanel.Instance.StartGame();
        }
    }
}
