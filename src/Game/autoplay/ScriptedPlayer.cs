using Engine.Input;
using Engine.UI;

/// <summary>
/// Plays the game through the input devices as a person would: fights each match, answers its
/// popups, pauses now and then, and presses play at home. It lives across scenes and reports each
/// match when it ends and the session when the wanted number of matches is played.
/// </summary>
public sealed class ScriptedPlayer : Behaviour
{
    // Roughly one pause in a minute and a half of play.
    private const float PausesPerSecond = 1f / 90f;
    private const float PausedForSeconds = 1.5f;
    private const float ExplorerPausesPerSecond = 1f / 5f;
    private const float StandStillSeconds = 60f;
    // A bot slower than the player never catches a circler: after this long it fights, so the match ends.
    private const float CircleSeconds = 90f;

    private readonly PlayWatcher watcher = new();
    private readonly MatchFighter fighter = new();
    private readonly EndScreenChoices endScreens = new();
    private readonly HomeVisit home = new();
    private readonly Explorer explorer = new();
    private GameRandom random = new(1);
    private PlayerController? player;
    private PauseMenuButton? pauseButton;
    private double resumeAt;
    private int addMoresTaken;
    private float stoodFor;
    private float circledFor;

    /// <summary>Called once per match when it ends.</summary>
    public event Action<MatchSummary>? MatchEnded
    {
        add => watcher.MatchEnded += value;
        remove => watcher.MatchEnded -= value;
    }

    /// <summary>Called once when <see cref="MatchesWanted"/> matches have been played and the player is home.</summary>
    public event Action<SessionSummary>? SessionEnded
    {
        add => watcher.SessionEnded += value;
        remove => watcher.SessionEnded -= value;
    }

    public int MatchesPlayed => watcher.MatchesPlayed;

    public ButtonCoverage Coverage => watcher.Coverage;

    private bool IsExplorer => Persona == Persona.Explorer;

    /// <summary>How this player plays; the summary lines name it.</summary>
    public Persona Persona
    {
        get => watcher.Persona;
        set
        {
            watcher.Persona = value;
            endScreens.Persona = value;
            home.Persona = value;
        }
    }

    /// <summary>0: play on without end.</summary>
    public int MatchesWanted
    {
        get => watcher.MatchesWanted;
        set => watcher.MatchesWanted = value;
    }

    /// <summary>Where the player is stuck, for the report of a session that did not end.</summary>
    public string Describe()
    {
        var scene = Runtime.Scenes.ActiveScene.Name;
        var hub = watcher.Match;
        var state = hub is not null ? hub.game_State.ToString() : "no match";
        var popup = GameObject.FindObjectOfType<GameWinPopup>() is { } win ? $"{nameof(GameWinPopup)}{Tappable(win.GameObject)}"
            : GameObject.FindObjectOfType<GameLosePopup>() is { } lose ? $"{nameof(GameLosePopup)}{Tappable(lose.GameObject)}" : "no end popup";
        var menu = pauseButton?.popup is { } m && m.GameObject.ActiveInHierarchy ? $", pause menu open (close {(m.btnClose is { IsInteractable: true } ? "tappable" : "not tappable")} at {m.btnClose?.Rect.ScreenCentre})" : "";
        var fight = hub is not null && player is { IsDestroyed: false }
            ? $", player {player.state} at {player.Transform.Position} size {player.Transform.LossyScale.Y:0.0}{Body(player.playerModelling, player.agent)}{Aim(player.fov)}, {hub.Bots.Count} bots left{BotsAround(hub)}"
            : "";
        return $"scene {scene}, {state}, {popup}{menu}{fight}, tapper {endScreens.Tapper.Describe(Runtime)}, time scale {Time.TimeScale}, {watcher.MatchesPlayed} matches played";
    }

    private static string BotsAround(OnGameManager hub)
    {
        var text = "";
        foreach (var bot in hub.Bots)
        {
            var enemy = bot as EnemyController;
            var stateName = enemy is not null ? enemy.state.ToString() : "?";
            text += $"; bot {bot.Name} {stateName} at {bot.Transform.Position}{Body(enemy?.enemyModelling, enemy?.agent)}{Aim(enemy?.FOV)}";
        }
        return text;
    }

