using Engine.UI;

/// <summary>
/// A video button with a cover laid over it while it must not be used; the cover lifts when the
/// button is enabled and again every second.
/// </summary>
public sealed class VideoButtonUI : Behaviour
{
    public const string DefaultButtonName = "unlock_character";

    private const string ButtonKey = "button";
    private const float CheckInterval = 1f;

    public float checkingAdTimer = CheckInterval;

    public Button? btnVideo;

    public Button? btnDisable;

    public string buttonname = DefaultButtonName;

    public readonly Dictionary<string, object?> paramss = [];

    public void CheckRewardAdAvalibale() => btnDisable?.GameObject.SetActive(false);

    public void OnButtonDisableClicked()
    {
        paramss.Clear();
        paramss[ButtonKey] = buttonname;
    }

    protected override void Awake() => btnDisable?.Clicked += OnButtonDisableClicked;

    protected override void OnEnable() => CheckRewardAdAvalibale();

    protected override void Update()
    {
        // Counts physics steps, not frames: the check keeps its pace whatever the frame rate.
        checkingAdTimer -= Time.FixedDeltaTime;
        if (checkingAdTimer <= 0f)
        {
            checkingAdTimer = CheckInterval;
            CheckRewardAdAvalibale();
        }
    }
}
