using Teko.Framework.SDKs;

/// <summary>
/// The game's remote tuning values; every public field is a remote key of the same name. The
/// initial values are the built-in fallbacks; the local values come from remote-defaults.json.
/// </summary>
public class RemoteConfig : RemoteConfigSDK
{
    public int Minor = 10;

    public RewardUnlockData rewardUnlockData = new() { currencyBonusWinGame = 50, multiplyBonusCurrencyReward = 3, percentBonusRewardPerGame = 25 };

    public int Capping = 30;

    public int TimeCar = 8;

    public int TimeFreezeBot = 5;

    public int noThanksDelay = 2;

    public int chestReward = 300;

    public int interAdsRequire = 2;

    public int FreeCoinCD = 300;

    public bool EnableTutorial = true;

    public bool BonusSpinBar = true;

    public float freeCoinCD;

    private const double Day = 24 * 60 * 60;

    // A remote number outside these is refused with the "Invalid key" warning and the local value
    // stays: a reward of a billion, a ride of a year or a countdown of Infinity breaks the game.
    private static readonly Dictionary<string, (double Min, double Max)> KeyRanges = new(StringComparer.Ordinal)
    {
        [nameof(Capping)] = (0, 3600),
        [nameof(TimeCar)] = (1, 120),
        [nameof(TimeFreezeBot)] = (1, 120),
        [nameof(noThanksDelay)] = (0, 60),
        [nameof(chestReward)] = (0, 1_000_000),
        [nameof(FreeCoinCD)] = (0, Day),
        [nameof(freeCoinCD)] = (0, Day),
        [$"{nameof(rewardUnlockData)}.{nameof(RewardUnlockData.currencyBonusWinGame)}"] = (0, 1_000_000),
        [$"{nameof(rewardUnlockData)}.{nameof(RewardUnlockData.multiplyBonusCurrencyReward)}"] = (1, 100),
        [$"{nameof(rewardUnlockData)}.{nameof(RewardUnlockData.percentBonusRewardPerGame)}"] = (0, 100),
    };

    /// <summary>Where the local values are read from (a property, so it is no remote key).</summary>
    public string DefaultsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, RemoteDefaults.FileName);

    public override void EndLoad(bool isNew)
    {
        if (!IsLoaded())
        {
            base.EndLoad(isNew);
        }
    }

    public void startCD() => freeCoinCD = FreeCoinCD;

    public bool isFreeCoinCD() => freeCoinCD > 0f;

    protected override IReadOnlyDictionary<string, (double Min, double Max)> Ranges => KeyRanges;

    protected override void LoadLocalValues() => RemoteDefaults.ApplyTo(this, DefaultsPath);

    protected override void Update()
    {
        if (freeCoinCD > 0f)
        {
            freeCoinCD -= Time.DeltaTime;
        }
    }
}
