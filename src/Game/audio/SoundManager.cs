using Engine.Audio;
using Engine.UI;
using TekoSDK.Singleton;
using TekoSDK.Utility;

/// <summary>
/// Every short effect of the game. Effects go to four channels in turn, so up to four overlap
/// without cutting each other off; the sound setting is read at every play.
/// </summary>
public sealed class SoundManager : Teko_PersistentSingleton<SoundManager>
{
    public const int ChannelCount = 4;

    private const float ClearLevelMusicFade = 0.5f;

    private const float StingDelay = 0.5f;

    private static readonly WaitForSeconds LevelUpWait = new(StingDelay);

    private long buttonPressFrame = -1;

    public int channel;

    public AudioClip? buttonClick;

    public AudioClip? BuyItemSuccessed;

    public AudioClip? BuyItemFailed;

    public AudioClip? sfxKO;

    public AudioClip? sfxClearLevel;

    public AudioClip? sfxGameWin;

    public AudioClip? sfxGameLose;

    public AudioClip? sfxPowerUp;

    public AudioClip? sfxCollectCoin;

    public AudioClip? sfxSpeedUp;

    public AudioClip? sfxLevelUp;

    /// <summary>The go-kart's engine loop, for the ride's own source on the player.</summary>
    public AudioClip? sfxGoKart;

    public AudioClip?[] punchSfx = [];

    public AudioSource?[] chanels = [];

    private Action? clickSound;
    private Action? levelUpSting;

    private static bool IsSoundOn => DataManager.Instance.globalData.IsSoundOn;

    /// <summary>Scene data from the game's clip catalogue.</summary>
    public void FillFrom(GameSounds sounds)
    {
        buttonClick = sounds.ButtonClick;
        BuyItemSuccessed = sounds.Purchase;
        BuyItemFailed = sounds.Buzz;
        sfxKO = sounds.KnockOut;
        sfxClearLevel = sounds.Ding;
        sfxGameWin = sounds.WinSting;
        sfxGameLose = sounds.LoseSting;
        sfxPowerUp = sounds.PowerUp;
        sfxCollectCoin = sounds.Coin;
        sfxSpeedUp = sounds.SpeedUp;
        sfxLevelUp = sounds.LevelUp;
        sfxGoKart = sounds.KartEngine;
        punchSfx = [.. sounds.Punches];
    }

    /// <summary>
    /// Lays <paramref name="clip"/> over whatever the current channel plays, at the channel's own
    /// volume (<paramref name="soundVolume"/> is not applied), then moves to the next channel.
    /// </summary>
    public void PlaySingleSound(AudioClip? clip, float soundVolume = 1f)
    {
        if (!IsSoundOn)
        {
            return;
        }
        var source = chanels[channel];
        if (source.IsAlive())
        {
            source.PlayOneShot(clip);
        }
        channel = channel + 1 == ChannelCount ? 0 : channel + 1;
    }

    public void Stop(int chanel)
    {
        var source = chanels[chanel];
        if (source.IsAlive())
        {
            source.Stop();
        }
    }

    public void StopAllChanel()
    {
        for (var i = 0; i < chanels.Length; i++)
        {
            Stop(i);
        }
    }

    public bool IsPlaying(int channel)
    {
        var source = chanels[channel];
        return source.IsAlive() && source.IsPlaying;
    }

    public void Pause() => EachChannel(static source => source.Pause());

    public void Resume() => EachChannel(static source => source.UnPause());

    /// <summary>Skipped when a pressed button has just clicked: its handler (a popup closing) asks again.</summary>
    public void PlayGameButton()
    {
        if (buttonPressFrame != Time.FrameCount)
        {
            PlaySingleSound(buttonClick);
        }
    }

    public void PlayPunch()
    {
        if (punchSfx.Length > 0)
        {
            PlaySingleSound(punchSfx[Rng.Range(0, punchSfx.Length)]);
        }
    }

    public void PlayKO_Fx() => PlaySingleSound(sfxKO);

    /// <summary>Fades the music out and rings the ding once it has gone.</summary>
    public void PlayClearLevelFx()
    {
        MusicPlayer.Instance.SmoothPause(ClearLevelMusicFade, true);
        Invoke(nameof(playDingSound), StingDelay);
    }

    public void playDingSound() => PlaySingleSound(sfxClearLevel);

    public void PlayGameWin() => PlaySingleSound(sfxGameWin);

    public void PlayGameLose() => PlaySingleSound(sfxGameLose);

    public void PlayPowerUpFx() => PlaySingleSound(sfxPowerUp);

    public void PlaySpeedUpFx() => PlaySingleSound(sfxSpeedUp);

    public void PlayCollectCoinFx() => PlaySingleSound(sfxCollectCoin);

    public void PlayBuyFailedFX() => PlaySingleSound(BuyItemFailed);

    public void PlayBuySuccessedFx() => PlaySingleSound(BuyItemSuccessed);

    /// <summary>The level-up sting half a second of game time later; fighters start it on this object.</summary>
    public void PlayLevelUpFx() => StartRoutine(LevelUpWait, levelUpSting ??= PlayLevelUpSting);

    private void PlayLevelUpSting() => PlaySingleSound(sfxLevelUp);

    protected override void Awake()
    {
        base.Awake();
        // A copy arriving with a later scene is on its way out: it must not take the click hook.
        if (_instance != this)
        {
            return;
        }
        AddMissingChannels();
        clickSound = PlayButtonPress;
        Button.ClickSound = clickSound;
    }

    private void PlayButtonPress()
    {
        PlaySingleSound(buttonClick);
        buttonPressFrame = Time.FrameCount;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Button.ClickSound == clickSound)
        {
            Button.ClickSound = null;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Pause();
        }
        else
        {
            Resume();
        }
    }

    // Scene data may give fewer than the four channels effects rotate over (none, when created on demand).
    private void AddMissingChannels()
    {
        if (chanels.Length >= ChannelCount)
        {
            return;
        }
        var sources = new AudioSource?[ChannelCount];
        chanels.CopyTo(sources, 0);
        for (var i = chanels.Length; i < ChannelCount; i++)
        {
            sources[i] = GameObject.AddComponent<AudioSource>();
        }
        chanels = sources;
    }

    private void EachChannel(Action<AudioSource> action)
    {
        foreach (var source in chanels)
        {
            if (source.IsAlive())
            {
                action(source);
            }
        }
    }
}