    private string Tappable(GameObject popup)
    {
        var buttons = new List<Button>();
        popup.GetComponentsInChildren(buttons);
        var text = " (tappable:";
        foreach (var button in buttons)
        {
            if (button.IsInteractable)
            {
                var hit = UiSystem.Of(Runtime).Raycast(button.Rect.ScreenCentre);
                var blocked = hit is null || hit.GameObject == button.GameObject || hit.Transform.IsChildOf(button.Transform) ? "" : $" under {hit.GameObject.Name}";
                text += $" {button.GameObject.Name}{blocked}";
            }
        }
        return text + ")";
    }

    private static string Body(ModelAnimControl? model, Engine.Navigation.NavMeshAgent? agent) =>
        $" [{model?.modelAnimator?.CurrentStateName}, {(agent is { HasPath: true } ? $"going to {agent.Destination}" : "no path")}]";

    private static string Aim(FieldOfView? view) => view?.currentTarget is { } target
        ? $" aiming at {target.GameObject.Name} {view.distantToTarget:0.0} away"
        : view is { Enabled: false } ? " (view off)" : "";

    /// <summary>
    /// Feeds the stick and taps into this input, which the host must poll. The player's choices
    /// come from its own generator, so the game's random sequence is the same with or without it.
    /// </summary>
    public void Use(ScriptedInput source, ErrorCounter errorCounter, ulong seed = 1)
    {
        random = new GameRandom(seed);
        fighter.Input = source;
        fighter.Random = random;
        endScreens.Tapper.Input = source;
        endScreens.Tapper.Random = random;
        watcher.Errors = errorCounter;
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        var scene = Runtime.Scenes.ActiveScene.Name;
        if (scene != SCENE_NAME.Game)
        {
            // Before the watcher looks: its count of what lives at home must not see the match through us.
            ForgetMatch();
        }
        watcher.Follow(Runtime);
        if (scene == SCENE_NAME.Game)
        {
            PlayMatch();
        }
        else if (scene == SCENE_NAME.Home)
        {
            AtHome();
        }
        else
        {
            fighter.Release();
        }
    }

    private void AtHome()
    {
        fighter.Release();
        if (watcher.ArrivedHome)
        {
            home.Arrive();
        }
        // The screen takes taps again once the switch home has finished.
        if (!watcher.SessionOver && !LoadingPanel.Instance.IsSwitching && !(IsExplorer && explorer.AtHome(endScreens.Tapper, Runtime, Coverage)))
        {
            home.Visit(endScreens.Tapper, Runtime);
        }
    }

    // Held through the stay at home, the last match's objects would keep its whole scene alive.
    private void ForgetMatch()
    {
        player = null;
        pauseButton = null;
        endScreens.Tapper.ForgetGone();
    }

    private void PlayMatch()
    {
        if (watcher.LookingAtNewMatch)
        {
            player = GameObject.FindObjectOfType<PlayerController>();
            pauseButton = GameObject.FindObjectOfType<PauseMenuButton>();
            endScreens.NewMatch();
            addMoresTaken = 0;
            stoodFor = 0f;
            circledFor = 0f;
            explorer.NewMatch();
        }
        if (watcher.Match is not { } current)
        {
            fighter.Release();
            return;
        }
        // Buttons of a scene being left take taps no more.
        if (IsExplorer && LoadingPanel.Instance.IsSwitching)
        {
            fighter.Release();
            return;
        }
        if (IsExplorer && explorer.InMatch(endScreens.Tapper, Runtime, Coverage, pauseButton, current.IsPlaying))
        {
            // Buttons are pressed while the fight goes on; anywhere else the stick rests.
            if (current.IsPlaying)
            {
                Fight(current);
            }
            else
            {
                fighter.Release();
            }
            return;
        }
        if (current.IsPlaying)
        {
            Play(current);
        }
        else if (current.IsPausing)
        {
            ResumeWhenRested(current);
        }
        else if (current.IsPreparing)
        {
            Prepare(current);
        }
        else if (current.IsGameComplete || current.IsGameOver)
        {
            AnswerEndScreens();
        }
    }

