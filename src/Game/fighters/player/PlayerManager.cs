/*
 * Keeps the player's damage, health and growth, and pushes changes to the bars, model and effects,
 * which are optional references. Start loads the numbers from saved data and only then subscribes
 * to the match, whose GameOver and GameCompleted calls hide the health bar. Hits come in through
 * GetDame and pickups through IncreaseAtk. PowerUp and CoroGameWin leave one step each to a
 * delayed Invoke by method name.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Tweens;
using Engine.UI;
using Platform.Core;
using TekoSDK.Singleton;

/// <summary>
/// The player fighter's numbers: attack, health and growth. Sits on the fighter's root object,
/// whose scale growth animates.
/// </summary>
public sealed class PlayerManager : Teko_Singleton<PlayerManager>, IGameSubscriber
{
    public const float GrowthDamage = 5f;
    /// <summary>
    /// Added on each axis, not multiplied: from scale 1, two full steps give 1.8 and then 2.6.
    /// </summary>
    public const float GrowthScale = 0.8f;
    public const float GrowthScaleTime = 0.8f;
    public const float ScaleDelay = 0.3f;
    public const float WinPoseDelay = 1.5f;
    /// <summary>
    /// Counted from the start of the win routine, so 4.5 of these 6 seconds remain once the pose
    /// begins at 1.5.
    /// </summary>
    public const float WinHold = 6f;

    public float damage;

    public float hp;

    public float maxHp;

    public Text? rewardTxt;

    public Animator? rewardAnim;

    public PlayerModelling? playerModelling;

    public PlayerController? playerController;

    public float runAnimSpeed = 1f;

    public HpBar? hpBar;

    public PowerBar? powerBar;

    public EffectController? effectController;

    public void SetupPlayer()
    {
        playerModelling?.ChangeSkin();
        var user = DataManager.Instance.userData;
        damage = user.PlayerAtk;
        hp = maxHp = user.PlayerHp;
        hpBar?.SetMaxHealth(hp);
        // The number shows from the start, not only after the first hit.
        hpBar?.SetHealth(hp);
        NoticeLog.Error(string.Create(CultureInfo.InvariantCulture, $"PLAYER INFO: Damage: {damage} hp: {maxHp}"));
    }

    /// <summary>Health stops at 0; the number still rises when the fighter is already down.</summary>
    public void GetDame(float _damage)
    {
        // A NaN hit would stick: hp would become NaN, and both comparisons with zero below would
        // then be false.
        if (!float.IsFinite(_damage))
        {
            Log.Warning($"PlayerManager: ignored a hit of {_damage} damage");
            return;
        }
        // With hp 10, a hit of 25 gives -15, which is set to 0, while the popup shows 25. The
        // vibration comes only from hits taken while still up.
        if (hp > 0f)
        {
            hp -= _damage;
            Pulse();
            if (hp <= 0f)
            {
                hp = 0f;
            }
        }
        hpBar?.SetHealth(hp);
        hpBar?.ShowDmgPopup(_damage);
    }

    /// <summary>
    /// Stores the value as given, without limiting it to 0 or maxHp.
    /// </summary>
    public void SetHealth(float value)
    {
        hp = value;
        hpBar?.SetHealth(hp);
    }

    public void UpdatePowerBar() => powerBar?.Seek(damage, damage * 2f, damage * 3f);

    /// <summary>
    /// Leaves the power bar alone; UpdatePowerBar is what hands it the new figure.
    /// </summary>
    public void IncreaseAtk(float value) => damage += value;

    /// <summary>After each knock-out: stronger, a power class up, bigger, and slower to animate (down to a floor).</summary>
    public void PowerUp()
    {
        effectController?.EnablePowerUpEffect();
        if (playerController is not null)
        {
            playerController.myPower++;
        }
        damage += GrowthDamage;
        // ScalePlayer reads the scale when it runs, 0.3 seconds from now, not at this moment.
        Invoke(nameof(ScalePlayer), ScaleDelay);
        SoundManager.Instance.PlayLevelUpFx();
        // The last result is fed back in, so the slowdown builds up over knock-outs.
        runAnimSpeed = ModelAnimControl.SlowedByGrowth(runAnimSpeed);
        playerModelling?.SetRunAnimSpeed(runAnimSpeed);
    }

    /// <summary>Grows from the scale reached so far, so overlapping steps add less than a full step each.</summary>
    public void ScalePlayer() =>
        Tween.Scale(Transform, Transform.LocalScale + new Vector3(GrowthScale), GrowthScaleTime);

    public void DoubleDame() => damage *= 2f;

    /// <summary>
    /// Doubling both numbers keeps the share of health left: 30 of 100 becomes 60 of 200.
    /// </summary>
    public void DoubleHp()
    {
        hp *= 2f;
        maxHp *= 2f;
        hpBar?.SetMaxHealth(maxHp);
        hpBar?.SetHealth(hp);
    }

    public void CallWin() => StartRoutine(CoroGameWin());

    public IEnumerator CoroGameWin()
    {
        Invoke(nameof(GameWin), WinPoseDelay);
        var bots = OnGameManager.Instance.Bots;
        for (var i = 0; i < bots.Count; i++)
        {
            // Bots already knocked out are not given the losing animation.
            if (bots[i].IsAlive())
            {
                bots[i].GetComponent<ModelAnimControl>()?.PlayAnimLose1();
            }
        }
        yield return new WaitForSeconds(WinHold);
        TopUI.Instance.ActiveButtons(false, false);
        OnGameManager.Instance.GameCompleted();
    }

    public void GameWin() => playerModelling?.PlayAnimWin();

    public void GamePrepare()
    {
    }

    public void GameStart()
    {
    }

    public void GameRevival()
    {
    }

    public void GamePause()
    {
    }

    public void GameResume()
    {
    }

    public void GameOver() => HideBar();

    public void GameCompleted() => HideBar();

    protected override void Start()
    {
        // Must come before subscribing, so that no match call finds the numbers unloaded.
        SetupPlayer();
        OnGameManager.Instance.AddSubcriber(this);
    }

    private void HideBar() => hpBar?.GameObject.SetActive(false);

    private void Pulse()
    {
        // Obeys the player's vibration setting, and does nothing where no platform services exist.
        if (DataManager.Instance.globalData.IsVibrate)
        {
            PlatformServices.Of(Runtime)?.Haptics.MediumImpact();
        }
    }
}
