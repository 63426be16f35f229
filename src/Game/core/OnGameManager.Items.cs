using System.Collections;
using System.Globalization;
using System.Numerics;
using Teko.Framework.SDKs.Analytic;

/// <summary>The match's secret box, pickups and boosters.</summary>
public sealed partial class OnGameManager
{
    public const int SecretBoxCoins = 500;
    public const float SecretBoxAtk = 5f;
    public const float SecretBoxSpeed = 0.2f;
    public const float BuffEffectDelay = 0.5f;
    public const string RewardTrigger = "Action";

    private const int FirstLevelWithBox = 2;
    private const float VideoDelay = 0.2f;

    private static readonly WaitForSeconds VideoWait = new(VideoDelay);

    /// <summary>The coins lying in the arena; a coin adds itself when dropped and leaves when picked up.</summary>
    public readonly List<Transform> Coins = [];

    /// <summary>The secret box variants; each carries a <see cref="Box"/> with its reward.</summary>
    public Template[] SecretBox = [];

    /// <summary>Seconds of game time between the match start and the box's appearance.</summary>
    public float spawnBoxCD;

    /// <summary>Centre of the box spawn area; <see cref="size"/> is its extent.</summary>
    public Vector3 center;

    public bool spawnedBoxs;

    public int boxIndex;

    public readonly Dictionary<string, object?> eventParams = [];

    /// <summary>One box per match, and only when a video can pay for it.</summary>
    public void SpawnBox()
    {
        if (spawnedBoxs || User.LevelInGame < FirstLevelWithBox || !AdsManager.Instance.isRewardReady || !GlobalConfig.Instance.connection)
        {
            return;
        }
        spawnedBoxs = true;
        boxIndex = Rng.Range(0, SecretBox.Length);
        Invoke(nameof(SpawnBoxInGame), spawnBoxCD);
    }

    public void SpawnBoxInGame()
    {
        if ((uint)boxIndex >= (uint)SecretBox.Length)
        {
            Log.Warning($"OnGameManager: secret box variant {boxIndex} asked for, the match has {SecretBox.Length}; no box this match");
            return;
        }
        var half = size / 2f;
        var offset = new Vector3(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y), Rng.Range(-half.Z, half.Z));
        var box = SecretBox[boxIndex].Instantiate().Transform;
        box.SetPositionAndRotation(center + offset, MathUtil.Euler(0f, Rng.Range(0f, 360f), 0f));
    }

    /// <summary>The video that pays for an opened box; the match stands still while it plays.</summary>
    public void SummonAds(Box.type itemType) => StartRoutine(SecretBoxVideo(itemType));

    public void FreezeAllBot()
    {
        foreach (var bot in Bots)
        {
            if (BotNumbers(bot) is { } numbers)
            {
                numbers.FrostBot();
            }
        }
    }

    public void GoKart()
    {
        var player = PlayerController.Instance;
        player.GoKartCD = RemoteConfig.Instance.TimeCar;
        player.EnableGoCart();
    }

    /// <summary>Back to the prepared match with everyone standing; the box of this match stays used.</summary>
    public void PlayerRevive(Action? onCompleted)
    {
        GamePrepare();
        foreach (var bot in Bots)
        {
            if (BotNumbers(bot) is { } numbers)
            {
                numbers.PlayerRevive();
            }
        }
        PlayerController.Instance.Revive();
        onCompleted?.Invoke();
    }

    /// <summary>The shared reward line over the player: "+N" and its pop.</summary>
    public static void ShowPlayerReward(string text)
    {
        var player = PlayerManager.Instance;
        if (player.rewardTxt is { } label)
        {
            label.Value = text;
        }
        player.rewardAnim?.SetTrigger(RewardTrigger);
    }

    /// <summary>The box's reward named on screen: what it gives, and for how long.</summary>
    private static string BoxReward(string key, float amount) => string.Format(CultureInfo.InvariantCulture, UiTexts.Get(key), amount);

    private static EnemyManager? BotNumbers(Behaviour bot)
    {
        if (bot.IsMissing())
        {
            return null;
        }
        var numbers = bot.GetComponentInParent<EnemyManager>();
        if (numbers.IsMissing())
        {
            Log.Warning($"OnGameManager: bot \"{bot.Name}\" has no {nameof(EnemyManager)}; skipped");
            return null;
        }
        return numbers;
    }

    private IEnumerator SecretBoxVideo(Box.type itemType)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = User.LevelInGame;
        AnalyticHelperCore.LogEvent(LOG_AD.rad_secret_item, eventParams);
        yield return VideoWait;
        Time.TimeScale = 0f;
        AdsManager.Instance.ShowRewardedVideo(AD_PLACEMENT.SecretBox, watched => EndSecretBoxVideo(itemType, watched));
    }

    private void EndSecretBoxVideo(Box.type itemType, bool watched)
    {
        if (Joystick is { } stick)
        {
            stick.Show();
            stick.Reset();
        }
        Time.TimeScale = 1f;
        if (watched)
        {
            GrantSecretBox(itemType);
        }
    }

    private static void GrantSecretBox(Box.type itemType)
    {
        var sound = SoundManager.Instance;
        var effects = PlayerManager.Instance.effectController;
        switch (itemType)
        {
            case Box.type.coin:
                TopUI.Instance.AddCurrencyInGame(SecretBoxCoins);
                ShowPlayerReward("+" + SecretBoxCoins);
                Instance.ShowNotifyInGame(BoxReward("box.coins", SecretBoxCoins));
                sound.PlayCollectCoinFx();
                break;
            case Box.type.atk:
                PlayerManager.Instance.IncreaseAtk(SecretBoxAtk);
                effects?.EnableAtkBuffFxWithDelay(BuffEffectDelay);
                sound.PlayPowerUpFx();
                PlayerController.Instance.ActiveAtkBuffEffect();
                Instance.ShowNotifyInGame(BoxReward("box.attack", SecretBoxAtk));
                break;
            case Box.type.speed:
                var player = PlayerController.Instance;
                player.IncreaseSpeed(SecretBoxSpeed);
                player.speedUp = true;
                effects?.EnableSpeedBuffFxWithDelay(BuffEffectDelay);
                sound.PlaySpeedUpFx();
                Instance.ShowNotifyInGame(BoxReward("box.speed", SecretBoxSpeed * 100f));
                break;
            default:
                Log.Warning($"OnGameManager: secret box reward {(int)itemType} is unknown; nothing granted");
                break;
        }
    }
}
