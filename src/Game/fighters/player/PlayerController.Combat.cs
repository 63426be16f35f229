/*
 * Runs the player's side of a fight as a cycle around the shared state field. Attack enters
 * ATTACKING, lets CheckPowerBar pick the tier and perhaps lunge through Dash, and starts the clip;
 * OnAttack then copies the chosen damage into both fists, and EndOfAttackAnim disarms them,
 * empties the bar and returns to IDLE. HurtBy can cut in at any point: it disarms the fists, takes
 * the damage and may throw the fighter back through the same agent that a lunge uses. Death,
 * revive and win also move through state, which keeps Dead and CheckWin from running twice.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;

/// <summary>The combat half: combo tiers from the power bar, dashes, strikes, hits taken, death, revive and win.</summary>
public sealed partial class PlayerController
{
    /// <summary>How far short of the target a lunge ends; the fists reach that far.</summary>
    public const float DashShortOfTarget = 3f;
    /// <summary>
    /// Added to the agent's current acceleration rather than replacing it, so a second lunge before
    /// the value is restored adds another 1000.
    /// </summary>
    public const float LungeAcceleration = 1000f;
    public const float KnockBackReach = 2f;
    public const float LethalKnockBackBonus = 2f;
    /// <summary>
    /// The win takes two waits in turn: 0.5 s until WinGame, then CompleteDelay, so
    /// Match.GameCompleted comes about 1.5 s after CheckWin succeeds.
    /// </summary>
    public const float WinDelay = 0.5f;
    public const float CompleteDelay = 1f;
    public const float RideTimeAtWin = 100f;
    public const float ReviveSoundDelay = 0.4f;

    public enum ATK_STATE
    {
        COMBO1 = 0,
        COMBO2 = 1,
        COMBO3 = 2,
        IDLE = 3,
    }

    private static readonly WaitForSeconds AttackCoWait = new(0.1f);

    public ATK_STATE atk_state = ATK_STATE.IDLE;

    public int attackState;

    /// <summary>
    /// Whole points only: the cast in CheckPowerBar drops the fraction after multiplying, so a
    /// damage of 12.5 gives 12, 25 and 37 for the three tiers.
    /// </summary>
    public int dmgPerHit;

    /// <summary>
    /// Copied into the fists as their strike power, and also the fighter's resistance: HurtBy
    /// throws it back only for a power strictly above this, or on death.
    /// </summary>
    public int myPower = 1;

    public bool lastHit;

    public HitBox? leftHitBox;

    public HitBox? rightHitBox;

    public GameObject? leftHandFX;

    public GameObject? rightHandFX;

    public Animator? cameraAnim;

    public bool onTaget;

    public bool isAttack;

    /// <summary>
    /// HurtBy stops this routine, so a strike still waiting to start does not follow a hit just
    /// taken.
    /// </summary>
    private RoutineHandle attackCo;

    /// <summary>
    /// Reads 0 without a player manager; HurtBy then ignores strikes and CheckLose treats the
    /// fighter as dead.
    /// </summary>
    private float Health => playerManager?.hp ?? 0f;

    public void Attack()
    {
        Log.Info("isAttacking");
        FovOff();
        if (state == STATE.ATTACKING)
        {
            return;
        }
        state = STATE.ATTACKING;
        lastHit = false;
        CheckPowerBar();
        PlayAnimAttackByState(attackState);
        // Touches recorded before this swing must not count as its hits in CheckHitBoxes.
        leftHitBox?.hit = false;
        rightHitBox?.hit = false;
    }

    /// <summary>The strike a moment after a target came into view.</summary>
    public void AttackCo()
    {
        if (IsAlive(fov?.currentTarget))
        {
            FaceTowards(fov!.currentTarget!.Position);
        }
        Log.Info("isAttackCo");
        Attack();
    }

    /// <summary>The tier the bar has reached sets the clip, the damage of each strike and how far away a target makes the fighter lunge.</summary>
    public void CheckPowerBar()
    {
        var bar = powerBar?.Value ?? 0f;
        var damage = playerManager?.damage ?? 0f;
        var reach = fov?.interactRadius ?? 0f;
        float dashBeyond;
        // Both limits belong to the lower tier. The codes 3, 1, 2 are not in tier order; they must
        // match the cases of PlayAnimAttackByState. With a reach of 6, the first tier lunges at
        // targets more than 3 away and the second beyond 6; negative infinity makes the third
        // lunge at any distance.
        if (bar <= PowerBar.Tier2From)
        {
            (atk_state, attackState, dmgPerHit, dashBeyond) = (ATK_STATE.COMBO1, 3, (int)damage, reach / 2f);
        }
        else if (bar <= PowerBar.Tier3From)
        {
            (atk_state, attackState, dmgPerHit, dashBeyond) = (ATK_STATE.COMBO2, 1, (int)(damage * 2f), reach);
        }
        else
        {
            (atk_state, attackState, dmgPerHit, dashBeyond) = (ATK_STATE.COMBO3, 2, (int)(damage * 3f), float.NegativeInfinity);
        }
        if (fov?.currentTarget is { } target && IsAlive(target) && Vector3.Distance(Transform.Position, target.Position) > dashBeyond)
        {
            Dash(target.Position);
        }
    }

    /// <summary>Lunges to striking distance of the target on the line to it (backing off when it is closer).</summary>
    public void Dash(Vector3 target)
    {
        effectController?.EnablePlayerTrail();
        FaceTowards(target);
        if (agent is null)
        {
            return;
        }
        Lunge();
        var to = target - Transform.Position;
        to.Y = 0f;
        var distance = to.Length();
        // Directly above or below the target there is no flat direction, and dividing by the
        // length would give NaN.
        if (distance < 1e-6f)
        {
            return;
        }
        // The sign carries the direction: 8 units away moves 5 forward, while 2 units away gives
        // -1, a step back.
        var step = to / distance * (distance - DashShortOfTarget);
        agent.SetDestination(Transform.Position + step);
    }

    public void PlayAnimAttackByState(int code)
    {
        switch (code)
        {
            case 3:
                playerModelling?.PlayAnimAttack11();
                break;
            case 1:
                playerModelling?.PlayAnimAttack12();
                NoticeLog.Error("Attack combo 1");
                break;
            case 2:
                playerModelling?.PlayAnimAttack13();
                break;
        }
    }

    /// <summary>
    /// The code is the striker's hitState, not this fighter's attackState; codes other than 1 and 2
    /// start no clip.
    /// </summary>
    public void PlayAnimHurtByState(int code)
    {
        switch (code)
        {
            case 1:
                playerModelling?.PlayAnimHit11();
                break;
            case 2:
                playerModelling?.PlayAnimHit12();
                break;
        }
    }

    /// <summary>
    /// Resetting the fists sets their damage to 0, which is what disarms them: HurtBy drops a
    /// strike without damage.
    /// </summary>
    public void AttackDone()
    {
        onTaget = false;
        isAttack = false;
        leftHitBox?.ResetHitBox();
        rightHitBox?.ResetHitBox();
    }

    /// <summary>
    /// Needs CheckPowerBar to have run for this strike. The fists get copies, so a later change to
    /// the damage or lastHit reaches them only at the next call.
    /// </summary>
    public void OnAttack()
    {
        isAttack = true;
        leftHitBox?.Seek(attackState, dmgPerHit, myPower, lastHit);
        rightHitBox?.Seek(attackState, dmgPerHit, myPower, lastHit);
    }

    /// <summary>
    /// Call it before the OnAttack that should carry it; Attack clears the flag for the next combo.
    /// </summary>
    public void SetLastHit() => lastHit = true;

    public void EndOfAttackAnim()
    {
        state = STATE.IDLE;
        atk_state = ATK_STATE.IDLE;
        powerBar?.Value = 0f;
        onTaget = false;
        isAttack = false;
        ResetAgent();
        HideTrailUnlessSpeedUp();
        playerModelling?.PlayAnimIdleFight();
        AttackDone();
    }

    /// <summary>
    /// Unlike the end of an attack, this leaves the power bar, the agent and the trail as they are.
    /// </summary>
    public void EndOfPowerUpAnim()
    {
        state = STATE.IDLE;
        atk_state = ATK_STATE.IDLE;
        playerModelling?.PlayAnimIdleFight();
        AttackDone();
    }

    public void SetIdle()
    {
        state = STATE.IDLE;
        atk_state = ATK_STATE.IDLE;
    }

    /// <summary>
    /// The fists need no disarming here, since HurtBy did that when the hit landed.
    /// </summary>
    public void EndOfHurtAnim()
    {
        state = STATE.IDLE;
        atk_state = ATK_STATE.IDLE;
        ResetAgent();
        playerModelling?.PlayAnimIdleFight();
    }

    public void AfterDead() => agent?.Enabled = false;

    public void EndOfDieAnim() => playerModelling?.modelAnimator?.Enabled = false;

    public void PlayAnimDead() => playerModelling?.PlayAnimLose1();

    /// <summary>A strike of someone else's armed hit box: damage, reaction, shake and, when it outclasses the fighter or ends it, a knock-back.</summary>
    public void HurtBy(Collider other)
    {
        // Refusing hits at zero health also keeps a late strike from turning DIE back into HURT.
        if (other.GetComponent<HitBox>() is not { } hit || hit.dmg <= 0f || Health <= 0f)
        {
            return;
        }
        state = STATE.HURT;
        atk_state = ATK_STATE.IDLE;
        StopRoutine(attackCo);
        FovOff();
        AttackDone();
        powerBar?.Value = 0f;
        HideTrailUnlessSpeedUp();
        // Must come before the checks below, which read Health again to tell a lethal hit from a
        // survivable one. The death itself is left to CheckLose.
        playerManager?.GetDame(hit.dmg);
        Match.Fight.hitsTaken++;
        SoundManager.Instance.PlayPunch();
        if (IsAlive(hit.from))
        {
            FaceTowards(hit.from!.Position);
        }
        var bonus = 0f;
        if (Health <= 0f)
        {
            effectController?.DisableHurtEffect();
            bonus = LethalKnockBackBonus;
        }
        else
        {
            PlayAnimHurtByState(hit.hitState);
            effectController?.EnableHurtEffect();
        }
        ShakeCamera();
        if (hit.power > myPower || Health <= 0f)
        {
            KnockBack(hit, bonus);
        }
    }

    /// <summary>Thrown 2 × (power + bonus) units along the striker's facing.</summary>
    public void KnockBack(HitBox other, float bonus)
    {
        if (agent is null || !IsAlive(other.from))
        {
            return;
        }
        // A killing blow of power 3 throws 2 × (3 + 2) = 10 units; height is dropped so the
        // destination stays level.
        var facing = other.from!.Forward * KnockBackReach;
        var reach = other.power + bonus;
        Lunge();
        agent.SetDestination(Transform.Position + new Vector3(facing.X * reach, 0f, facing.Z * reach));
    }

    public void CheckLose()
    {
        if (Health <= 0f)
        {
            Dead();
        }
    }

    public void Dead()
    {
        if (state == STATE.DIE)
        {
            return;
        }
        state = STATE.DIE;
        SoundManager.Instance.PlayKO_Fx();
        SetPauseInteractable(false);
        GamePanel.Instance.SetSkillBtnsEnable(false);
        playerModelling?.PlayAnimLose1();
        SoundManager.Instance.PlayClearLevelFx();
        var bots = Match.Bots;
        // Counting down and checking the index again tolerates bots leaving the list while
        // CallLose runs.
        for (var i = bots.Count - 1; i >= 0; i--)
        {
            if (i < bots.Count && bots[i].IsAlive())
            {
                LoseBot(bots[i]);
            }
        }
    }

    /// <summary>The win waits for the attack clip under way to end.</summary>
    public void CheckWin()
    {
        if (state != STATE.ATTACKING && state != STATE.WIN && Match.IsPlaying && Match.Bots.Count == 0)
        {
            // Set at once, so further calls during the delay do not schedule a second WinGame.
            state = STATE.WIN;
            Invoke(nameof(WinGame), WinDelay);
        }
    }

    public void WinGame()
    {
        SoundManager.Instance.PlayClearLevelFx();
        if (isDrivingCar)
        {
            GoKartCD = RideTimeAtWin;
            Car?.sfx?.Stop();
        }
        else
        {
            playerModelling?.PlayAnimWin();
        }
        GamePanel.Instance.SetSkillBtnsEnable(false);
        SetPauseInteractable(false);
        Invoke(nameof(CallWin), CompleteDelay);
    }

    public void CallWin() => Match.GameCompleted();

    /// <summary>Back on its feet with full health; what growth gave it stays.</summary>
    public void Revive()
    {
        state = STATE.IDLE;
        atk_state = ATK_STATE.IDLE;
        ResetAgent();
        effectController?.EnableReviveEffect();
        // EndOfDieAnim switched the animator off; it has to run again before the idle clip is
        // asked for.
        playerModelling?.modelAnimator?.Enabled = true;
        playerModelling?.PlayAnimIdleFight();
        if (playerManager is not null)
        {
            playerManager.SetHealth(playerManager.maxHp);
            if (playerManager.hpBar is { } bar)
            {
                bar.EnableSlider();
                bar.GameObject.SetActive(true);
            }
        }
        SetPauseInteractable(true);
        Invoke(nameof(playeReviveFX), ReviveSoundDelay);
    }

    public void playeReviveFX() => SoundManager.Instance.PlayLevelUpFx();

    public void ActiveAtkBuffEffect()
    {
        leftHandFX?.SetActive(true);
        rightHandFX?.SetActive(true);
    }

    /// <summary>Strikes of other fighters (and the thrown objects they arm) land when they touch the body.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!isDrivingCar && other.CompareTag(GAME_TAG.HitBox) && !IsOwnHitBox(other))
        {
            HurtBy(other);
        }
    }

    /// <summary>A fist that touched a bot during an armed strike shakes the camera once.</summary>
    private void CheckHitBoxes()
    {
        if (leftHitBox is { hit: true, IsLive: true })
        {
            onTaget = leftHitBox.isBot;
        }
        if (rightHitBox is { hit: true, IsLive: true })
        {
            onTaget = rightHitBox.isBot;
        }
        // A fist's hit flag stays set until it is reset, so clearing isAttack is what limits the
        // shake to one for each OnAttack.
        if (onTaget && isAttack)
        {
            ShakeCamera();
            onTaget = false;
            isAttack = false;
        }
    }

    private void ShakeCamera()
    {
        cameraAnim?.SetTrigger(CameraController.ShakeTrigger);
        Match.Fight.shakes++;
    }

    private static void LoseBot(Behaviour bot)
    {
        bot.GetComponent<EnemyManager>()?.CallLose();
        bot.Enabled = false;
    }

    /// <summary>
    /// The owner test covers other volumes armed in this fighter's name; comparing the fists
    /// directly covers them even when their owner is not set.
    /// </summary>
    private bool IsOwnHitBox(Collider other) =>
        other.GetComponent<HitBox>() is { } hit && (hit.from == Transform || hit == leftHitBox || hit == rightHitBox);

    /// <summary>
    /// Callers check the agent for null first. With no turning speed the agent should not swing the
    /// body towards its path, so a fighter thrown back keeps facing its striker.
    /// </summary>
    private void Lunge()
    {
        agent!.Acceleration += LungeAcceleration;
        agent.AngularSpeed = 0f;
    }

    /// <summary>
    /// Dashes and the speed-up share one trail, so the end of a dash must not hide it while the
    /// speed-up lasts.
    /// </summary>
    private void HideTrailUnlessSpeedUp()
    {
        if (!speedUp)
        {
            effectController?.DisablePlayerTrail();
        }
    }

    private static void SetPauseInteractable(bool interactable) => TopUI.Instance.btnPause?.Interactable = interactable;
}
