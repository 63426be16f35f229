using Engine.UI;

/// <summary>
/// The explorer's hand: over a session it presses every button a person can reach. On any screen
/// it taps the buttons not pressed yet, the ways on (close, play, home, retry, no thanks) after
/// the rest, so one visit of the settings or the pause menu flips each switch before it leaves.
/// Some things need more than one tap: the admin panel opens on repeated taps of its hidden spot
/// and each entry wants a number typed; the top bar's pause is pressed again to continue before
/// the match menu opens; the pause menu comes back in later matches until each of its ways on
/// has been taken; a bought skin is put on.
/// </summary>
public sealed class Explorer
{
    private const string AdminCoins = "30000";
    private const string AdminBoosters = "3";

    // A button that never shows must not make every match a pause.
    private const int MostTopBarRounds = 3;
    private const double SwitchesSlideSeconds = 1.5;

    private static readonly string[] WaysOn = ["Close", "Later", "NoThanks", "PlayButton", "Home", "Retry", "BackHome", "ChangeLV"];

    private readonly List<Button> buttons = [];
    private readonly List<CharacterSkinUI> cards = [];
    private AdminStep admin;
    private bool typed;
    private PauseStep pause;
    private bool pauseMenuDone;
    private int rounds;
    private double switchesOutAt;

    private enum AdminStep
    {
        Coins,
        FreezeBoosters,
        KartBoosters,
        HideInterface,
        HidingInterface,
        ShowInterface,
        Close,
        ChangeLevel,
        Done,
    }

    private enum PauseStep
    {
        TopBarPause,
        TopBarSwitches,
        TopBarContinue,
        Menu,
        Done,
    }

    /// <summary>A new match: a pause round cut short by leaving the last one starts again from II.</summary>
    public void NewMatch()
    {
        if (pause != PauseStep.Done)
        {
            pause = PauseStep.TopBarPause;
        }
    }

    /// <summary>Whether the pause menu still has buttons to press (or has not been seen yet).</summary>
    public bool WantsPauseMenu(ButtonCoverage coverage) => !pauseMenuDone || coverage.HasUnpressed(nameof(PausePopup));

    /// <summary>A lost match shows buttons a won one never does: while some are left, the explorer lets the bots win now and then.</summary>
    public bool WantsToLose(ButtonCoverage coverage) => coverage.HasUnpressed(nameof(GameLosePopup));

    /// <summary>At home: true when the explorer used the frame.</summary>
    public bool AtHome(ScreenTapper tapper, GameRuntime runtime, ButtonCoverage coverage) =>
        PutOnBoughtSkin(tapper, runtime) || TapUnpressed(tapper, runtime, coverage, waysOn: false);

    /// <summary>In a match, before or in play, on its popups or its menu: true when the explorer used the frame.</summary>
    public bool InMatch(ScreenTapper tapper, GameRuntime runtime, ButtonCoverage coverage, PauseMenuButton? menu, bool playing)
    {
        if (menu?.popup is { GameObject.ActiveInHierarchy: true })
        {
            pauseMenuDone = true;
            return TapUnpressed(tapper, runtime, coverage, waysOn: true);
        }
        if (PauseFromTopBar(tapper, runtime, coverage, menu, playing))
        {
            return true;
        }
        return (!playing && Admin(tapper, runtime)) || TapUnpressed(tapper, runtime, coverage, waysOn: !playing);
    }

    /// <summary>The match's menu once more, while it has buttons left to press.</summary>
    public bool OpenPauseMenu(ScreenTapper tapper, GameRuntime runtime, PauseMenuButton? menu) =>
        menu?.button is { } button && tapper.TryTap(button, runtime);

    /// <summary>
    /// II, the top bar's switches while paused, then 继续 and the menu button while the match still
    /// waits for its push. A later round, while the top bar has buttons left, takes its home way.
    /// </summary>
    private bool PauseFromTopBar(ScreenTapper tapper, GameRuntime runtime, ButtonCoverage coverage, PauseMenuButton? menu, bool playing)
    {
        var topBar = TopUI.Instance.btnPause;
        switch (pause)
        {
            case PauseStep.TopBarPause when playing && topBar is { IsInteractable: true } && menu?.button is { IsInteractable: true }:
                if (tapper.TryTap(topBar, runtime))
                {
                    pause = PauseStep.TopBarSwitches;
                    rounds++;
                }
                return true;
            case PauseStep.TopBarSwitches when playing:
                // The tap on II lands on the next frame.
                switchesOutAt = runtime.Time.UnscaledElapsed + SwitchesSlideSeconds;
                return true;
            case PauseStep.TopBarSwitches:
                // The switches slide out first; only then does an empty look mean they are all pressed.
                pause = TapUnpressed(tapper, runtime, coverage, waysOn: rounds > 1) || runtime.Time.UnscaledElapsed < switchesOutAt
                    ? pause : PauseStep.TopBarContinue;
                return true;
            case PauseStep.TopBarContinue:
                pause = tapper.TryTap(topBar, runtime) ? PauseStep.Menu : pause;
                return true;
            case PauseStep.Menu:
                pause = OpenPauseMenu(tapper, runtime, menu) ? PauseStep.Done : pause;
                return true;
            case PauseStep.Done when playing && rounds < MostTopBarRounds && coverage.HasUnpressed(nameof(TopUI)):
                pause = PauseStep.TopBarPause;
                return false;
            default:
                return false;
        }
    }

