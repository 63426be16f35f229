/// <summary>What sets one booster apart from the other: its stock, cooldown, ad placement and event.</summary>
public sealed class BoosterKind
{
    public static readonly BoosterKind FreezeAllBot = new(
        LOG_AD.rad_add_booster_freeze,
        AD_PLACEMENT.BoosterFreeze,
        static user => user.FreezeAllBot,
        static (user, value) => user.FreezeAllBot = value,
        static remote => remote.TimeFreezeBot);

    public static readonly BoosterKind GoKart = new(
        LOG_AD.rad_add_booster_car,
        AD_PLACEMENT.BoosterCar,
        static user => user.GoKart,
        static (user, value) => user.GoKart = value,
        static remote => remote.TimeCar);

    private readonly Func<UserData, int> readStock;
    private readonly Action<UserData, int> writeStock;
    private readonly Func<RemoteConfig, int> cooldown;

    private BoosterKind(string analyticsEvent, string placement, Func<UserData, int> readStock, Action<UserData, int> writeStock, Func<RemoteConfig, int> cooldown)
    {
        AnalyticsEvent = analyticsEvent;
        Placement = placement;
        this.readStock = readStock;
        this.writeStock = writeStock;
        this.cooldown = cooldown;
    }

    public string AnalyticsEvent { get; }

    /// <summary>The text passed with this booster's rewarded-video requests.</summary>
    public string Placement { get; }

    /// <summary>The saved stock of this booster.</summary>
    public int Stock
    {
        get => readStock(DataManager.Instance.userData);
        set => writeStock(DataManager.Instance.userData, value);
    }

    /// <summary>
    /// Seconds between two uses, tuned remotely. Read at each use, so showing the HUD alone does
    /// not start the remote values' service chain in a match entered without the start-up scene.
    /// </summary>
    public float CooldownLength => cooldown(RemoteConfig.Instance);
}
