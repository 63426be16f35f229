/*
 * Drives a bot as a state machine stepped once per frame: the view's target decides between
 * patrol, chase and fight, and isRetreating overrides that choice. EnemyManager holds the numbers
 * and calls SetupEnemy, without which neither FrameStep nor a strike has any effect. Strikes
 * arrive through the trigger callbacks and go to HurtBy, which hands the damage to EnemyManager
 * and leaves a knock-out for the next FrameStep to act on. The control step does nothing while the
 * bot attacks, staggers or is frozen; EndOfAttackAnim, EndOfHurtAnim and DeFrost put it back to
 * IDLE.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;

/// <summary>A bot's behaviour: patrol, rest, chase, attack, hurt, retreat and freeze.</summary>
public sealed class EnemyController : Behaviour
{
    /// <summary>
    /// RETREAT follows from the isRetreating flag, not the other way round: to make a bot flee, set
    /// the flag, since the control step never reads this state to choose a retreat.
    /// </summary>
    public enum STATE
    {
        IDLE = 0,
        PATROLING = 1,
        RELAXING = 2,
        CHASING = 3,
        ATTACKING = 4,
        FROST = 5,
        HURT = 6,
        RETREAT = 7,
        DIE = 8,
    }

    /// <summary>Closer than this to a walk or retreat point counts as there.</summary>
    public const float ArriveDistance = 2.5f;

    public const float KnockBackSpeed = 50f;
    public const float KnockBackAcceleration = 1000f;
    public const float KnockOutBonus = 2f;
    public const float BotStrikeFactor = 0.5f;
    public const float ViewPauseAfterHittingBot = 0.5f;
    public const float GroundProbe = 2f;

    // Fighters stand on the floor's top face: the probe starts a little above it so it cannot start inside.
    private const float ProbeLift = 0.5f;

    // A chase re-plans once the target has moved this far from the last planned end.
    private const float ChaseReplanDistance = 0.5f;

    public STATE state = STATE.IDLE;

    public PlayerModelling? enemyModelling;
    public EnemyManager? enemyManager;
    public EffectController? effectController;
    public Collider[] myCol = [];
    public NavMeshAgent? agent;
    public Rigidbody? myRB;

    /// <summary>
    /// All three are worked out from the row's speed in SetupEnemy, so values set before that call
    /// are lost.
    /// </summary>
    public float moveSpeed;
    public float slowSpeed;
    public float retreatSpeed;

    /// <summary>
    /// The layers SearchPoint accepts as floor; the bot template adds the default layer, where the
    /// arena's floor sits.
    /// </summary>
    public int Ground = GameLayers.GroundMask;
    public bool walkPointSet;
    public Vector3 walkPoint;
    // Wide rounds and short rests: a bot crosses the arena often enough to find a fighter who keeps still.
    public float walkPointRange = 16f;
    public float relaxTime = 0.5f;
    public float ChaseTime = 5f;
    /// <summary>
    /// Seconds of chase left. It refills while no target is seen and after a chase runs out, but
    /// not while the bot stands in reach and fights.
    /// </summary>
    public float ChaseCD;

    public FieldOfView? FOV;
    public float fightRate;
    public float fightCD;
    /// <summary>
    /// Goes up by one with each bot this one knocks out. It serves both ways: as the power of its
    /// strikes and as the resistance a last hit must exceed to throw it back.
    /// </summary>
    public int myPower = 1;
    public int attackState;
    public bool lastHit;

    /// <summary>The right fist; <see cref="fists"/> holds both.</summary>
    public HitBox? hitBox;
    public HitBox[] fists = [];
    /// <summary>
    /// Counts the bot's own hits on the player, where hurtCount counts the player's hits on the
    /// bot; each leads to a retreat at its own limit.
    /// </summary>
    public int punchCount;
    public int hurtCount;

    public bool isRetreating;
    /// <summary>
    /// Set when another bot's strike lands; EndOfHurtAnim turns it into a retreat, so the hurt
    /// reaction plays out first.
    /// </summary>
    public bool preRetreat;
    public float retreatTime = 3f;
    public float retreatCD;
    public bool retreatPointSet;
    public Vector3 retreatPoint;
    public float retreatPointRange = 10f;

    public float defaultAcceleration;
    public float defaultAngularSpeed;
    /// <summary>
    /// The animator's speed multiplier from before the bot entered liquid, meaningful only while
    /// setTemp is true.
    /// </summary>
    public float temp;
    public bool setTemp;

    /// <summary>
    /// The end of the last path asked for by WalkTo or Chase. Both share it, so changing from one
    /// to the other plans anew unless the goal is the same.
    /// </summary>
    private Vector3 plannedTo;
    private bool isSetUp;

    private EnemyData Data => enemyManager!.enemyData;

    private float DeltaTime => Time.DeltaTime;

    private Animator? ModelAnimator => enemyModelling?.modelAnimator;

    /// <summary>
    /// Called by EnemyManager once the stats are copied and the skin is worn, as it reads both.
    /// </summary>
    public void SetupEnemy()
    {
        // A row speed of 0.5 gives 5 for walking, 10 for retreating and 2.5 in liquid.
        moveSpeed = Data.speed * 10f;
        retreatSpeed = moveSpeed * 2f;
        slowSpeed = moveSpeed * 0.5f;
        ChaseCD = ChaseTime;
        retreatCD = retreatTime;
        // Read while the agent still has its normal values: KnockBack changes both, and SetAgent
        // restores them from here.
        defaultAcceleration = agent!.Acceleration;
        defaultAngularSpeed = agent.AngularSpeed;
        OnGameManager.Instance.Bots.Add(this);
        // Wearing a skin builds new fists, so those armed when the template was built may no
        // longer belong to the body.
        fists = BotFists.Arm(enemyModelling!, Transform);
        hitBox = fists.Length > 0 ? fists[0] : null;
        var colliders = new List<Collider>();
        // Inactive objects count too, because arming leaves the fists switched off. Dead disables
        // every collider gathered here.
        GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        myCol = [.. colliders];
        RefreshFightRate();
        isSetUp = true;
    }

    protected override void Update() => FrameStep();

    /// <summary>One frame of behaviour: the lose, hit-box and go-kart checks, the control step in play, the retreat timer.</summary>
    internal void FrameStep()
    {
        // A bot nobody has set up yet has no numbers to act on.
        if (!isSetUp || enemyManager!.isFreezing)
        {
            // The fight, chase and retreat timers are counted further down, so they stand still
            // during a freeze.
            return;
        }
        // HurtBy only brings the health to zero; the knock-out itself starts here. Dead returns at
        // once when the state is already DIE, and that state also keeps EnemyControl below from
        // acting.
        if (Data.health <= 0f)
        {
            Dead();
        }
        CheckHitBox();
        CheckGoKart();
        EnemyControl();
        CheckRetreat();
    }

    public void Frost()
    {
        Stop();
        if (state == STATE.FROST)
        {
            return;
        }
        // Set after Stop, so a repeated freeze still halts the agent but does not redo the rest.
        // DeFrost undoes the view, body and speed changes made below.
        state = STATE.FROST;
        SetView(false);
        SetKinematic(true);
        agent!.Speed = 0f;
    }

    public void DeFrost()
    {
        state = STATE.IDLE;
        enableFov();
        SetKinematic(false);
        agent!.Speed = moveSpeed;
    }

    public void enableFov() => SetView(true);

    /// <summary>
    /// Ends the rest begun by Relaxing, which calls it by name after relaxTime. Dropping the walk
    /// point makes the next patrol step search for a new one.
    /// </summary>
    public void SetWalkPointFalse()
    {
        // A rest that ran out after the knock-out must not stand the bot up again.
        if (state != STATE.DIE)
        {
            state = STATE.IDLE;
        }
        walkPointSet = false;
    }

    /// <summary>
    /// Draws one wait between the row's limits for both fields. DoNomalAction counts fightCD down,
    /// and being hit draws again, so a strike on the bot also delays its next attack.
    /// </summary>
    public void RefreshFightRate() => fightRate = fightCD = Rng.Range(Data.minRate, Data.maxRate);

    public void Stop()
    {
        if (agent is not null)
        {
            agent.Enabled = false;
            agent.Enabled = true;
            // Its own position as the goal leaves the agent nowhere to go, while it stays enabled
            // for the next order.
            agent.SetDestination(Transform.Position);
        }
        ResetFists();
    }

    public void SetIdle()
    {
        state = STATE.IDLE;
        ResetFists();
    }

    public void AttackDone() => ResetFists();

    public void ResetAgent()
    {
        agent!.Enabled = false;
        SetAgent();
        agent.Enabled = true;
    }

    public void SetAgent()
    {
        agent!.Acceleration = defaultAcceleration;
        agent.AngularSpeed = defaultAngularSpeed;
    }

    /// <summary>Turns about the vertical axis only, so the body stays upright.</summary>
    public void LookAtTarget(Transform? target)
    {
        if (target is null || target.GameObject.IsDestroyed)
        {
            return;
        }
        var to = target.Position - Transform.Position;
        to.Y = 0f;
        // A target straight above or below leaves no flat direction to turn to, so the bot keeps
        // its facing.
        if (to.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = MathUtil.LookRotation(to);
        }
    }

    public void Attack()
    {
        if (state == STATE.ATTACKING)
        {
            return;
        }
        state = STATE.ATTACKING;
        agent!.Enabled = false;
        agent.Enabled = true;
        // Picks the clip here and is passed to the fists again in OnAttack, so clip and strike
        // belong together.
        attackState = Rng.Range(1, 3);
        if (attackState == 1)
        {
            enemyModelling!.PlayAnimAttack11();
        }
        else
        {
            enemyModelling!.PlayAnimAttack12();
        }
        // Clears the marks of the previous swing, which CheckHitBox would otherwise go on reading
        // as a hit of this one.
        foreach (var fist in fists)
        {
            fist.hit = false;
        }
    }

    public void OnAttack()
    {
        foreach (var fist in fists)
        {
            // Damage, power and the last-hit mark are read at the moment of the strike, so growth
            // from PowerUp counts from the next strike on.
            fist.Seek(attackState, Data.damage, myPower, lastHit);
        }
    }

    /// <summary>Nothing clears it: from the first mark on every strike of this bot is a last hit.</summary>
    public void SetLastHit() => lastHit = true;

    public void EndOfAttackAnim()
    {
        state = STATE.IDLE;
        enemyModelling!.PlayAnimIdleFight();
        RefreshFightRate();
    }

    public void EndOfHurtAnim()
    {
        SetView(true);
        ResetAgent();
        // A knocked-out bot must not go back to IDLE and its fighting stance.
        if (Data.health <= 0f)
        {
            return;
        }
        state = STATE.IDLE;
        enemyModelling!.PlayAnimIdleFight();
        RefreshFightRate();
        if (preRetreat)
        {
            preRetreat = false;
            isRetreating = true;
        }
        // The player's first hit leaves the count at 1 and the bot fights on; the second makes it
        // 2 and the bot flees. A further hit during the flight turns it back through Staggered.
        if (hurtCount > 1)
        {
            isRetreating = true;
            hurtCount = 0;
        }
    }

    public void AfterDead() => agent!.Enabled = false;

    public void EndOfDieAnim()
    {
        if (ModelAnimator is { } animator)
        {
            animator.Enabled = false;
        }
        GameObject.Destroy(GameObject);
    }

    /// <summary>A strike lands on this bot.</summary>
    public void HurtBy(HitBox other)
    {
        if (other.dmg <= 0f || Data.health <= 0f)
        {
            return;
        }
        // Thawing comes before the HURT state is set, because DeFrostBot ends in DeFrost, which
        // sets IDLE.
        if (enemyManager!.isFreezing)
        {
            enemyManager.DeFrostBot();
            effectController?.EnableBreakFrostyEffect();
            if (ModelAnimator is { } animator)
            {
                animator.Enabled = true;
            }
        }
        state = STATE.HURT;
        ResetFists();
        RefreshFightRate();
        var striker = other.from;
        var byBot = striker is not null && striker.GameObject.CompareTag(GAME_TAG.Enemy);
        var byPlayer = striker is not null && striker.GameObject.CompareTag(GAME_TAG.Player);
        if (byBot)
        {
            // Half the damage, cut to a whole number: a strike of 15 takes 7, and one of 1 takes
            // nothing.
            enemyManager.GetDame((int)(other.dmg * BotStrikeFactor));
        }
        else if (byPlayer)
        {
            enemyManager.GetDame(other.dmg);
            // Counts the strike even when GetDame ignores its damage inside the immunity window.
            OnGameManager.Instance.Fight.hitsGiven++;
        }
        SoundManager.Instance.PlayPunch();
        LookAtTarget(striker);
        // The striker cannot be null on a knock-out: health was above zero at the guard, and only
        // the two tagged branches above lower it.
        var bonus = Data.health <= 0f ? KnockedOutBy(striker!, byPlayer) : Staggered(other.hitState, byBot, byPlayer);
        SetView(false);
        // A strike that does not knock out throws the bot only if it is both a last hit and
        // stronger than the bot; equal power just stops it.
        if ((other.power > myPower && other.lastHit) || Data.health <= 0f)
        {
            KnockBack(other, bonus);
        }
        else
        {
            Stop();
        }
    }

    public void KnockBack(HitBox other, float bonus)
    {
        if (other.from is null)
        {
            return;
        }
        var v = other.from.Forward * 2f;
        // With a level forward of length one, a knock-out at power 1 throws the bot 2 × (1 + 2) =
        // 6 units, and a last hit of power 3 without the bonus goes equally far.
        var reach = other.power + bonus;
        agent!.Speed = KnockBackSpeed;
        agent.Acceleration += KnockBackAcceleration;
        // Without turning speed the bot slides backwards still facing its striker. These agent
        // values last until ResetAgent, called from EndOfHurtAnim.
        agent.AngularSpeed = 0f;
        agent.SetDestination(Transform.Position + new Vector3(v.X * reach, 0f, v.Z * reach));
    }

    public void Dead()
    {
        if (state == STATE.DIE)
        {
            return;
        }
        state = STATE.DIE;
        enemyModelling!.PlayAnimLose1();
        SoundManager.Instance.PlayKO_Fx();
        OnGameManager.Instance.Bots.Remove(this);
        foreach (var collider in myCol)
        {
            collider.Enabled = false;
        }
        // Without a collider left the body would fall through the floor during the death clip.
        SetKinematic(true);
        SetView(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GAME_TAG.Wall))
        {
            // Dropping both points makes the next step choose a new one instead of pushing on
            // against the wall.
            ForgetPoints();
        }
        if (IncomingStrike(other) is { } strike)
        {
            ResetFists();
            HurtBy(strike);
        }
    }

    /// <summary>The go-kart hurts for as long as it stays on the bot; the damage immunity spaces it out.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (IncomingStrike(other) is { Car: true } kart)
        {
            ResetFists();
            HurtBy(kart);
        }
        // Stay is reported repeatedly, so setTemp lets the slowdown in only once; otherwise the
        // multiplier would be halved again each time and temp would lose the true value.
        if (!setTemp && other.GetComponent<WaterLava>() is not null)
        {
            EnterLiquid();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (setTemp && other.GetComponent<WaterLava>() is not null)
        {
            LeaveLiquid();
        }
    }

    private HitBox? IncomingStrike(Collider other)
    {
        if (!isSetUp || !other.CompareTag(GAME_TAG.HitBox) || other.GetComponent<HitBox>() is not { } strike)
        {
            return null;
        }
        // The bot's own fists touch its body too and must not hurt it.
        return strike.from == Transform ? null : strike;
    }

    private float KnockedOutBy(Transform striker, bool byPlayer)
    {
        if (byPlayer)
        {
            enemyManager!.AddCoinToPlayer();
            PlayerManager.Instance.PowerUp();
        }
        else
        {
            // The winning bot grows in power, damage and size; the player's side is rewarded with
            // coins and its own PowerUp.
            striker.GameObject.GetComponent<EnemyManager>()?.PowerUp();
        }
        return KnockOutBonus;
    }

    private float Staggered(int hitState, bool byBot, bool byPlayer)
    {
        PlayHurt(hitState);
        effectController?.EnableHurtEffect();
        if (byBot)
        {
            preRetreat = true;
        }
        else if (byPlayer)
        {
            // Hitting a fleeing bot turns it back.
            if (isRetreating)
            {
                isRetreating = false;
                hurtCount = 0;
            }
            else
            {
                hurtCount++;
            }
        }
        return 0f;
    }

    private void PlayHurt(int hitState)
    {
        switch (hitState)
        {
            case 1: enemyModelling!.PlayAnimHit11(); break;
            case 2: enemyModelling!.PlayAnimHit12(); break;
            case 3: enemyModelling!.PlayAnimHit13(); break;
        }
    }

    private void CheckHitBox()
    {
        foreach (var fist in fists)
        {
            // The mark is read on each step, so a fist adds to punchCount for every step it still
            // shows a hit on the player.
            if (!fist.hit)
            {
                continue;
            }
            if (fist.isBot)
            {
                isRetreating = true;
                SetView(false);
                Invoke(nameof(enableFov), ViewPauseAfterHittingBot);
            }
            if (fist.isPlayer)
            {
                punchCount++;
            }
        }
        // The third count sends the bot away and starts the count over.
        if (punchCount > 2)
        {
            isRetreating = true;
            punchCount = 0;
        }
    }

    private void CheckGoKart()
    {
        // A disabled view is not consulted, so a bot whose view is shut does not react to the
        // kart.
        if (FOV is { Enabled: true, currentTarget: { } target }
            && target.GameObject.CompareTag(GAME_TAG.Player)
            && target.GameObject.GetComponentInParent<PlayerController>() is { isDrivingCar: true })
        {
            isRetreating = true;
        }
    }

    private void EnemyControl()
    {
        if (!OnGameManager.Instance.IsPlaying || IsBusy())
        {
            return;
        }
        if (isRetreating)
        {
            ReTreatThenAttack();
        }
        else
        {
            DoNomalAction();
        }
    }

    private bool IsBusy() => state is STATE.ATTACKING or STATE.FROST or STATE.HURT or STATE.DIE;

    private void DoNomalAction()
    {
        var target = Target();
        if (target is null)
        {
            Patroling();
            ChaseCD = ChaseTime;
        }
        else if (FOV!.distantToTarget > FOV.interactRadius)
        {
            ChaseCharacter(target);
        }
        else
        {
            Stop();
            state = STATE.IDLE;
            enemyModelling!.PlayAnimIdleFight();
            LookAtTarget(target);
            if (fightCD >= 0f)
            {
                fightCD -= DeltaTime;
            }
            else
            {
                Attack();
            }
        }
    }

    /// <summary>
    /// A knocked-out bot is destroyed after its clip while a view may still hold its transform, so
    /// a destroyed target counts as none.
    /// </summary>
    private Transform? Target() => FOV?.currentTarget is { } target && !target.GameObject.IsDestroyed ? target : null;

    private void Patroling()
    {
        agent!.Speed = moveSpeed;
        if (state is STATE.RELAXING or STATE.HURT or STATE.DIE)
        {
            return;
        }
        state = STATE.PATROLING;
        if (!walkPointSet)
        {
            walkPointSet = SearchPoint(walkPointRange, out walkPoint);
        }
        if (walkPointSet && agent.Enabled)
        {
            walkPointSet = WalkTo(walkPoint);
            // A chase turns the view towards its target; on patrol it is lined up with the body
            // again.
            FOV!.Transform.Rotation = Transform.Rotation;
            enemyModelling!.PlayAnimWalk();
        }
        // Also runs when the search failed, yet a rejected point cannot pass for arrival: at range
        // 16 it lies at least 8 away on both axes, about 11.3 in all, against an ArriveDistance of
        // 2.5.
        if (Vector3.Distance(Transform.Position, walkPoint) < ArriveDistance)
        {
            Relaxing();
        }
    }

    private void Relaxing()
    {
        Stop();
        state = STATE.RELAXING;
        enemyModelling!.PlayAnimIdleFight();
        Invoke(nameof(SetWalkPointFalse), relaxTime);
    }

    private void ChaseCharacter(Transform target)
    {
        if (state is not (STATE.ATTACKING or STATE.HURT or STATE.DIE))
        {
            // Only on entering the chase: the old walk point is dropped, so the patrol after it
            // starts from a fresh one.
            if (state != STATE.CHASING)
            {
                walkPointSet = false;
                state = STATE.CHASING;
                agent!.Speed = moveSpeed;
            }
            FOV!.FaceToTarget();
            Chase(target.Position);
            enemyModelling!.PlayAnimWalk();
        }
        if (ChaseCD > 0f)
        {
            ChaseCD -= DeltaTime;
        }
        else
        {
            Relaxing();
            ChaseCD = ChaseTime;
        }
    }

    private void ReTreatThenAttack()
    {
        if (state is STATE.ATTACKING or STATE.HURT or STATE.DIE)
        {
            return;
        }
        state = STATE.RETREAT;
        agent!.Speed = retreatSpeed;
        if (!retreatPointSet)
        {
            retreatPointSet = SearchPoint(retreatPointRange, out retreatPoint);
        }
        if (retreatPointSet && agent.Enabled)
        {
            retreatPointSet = WalkTo(retreatPoint);
            enemyModelling!.PlayAnimWalk();
        }
        if (Vector3.Distance(Transform.Position, retreatPoint) < ArriveDistance)
        {
            // Only this point is done with, not the retreat: while isRetreating holds, the next
            // step searches for another, until CheckRetreat runs out.
            state = STATE.IDLE;
            retreatPointSet = false;
        }
    }

    /// <summary>
    /// Runs last in the step, so a retreat begun in it is counted at once. Outside a retreat the
    /// timer is kept full, so each new one starts with the whole retreatTime.
    /// </summary>
    private void CheckRetreat()
    {
        if (!isRetreating)
        {
            retreatCD = retreatTime;
            return;
        }
        retreatCD -= DeltaTime;
        if (retreatCD <= 0f)
        {
            isRetreating = false;
            SetIdle();
            Stop();
        }
    }

    /// <summary>
    /// A point at least half the range away on both axes, in one of the four diagonal quadrants;
    /// it counts only above the floor. The point is kept either way: arrival is measured against it.
    /// </summary>
    internal bool SearchPoint(float range, out Vector3 point)
    {
        float x, z;
        // Draws until both offsets fall in the outer half: at range 16, x = 10 and z = -9 pass,
        // while x = 10 and z = 3 are drawn again. About one pair in four passes.
        do
        {
            x = Rng.Range(-range, range);
            z = Rng.Range(-range, range);
        }
        while (MathF.Abs(x) < range / 2f || MathF.Abs(z) < range / 2f);
        var position = Transform.Position;
        point = new Vector3(position.X + x, position.Y, position.Z + z);
        var down = -Transform.Up;
        // The ray starts 0.5 above the point and is 2.5 long, so it finds floor down to 2 below
        // the bot's own height.
        return Physics.Raycast(point - (down * ProbeLift), down, GroundProbe + ProbeLift, Ground, out _);
    }

    /// <summary>
    /// Plans only when the point changed or the path was dropped; false when the agent can reach
    /// neither the point nor near it, so the next step picks another instead of walking in place.
    /// </summary>
    private bool WalkTo(Vector3 point)
    {
        if (agent!.HasPath && plannedTo == point)
        {
            return true;
        }
        plannedTo = point;
        return agent.SetDestination(point) && agent.PathStatus == NavPathStatus.Complete;
    }

    private void Chase(Vector3 target)
    {
        // Compared as squares: a target that moved 0.3 gives 0.09, under 0.25, and keeps the path;
        // 0.6 gives 0.36 and plans again.
        if (!agent!.HasPath || Vector3.DistanceSquared(plannedTo, target) > ChaseReplanDistance * ChaseReplanDistance)
        {
            plannedTo = target;
            agent.SetDestination(target);
        }
    }

    private void ForgetPoints()
    {
        walkPointSet = false;
        retreatPointSet = false;
    }

    private void ResetFists()
    {
        foreach (var fist in fists)
        {
            fist.ResetHitBox();
        }
    }

    /// <summary>Switches the view on or off, its drawn cone with it.</summary>
    public void SetView(bool on)
    {
        if (FOV is null)
        {
            return;
        }
        FOV.Enabled = on;
        // A view switched off stops refreshing its cone: hide it rather than leave it frozen.
        if (FOV.viewMeshFilter.IsAlive())
        {
            FOV.viewMeshFilter.Visible = on && FOV.drawFov;
        }
    }

    private void SetKinematic(bool on)
    {
        if (myRB is not null)
        {
            myRB.IsKinematic = on;
        }
    }

    private void EnterLiquid()
    {
        setTemp = true;
        agent!.Speed = slowSpeed;
        if (ModelAnimator is { } animator)
        {
            temp = animator.GetFloat(FighterAnimations.SpeedMultiplier);
            animator.SetFloat(FighterAnimations.SpeedMultiplier, temp * 0.5f);
        }
    }

    private void LeaveLiquid()
    {
        ModelAnimator?.SetFloat(FighterAnimations.SpeedMultiplier, temp);
        setTemp = false;
        // The speed from before is not stored, since a retreat may have begun or ended in the
        // liquid; the flag decides which one applies now.
        agent!.Speed = isRetreating ? retreatSpeed : moveSpeed;
    }
}