    /// <summary>The admin panel, entry by entry: it closes after each, so the hidden spot is tapped again each time.</summary>
    private bool Admin(ScreenTapper tapper, GameRuntime runtime)
    {
        if (admin == AdminStep.Done || GameObject.FindObjectOfType<Admin_mode>() is not { } panel)
        {
            return false;
        }
        var open = panel.PopUp is { ActiveInHierarchy: true };
        switch (admin)
        {
            case AdminStep.ShowInterface when panel.btnShowUI is { GameObject.ActiveInHierarchy: true } spot:
                // The same hidden way back, tapped until the interface returns.
                tapper.TryTap(spot, runtime);
                return true;
            case AdminStep.ShowInterface:
                admin = open ? AdminStep.Close : admin;
                return true;
            case AdminStep.HidingInterface:
                // The tap lands on the next frame: the hidden spot shows once it has.
                admin = panel.btnShowUI is { GameObject.ActiveInHierarchy: true } ? AdminStep.ShowInterface : admin;
                return true;
            case AdminStep.HideInterface when open:
                admin = tapper.TryTap(panel.btnHideUI, runtime) ? AdminStep.HidingInterface : admin;
                return true;
            case AdminStep.Close when open:
                admin = tapper.TryTap(panel.btnClose, runtime) ? AdminStep.ChangeLevel : admin;
                return true;
            case AdminStep.Close:
                admin = AdminStep.ChangeLevel;
                return true;
            case AdminStep.ChangeLevel when panel.btnChangeLV is not { Interactable: true }:
                // The first level has nowhere to jump from.
                admin = AdminStep.Done;
                return false;
            case var _ when !open:
                tapper.TryTap(panel.btnAdmin, runtime);
                return true;
            default:
                var (field, action, value) = Entry(panel);
                if (Enter(tapper, runtime, field, action, value, ref typed))
                {
                    typed = false;
                    // The jump to a level leaves for a new match: nothing is left to do here.
                    admin = admin == AdminStep.ChangeLevel ? AdminStep.Done : admin + 1;
                }
                return true;
        }
    }

    private (InputField? Field, Button? Action, string Value) Entry(Admin_mode panel) => admin switch
    {
        AdminStep.Coins => (panel.txtCheatCoin, panel.btnCheatCoin, AdminCoins),
        AdminStep.FreezeBoosters => (panel.txtCheatFAB, panel.btnCheatFAB, AdminBoosters),
        AdminStep.KartBoosters => (panel.txtCheatGK, panel.btnCheatGK, AdminBoosters),
        // The level being played: the jump restarts it and moves no progress.
        _ => (panel.txtGoToLv, panel.btnChangeLV, DataManager.Instance.userData.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)),
    };

    /// <summary>Taps the field, types the number once it has the focus, then taps the entry's button once the number shows.</summary>
    private static bool Enter(ScreenTapper tapper, GameRuntime runtime, InputField? field, Button? action, string value, ref bool typed)
    {
        if (field is null || action is null)
        {
            return true;
        }
        if (!typed && !field.IsFocused)
        {
            tapper.TryTap(field, runtime);
            return false;
        }
        if (!typed)
        {
            // The characters arrive with the next frame's input.
            tapper.Input.TypeText(value);
            typed = true;
            return false;
        }
        return field.Characters.Length > 0 && tapper.TryTap(action, runtime);
    }

    /// <summary>A skin bought this session and not worn yet is put on with a tap on its card.</summary>
    private bool PutOnBoughtSkin(ScreenTapper tapper, GameRuntime runtime)
    {
        if (DataManager.Instance.userData.CurrentSkin != 0)
        {
            return false;
        }
        GameObject.FindObjectsOfType(cards);
        CharacterSkinUI? bought = null;
        foreach (var card in cards)
        {
            if (card._skin is { id: not 0 } skin && skin.IsOwned() && card.btnClick is { } click && TapReach.CanTap(click, runtime))
            {
                bought = card;
                break;
            }
        }
        cards.Clear();
        if (bought is null)
        {
            return false;
        }
        tapper.TryTap(bought.btnClick, runtime);
        return true;
    }

    private bool TapUnpressed(ScreenTapper tapper, GameRuntime runtime, ButtonCoverage coverage, bool waysOn)
    {
        if (NextUnpressed(runtime, coverage, waysOn) is not { } button)
        {
            return false;
        }
        tapper.TryTap(button, runtime);
        return true;
    }

    /// <summary>A button on screen the session has not pressed: the ways on only when nothing else is left (and allowed).</summary>
    private Button? NextUnpressed(GameRuntime runtime, ButtonCoverage coverage, bool waysOn)
    {
        GameObject.FindObjectsOfType(buttons);
        Button? first = null;
        Button? wayOn = null;
        foreach (var button in buttons)
        {
            if (IsHandledApart(button) || coverage.WasPressed(button) || !TapReach.CanTap(button, runtime))
            {
                continue;
            }
            if (Array.IndexOf(WaysOn, button.GameObject.Name) < 0)
            {
                first = button;
                break;
            }
            wayOn ??= button;
        }
        // Held past the search, the buttons would keep their screens alive after they have gone.
        buttons.Clear();
        return first ?? (waysOn ? wayOn : null);
    }

    /// <summary>Buttons with a sequence of their own: the hidden admin spots, the admin panel, the top bar's pause and the match menu.</summary>
    private static bool IsHandledApart(Button button) =>
        button.GetComponentInParent<Admin_mode>() is not null
        || ReferenceEquals(button, TopUI.Instance.btnPause)
        || button.GetComponentInParent<PauseMenuButton>() is { } menu && ReferenceEquals(menu.button, button);

}
