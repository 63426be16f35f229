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

    protected override void LoadLocalValues() => RemoteDefaults.ApplyTo(this, DefaultsPath);

    protected override void Update()
    {
        if (freeCoinCD > 0f)
        {
            freeCoinCD -= Time.DeltaTime;
        }
    }
}
