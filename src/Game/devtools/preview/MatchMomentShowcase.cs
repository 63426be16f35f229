using System.Numerics;
using Engine.Physics;

/// <summary>
/// The match scene brought to one moment a screenshot cannot wait for in play: a go-kart ride,
/// the crowd frozen around the player, the secret box and its reward, a revive. The level stored
/// (<c>--level</c>) picks the arena and how many bots there are.
/// </summary>
public sealed class MatchMomentShowcase : Behaviour
{
    public const string Prefix = "match-";

    // The match is prepared and the loading cover has lifted by then.
    private const float BeginAfter = 0.5f;

    // The joystick's first push starts the match half a second later.
    private const float StartedAfter = 0.7f;

    // Long enough to see the moment's set-up before it plays out.
    private const float FollowUpAfter = 1.5f;
    private const float VideoPoll = 0.25f;

    private const float CrowdRadius = 2.6f;

    private const float BoxDistance = 2.5f;

    public static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (Prefix + "kart", scene => Build(scene, Moment.GoKart)),
        (Prefix + "freeze", scene => Build(scene, Moment.FrozenCrowd)),
        (Prefix + "box", scene => Build(scene, Moment.SecretBox)),
        (Prefix + "revive", scene => Build(scene, Moment.Revive)),
    ];

    public Moment moment;

    private Box? box;

    private bool reviveAsked;

    public enum Moment
    {
        GoKart,
        FrozenCrowd,
        SecretBox,
        Revive,
    }

    private static OnGameManager Match => OnGameManager.Instance;

    private static Transform Player => PlayerController.Instance.Transform;

    private static void Build(Scene scene, Moment moment)
    {
        GameScene.Build(scene);
        new GameObject(nameof(MatchMomentShowcase)).AddComponent<MatchMomentShowcase>().moment = moment;
    }

    protected override void Start()
    {
        // The lose popup names its screen to analytics; the secret box needs the online flag.
        PreviewStartUp.KeepScene();
        GlobalConfig.Instance.checkInternetConnection();
        Invoke(nameof(Begin), BeginAfter);
    }

    // As the joystick's first push does.
    private void Begin()
    {
        GamePanel.Instance.StartGame();
        Invoke(nameof(Play), StartedAfter);
    }

    private void Play()
    {
        switch (moment)
        {
            case Moment.GoKart:
                GamePanel.Instance.OnBtnGoKartClicked();
                break;
            case Moment.FrozenCrowd:
                GatherBots();
                GamePanel.Instance.OnBtnFreezeAllBotClicked();
                break;
            case Moment.SecretBox:
                PlaceBox();
                Invoke(nameof(OpenBox), FollowUpAfter);
                break;
            default:
                PlayerController.Instance.Dead();
                break;
        }
    }

    protected override void Update()
    {
        // The revive follows the lose popup's offer as a watched video would.
        if (moment == Moment.Revive && !reviveAsked && GameLosePopup.instance is not null)
        {
            reviveAsked = true;
            Invoke(nameof(Revive), FollowUpAfter);
        }
    }

    private void Revive() => GameLosePopup.instance?.OnRetryCompleted();

    // Every bot on a ring in front of the player.
    private static void GatherBots()
    {
        var bots = Match.Bots;
        for (var i = 0; i < bots.Count; i++)
        {
            var angle = MathF.PI * (i + 1) / (bots.Count + 1);
            var at = Player.Position + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * CrowdRadius);
            // The body first: the next physics step would pull a warped agent back to it.
            bots[i].GetComponent<Rigidbody>()?.Teleport(at);
            bots[i].GetComponent<EnemyController>()?.agent?.Warp(at);
        }
    }

    private void PlaceBox()
    {
        if (Match.SecretBox.Length == 0)
        {
            Log.Warning("MatchMomentShowcase: this arena has no secret box");
            return;
        }
        var placed = Match.SecretBox[0].Instantiate();
        placed.Transform.Position = Player.Position + new Vector3(0f, 0f, BoxDistance);
        box = placed.GetComponentInChildren<Box>();
    }

    // The box's reward comes with a video: wait until one is loaded, or the match waits for it forever.
    private void OpenBox()
    {
        if (!AdsManager.Instance.isRewardReady)
        {
            Invoke(nameof(OpenBox), VideoPoll);
            return;
        }
        box?.Open();
    }
}
