using System.Collections;
using System.Numerics;
using Engine.Navigation;
using Engine.Tweens;
using Engine.UI;

/// <summary>A bot's numbers: stats, damage with immunity, rewards, growth, freeze and the lose sequence.</summary>
public sealed class EnemyManager : Behaviour, IGameSubscriber
{
    public const float ImmunityTime = 0.5f;
    public const float GrowthDamage = 5f;
    public const float GrowthScale = 0.8f;
    public const float GrowthTime = 0.8f;
    public const float GrowthDelay = 0.3f;
    public const float GrowthAnimSlowdown = 0.1f;
    public const float WinClipDelay = 1f;
    public const float GameOverDelay = 2.5f;

    /// <summary>The freeze time when the match runs without remote values (entered directly, not through start-up).</summary>
    public const float DefaultFrostTime = 5f;

    /// <summary>How far above the head of the worn body the bar floats.</summary>
    public const float BarAboveHead = 0.85f;

    private const string RewardTrigger = "Action";
    private const string RewardPrefix = "+";

    public EnemyController? enemyController;

    public PlayerModelling? enemyModelling;

    public EnemyData enemyData = new();

    public EffectController? effectController;

    public Text? nameCard;

    public FighterModel? normalMesh;

    public FighterModel? frostMesh;

    public float frostTime;

    public HpBar? hpBar;

    public bool isHurt;

    public float runAnimSpeed = 1f;

    public bool isFreezing;

    private NavMeshAgent? Agent => enemyController?.agent;

    public void SetupEnemy(int lv, string name)
    {
        CopyStats(GlobalConfig.Instance.enemies[lv]);
        SetName(name);
        ShowFullHealth();
        enemyModelling!.SetupEnemy();
        FinishSetup();
    }

    public void SetUpTutorialBot(string name)
    {
        CopyStats(GlobalConfig.Instance.enemies[0]);
        enemyData.id = 0;
        ShowFullHealth();
        enemyModelling!.SetupTurorialEnemy();
        FinishSetup();
        SetName(name);
    }

    /// <summary>At most once per immunity window; the hurt reaction still plays for every strike.</summary>
    public void GetDame(float _damage)
    {
        if (isHurt)
        {
            return;
        }
        isHurt = true;
        enemyData.health = MathF.Max(0f, enemyData.health - _damage);
        hpBar?.SetHealth(enemyData.health);
        hpBar?.ShowDmgPopup(_damage);
        Invoke(nameof(HurtCD), ImmunityTime);
    }

    public void HurtCD() => isHurt = false;

    public void AddCoinToPlayer()
    {
        var player = PlayerManager.Instance;
        player.rewardTxt?.SetNumber(enemyData.coinReward, RewardPrefix);
        player.rewardAnim?.SetTrigger(RewardTrigger);
        TopUI.Instance.AddCurrencyInGame(enemyData.coinReward);
    }

    /// <summary>
    /// This bot knocked out another. The walk slows with each step but never below the floor:
    /// left unbounded it would stop after a few steps and then run backwards.
    /// </summary>
    public void PowerUp()
    {
        effectController?.EnablePowerUpEffect();
        if (enemyController is not null)
        {
            enemyController.myPower++;
        }
        enemyData.damage += GrowthDamage;
        Invoke(nameof(ScalePlayer), GrowthDelay);
        runAnimSpeed = MathF.Max(ModelAnimControl.MinRunAnimSpeed, runAnimSpeed - GrowthAnimSlowdown);
        enemyModelling?.modelAnimator?.SetFloat(FighterAnimations.SpeedMultiplier, runAnimSpeed);
    }

    public void ScalePlayer() => Tween.Scale(Transform, Transform.LocalScale + new Vector3(GrowthScale), GrowthTime);

    public void FrostBot()
    {
        enemyController?.Frost();
        if (enemyModelling?.modelAnimator is not { } animator)
        {
            return;
        }
        isFreezing = true;
        animator.Enabled = false;
        ShowFrostBody(true);
        effectController?.EnableFrostyEffect();
        Invoke(nameof(DeFrost), frostTime);
    }

    /// <summary>The freeze timed out; a thaw by a hit got here first when nothing is frozen.</summary>
    public void DeFrost()
    {
        if (!isFreezing)
        {
            return;
        }
        ShowFrostBody(false);
        isFreezing = false;
        effectController?.EnableBreakFrostyEffect();
        enemyController?.DeFrost();
        GamePanel.Instance.isFreezeAllBot = false;
        SetAnimatorOn();
        if (GameObject.FindObjectOfType<TutorialManager>() is { Enabled: true })
        {
            LetEnemyRetreat();
        }
    }