    private void Play(OnGameManager current)
    {
        switch (Persona)
        {
            case Persona.Idle:
                fighter.Release();
                break;
            case Persona.Circler when circledFor < CircleSeconds:
                circledFor += Time.DeltaTime;
                fighter.Circle(current, player, Runtime);
                break;
            default:
                UseBoosters();
                if (!MaybePause())
                {
                    Fight(current);
                }
                break;
        }
    }

    /// <summary>An explorer that wants to lose stands still for a while first; the match must end either way.</summary>
    private void Fight(OnGameManager current)
    {
        if (IsExplorer && explorer.WantsToLose(Coverage) && stoodFor < StandStillSeconds)
        {
            stoodFor += Time.DeltaTime;
            fighter.Release();
            return;
        }
        fighter.Fight(current, player, Runtime);
    }

    /// <summary>A kart rider takes the kart whenever it is offered; a video player uses both boosters, by video once the stock is out.</summary>
    private void UseBoosters()
    {
        var hud = GamePanel.Instance;
        var kart = Persona is Persona.Kart or Persona.Video && player is { isDrivingCar: false } && !hud.isGoKart
            && hud.goKartButton.button is { IsInteractable: true };
        var freeze = Persona == Persona.Video && !hud.isFreezeAllBot && hud.freezeAllBotButton.button is { IsInteractable: true };
        // One button at a time: the tapper's reaction time starts again whenever its target changes.
        endScreens.Tapper.TryTap(kart ? hud.goKartButton.button : freeze ? hud.freezeAllBotButton.button : null, Runtime);
    }

    /// <summary>The first push starts the match; an idle player lets go once the game has taken it.</summary>
    private void Prepare(OnGameManager current)
    {
        var hud = GamePanel.Instance;
        if (Persona == Persona.Idle && hud.startedGame)
        {
            fighter.Release();
            return;
        }
        // The add-more offers show only before the first push; each is taken once a match.
        var addMore = Persona != Persona.Video || hud.startedGame || addMoresTaken >= 2 ? null
            : hud.freezeAllBotButton.addMore is { IsInteractable: true } freeze && addMoresTaken == 0 ? freeze
            : hud.goKartButton.addMore is { IsInteractable: true } kart ? kart : null;
        if (addMore is not null)
        {
            fighter.Release();
            addMoresTaken += endScreens.Tapper.TryTap(addMore, Runtime) ? 1 : 0;
            return;
        }
        fighter.WalkAtNearestBot(current, player, Runtime, orAhead: true);
    }

    private bool MaybePause()
    {
        // The explorer comes back to the menu in every match while it has buttons left to press.
        var odds = IsExplorer && explorer.WantsPauseMenu(Coverage) ? ExplorerPausesPerSecond : PausesPerSecond;
        if (pauseButton?.button is not { IsInteractable: true } button
            || random.Value >= odds * Time.DeltaTime)
        {
            return false;
        }
        fighter.Release();
        endScreens.Tapper.Input.Click(button.Rect.ScreenCentre);
        resumeAt = Time.UnscaledElapsed + PausedForSeconds;
        return true;
    }

    /// <summary>The pause menu is closed after a moment; the stick's next push resumes play.</summary>
    private void ResumeWhenRested(OnGameManager current)
    {
        if (Time.UnscaledElapsed < resumeAt)
        {
            fighter.Release();
            return;
        }
        if (pauseButton?.popup is { } menu && menu.GameObject.ActiveInHierarchy)
        {
            fighter.Release();
            endScreens.Tapper.TryTap(menu.btnClose, Runtime);
            return;
        }
        // Any push resumes, even with no bot left to walk at.
        fighter.WalkAtNearestBot(current, player, Runtime, orAhead: true);
    }

    // The watcher counts a revive when the match is back in play.
    private void AnswerEndScreens()
    {
        fighter.Release();
        if (GameObject.FindObjectOfType<GameWinPopup>() is { } win)
        {
            endScreens.AnswerWin(win, Runtime);
        }
        else if (GameObject.FindObjectOfType<GameLosePopup>() is { } lose)
        {
            // The explorer has met the way home only once the countdown ran out without an answer.
            endScreens.AnswerLoss(lose, Runtime, IsExplorer && lose.btnBackHome is { } home && !Coverage.WasPressed(home));
        }
    }
}