    /// <summary>A hit thaws the bot; the pending time-out stays and may end a later freeze early.</summary>
    public void DeFrostBot()
    {
        if (!isFreezing)
        {
            return;
        }
        ShowFrostBody(false);
        enemyController?.DeFrost();
        isFreezing = false;
        GamePanel.Instance.isFreezeAllBot = false;
        SetAnimatorOn();
    }

    /// <summary>The view stays shut until the bot is next hit, so it only flees and wanders.</summary>
    public void LetEnemyRetreat()
    {
        if (enemyController is not { } controller)
        {
            return;
        }
        controller.isRetreating = true;
        if (controller.FOV is { } view)
        {
            view.currentTarget = null;
        }
        controller.SetView(false);
    }

    public void CallLose()
    {
        if (Agent is { } agent)
        {
            agent.Enabled = false;
        }
        if (enemyController is not null)
        {
            enemyController.Enabled = false;
        }
        StartRoutine(CoroGameLose());
    }

    public void GameLose() => enemyModelling?.PlayAnimWin();

    /// <summary>Every living bot asks for the end; the match acts on the first request.</summary>
    public IEnumerator CoroGameLose()
    {
        Invoke(nameof(GameLose), WinClipDelay);
        PlayerManager.Instance.playerModelling?.PlayAnimLose1();
        yield return new WaitForSeconds(GameOverDelay);
        TopUI.Instance.ActiveButtons(false, false);
        OnGameManager.Instance.GameOver();
    }

    /// <summary>Stats and view stay as they were.</summary>
    public void PlayerRevive()
    {
        if (Agent is { } agent)
        {
            agent.Enabled = true;
        }
        if (enemyController is { } controller)
        {
            controller.Enabled = true;
            controller.state = EnemyController.STATE.IDLE;
        }
        enemyModelling?.PlayAnimIdleFight();
    }

    public void EnableTargetedIcon() => hpBar?.EnableTargetedIcon();

    public void DoubleHp()
    {
        enemyData.maxHealth *= 2f;
        enemyData.health *= 2f;
        hpBar?.SetMaxHealth(enemyData.maxHealth);
        hpBar?.SetHealth(enemyData.health);
    }

    public void DoubleDame() => enemyData.damage *= 2f;

    public void IncreaseAtk(int value) => enemyData.damage += value;

    public void GamePrepare() => ShowBar(true);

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

    public void GameOver() => ShowBar(false);

    public void GameCompleted() => ShowBar(false);

    private void CopyStats(EnemyData row)
    {
        enemyData.id = row.id;
        enemyData.maxHealth = row.maxHealth;
        enemyData.health = row.maxHealth;
        enemyData.damage = row.damage;
        enemyData.speed = row.speed;
        enemyData.minRate = row.minRate;
        enemyData.maxRate = row.maxRate;
        enemyData.coinReward = row.coinReward;
    }

    private void SetName(string name)
    {
        if (nameCard is not null)
        {
            nameCard.Value = name;
        }
    }

    private void ShowFullHealth()
    {
        hpBar?.SetMaxHealth(enemyData.maxHealth);
        hpBar?.SetHealth(enemyData.health);
    }

    /// <summary>The steps after the look is chosen: freeze time, subscription, ice copy, behaviour.</summary>
    private void FinishSetup()
    {
        // Looked up, not created: a match entered directly must not start a remote fetch of its own.
        frostTime = GameObject.FindObjectOfType<RemoteConfig>()?.TimeFreezeBot ?? DefaultFrostTime;
        OnGameManager.Instance.AddSubcriber(this);
        normalMesh = enemyModelling!.charMesh;
        if (normalMesh is not null)
        {
            frostMesh = FrostBody.CopyOf(normalMesh, frostMesh);
            hpBar?.Transform.LocalPosition = new Vector3(0f, normalMesh.HeadTop + BarAboveHead, 0f);
        }
        enemyController?.SetupEnemy();
    }

    private void ShowFrostBody(bool frozen)
    {
        if (normalMesh is null || frostMesh is null)
        {
            return;
        }
        if (frozen)
        {
            FrostBody.MatchPose(normalMesh, frostMesh);
        }
        normalMesh.GameObject.SetActive(!frozen);
        frostMesh.GameObject.SetActive(frozen);
    }

    private void SetAnimatorOn()
    {
        if (enemyModelling?.modelAnimator is { } animator)
        {
            animator.Enabled = true;
        }
    }

    private void ShowBar(bool shown) => hpBar?.GameObject.SetActive(shown);
}
