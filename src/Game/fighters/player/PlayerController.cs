using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using TekoSDK.Singleton;

/// <summary>
/// The player fighter's behaviour: movement, go-kart, view control and combat. It polls the match
/// state every frame, so its subscriber reactions stay empty.
/// </summary>
public sealed partial class PlayerController : Teko_Singleton<PlayerController>, IGameSubscriber
{
    public const float PushedPast = 0.2f;
    public const float FullBar = 100f;
    public const float DashSpeed = 50f;
    public const float StartViewRadius = 5f;
    public const float MaxViewRadius = 12f;
    public const float KartSpeedFactor = 2f;
    public const float LavaSpeedFactor = 0.5f;
    public const float ViewOnDelay = 0.4f;
    public const float ViewUndrawDelay = 0.3f;
    public const float ViewCloseDelay = 0.4f;

    public enum STATE
    {
        IDLE = 0,
        MOVING = 1,
        ATTACKING = 2,
        HURT = 3,
        DIE = 4,
        WIN = 5,
    }

    private static readonly WaitForSeconds ViewOnWait = new(ViewOnDelay);

    // The routines' steps, made once: a walk or a strike then starts its routine without allocating.
    private Action? viewOn;
    private Action? strike;
    private double lastFovOffAt = double.NaN;

    public STATE state = STATE.IDLE;

    public PlayerManager? playerManager;

    public PlayerModelling? playerModelling;

    public EffectController? effectController;

    public FieldOfView? fov;

    public Joystick? joystick;

    public Vector3 inputValue;

    public float inputSqrMagnitude;

    public float walkspeed = 5f;

    public float moveSpeed;

    public bool speedUp;

    public GameObject? SpeedUpFx;

    public float turnSmoothTime = 0.1f;

    public float turnSmoothVelocity;

    public NavMeshAgent? agent;

    public float defaultAcceleration;

    public float defaultAngularSpeed;

    public Rigidbody? myRB;

    public Slider? powerBar;

    public float powerIncreaseValue = 50f;

    public float fovIncreaseValue = 7f;

    public float maxFovValue = MaxViewRadius;

    public bool fovOn;

    public bool isAttackCo;

    /// <summary>The drawn view cone.</summary>
    public MeshRenderer? visualMat;

    public Color green = new(88, 220, 96, 96);

    public Color red = new(235, 64, 64, 120);

    public GoKart? Car;

    public Animator? CarController;

    public bool isDrivingCar;

    public float GoKartCD;

    public float goKartSmothDamp = 0.5f;

    public float goKartSmothDamp_CD = 0.5f;

    public bool inLavar;

    public bool setTemp;

    public float temp;

    private float DeltaTime => Time.DeltaTime;

    private OnGameManager Match => OnGameManager.Instance;

    protected override void Start()
    {
        SetUpController();
        Match.AddSubcriber(this);
    }

    protected override void Update()
    {
        playerManager?.UpdatePowerBar();
        if (!Match.IsPlaying)
        {
            return;
        }
        CheckLose();
        CheckWin();
        Movevement();
        CheckGoKartTimeLife();
        CheckHitBoxes();
    }

    public void SetUpController()
    {
        Car?.GameObject.SetActive(false);
        FindHudParts();
        powerBar!.Max = FullBar;
        powerBar.Value = 0f;
        if (agent is not null)
        {
            defaultAcceleration = agent.Acceleration;
            defaultAngularSpeed = agent.AngularSpeed;
            agent.Speed = DashSpeed;
        }
        leftHandFX?.SetActive(false);
        rightHandFX?.SetActive(false);
        SetUpFist(leftHitBox);
        SetUpFist(rightHitBox);
        if (fov is not null)
        {
            fov.drawFov = false;
            fov.viewRadius = StartViewRadius;
        }
        maxFovValue = MaxViewRadius;
        TurnOffSpeedUpFx();
    }

    /// <summary>Hides the fist volume (the attack clips show it around each strike) and makes it this fighter's own.</summary>
    public void SetUpFist(HitBox? fist)
    {
        if (fist is null)
        {
            return;
        }
        fist.GameObject.SetActive(false);
        fist.from = Transform;
    }

    public void Movevement()
    {
        if (state is STATE.ATTACKING or STATE.HURT or STATE.DIE or STATE.WIN)
        {
            FovOff();
            return;
        }
        ReadJoystick();
        if (inputSqrMagnitude > PushedPast)
        {
            MoveByStick();
        }
        else
        {
            StickCentred();
        }
    }

    public void CheckGoKartTimeLife()
    {
        if (GoKartCD <= 0f)
        {
            return;
        }
        GoKartCD -= DeltaTime;
        if (GoKartCD <= 0f && isDrivingCar)
        {
            isDrivingCar = false;
            DisableGoKart();
        }
    }

    public void ControlFov()
    {
        var target = fov?.currentTarget;
        if (!IsAlive(target))
        {
            Tint(green);
            return;
        }
        FaceTowards(target!.Position);
        target.GameObject.GetComponentInParent<EnemyManager>()?.EnableTargetedIcon();
        Tint(red);
        if (!isAttackCo)
        {
            isAttackCo = true;
            attackCo = StartRoutine(AttackCoWait, strike ??= AttackCo);
        }
    }

    /// <summary>The end of a view-on, <see cref="ViewOnDelay"/> after walking began.</summary>
    public void FovOn()
    {
        Log.Info("FOV on");
        if (fov is not null)
        {
            fov.Enabled = true;
            fov.drawFov = true;
        }
        isAttackCo = false;
    }

    /// <summary>
    /// Starts a view-off: undrawn after 0.3 s, closed and back to the first radius 0.1 s later.
    /// Started in every frame of an attack or hit, so it runs on pooled delayed calls rather than
    /// a routine per frame; a ride start cancels them as it stops the routines. A second one at
    /// the same game time would only repeat the same steps at the same moment, so it is skipped:
    /// while a video stops the clock mid-strike they would otherwise pile up every frame.
    /// </summary>
    public void FovOff()
    {
        var now = Time.Elapsed;
        if (now == lastFovOffAt && IsInvoking(nameof(CloseFov)))
        {
            return;
        }
        lastFovOffAt = now;
        Invoke(nameof(UndrawFov), ViewUndrawDelay);
        Invoke(nameof(CloseFov), ViewCloseDelay);
    }

    public void UndrawFov()
    {
        if (fov is not null)
        {
            fov.drawFov = false;
        }
        fovOn = false;
    }

    public void CloseFov()
    {
        if (fov is null)
        {
            return;
        }
        fov.currentTarget = null;
        fov.viewRadius = StartViewRadius;
        fov.Enabled = false;
    }

    public void EnableGoCart()
    {
        state = STATE.IDLE;
        atk_state = ATK_STATE.IDLE;
        powerBar?.Value = 0f;
        myRB?.Velocity = Vector3.Zero;
        effectController?.EnableBoomEffect();
        if (Car is not null)
        {
            Car.GameObject.SetActive(true);
            Car.SetUpGoKart();
        }
        StopAllRoutines();
        CloseViewNow();
        ResetAgent();
        isDrivingCar = true;
        playerModelling?.PlayAnimDrivingCar();
        ShowView(false);
    }

    public void DisableGoKart()
    {
        state = STATE.IDLE;
        effectController?.EnableBoomEffect();
        Car?.GameObject.SetActive(false);
        GamePanel.Instance.isGoKart = false;
        playerModelling?.PlayAnimIdleFight();
        ShowView(true);
    }

    public void IncreaseSpeed(float percent) => walkspeed += walkspeed * percent;

    public void TurnOffSpeedUpFx() => SpeedUpFx?.SetActive(false);

    public void ResetAgent()
    {
        SetAgent();
        if (agent is not null)
        {
            agent.Enabled = false;
            agent.Enabled = true;
        }
    }

    public void SetAgent()
    {
        if (agent is not null)
        {
            agent.Acceleration = defaultAcceleration;
            agent.AngularSpeed = defaultAngularSpeed;
        }
    }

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

    public void GameOver()
    {
    }

    public void GameCompleted()
    {
    }

    // Any speed-changing volume slows the fighter; the ride ignores it.
    protected override void OnTriggerStay(Collider other)
    {
        if (isDrivingCar || other.GetComponent<WaterLava>() is null)
        {
            return;
        }
        inLavar = true;
        if (!setTemp && playerModelling?.modelAnimator is { } animator)
        {
            setTemp = true;
            temp = animator.GetFloat(FighterAnimations.SpeedMultiplier);
            animator.SetFloat(FighterAnimations.SpeedMultiplier, temp * LavaSpeedFactor);
        }
    }

    // Leaving on the kart counts too: a ride out of lava must not leave the fighter slowed after it.
    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<WaterLava>() is null)
        {
            return;
        }
        if (setTemp)
        {
            playerModelling?.modelAnimator?.SetFloat(FighterAnimations.SpeedMultiplier, temp);
        }
        setTemp = false;
        inLavar = false;
    }

    /// <summary>The HUD's stick and bar; an unseen bar stands in when the scene has none, so walking and combos still work.</summary>
    private void FindHudParts()
    {
        joystick ??= HudJoystick();
        var hudBar = GamePanel.Instance.powerBar;
        if (playerManager is not null)
        {
            playerManager.powerBar ??= hudBar;
        }
        powerBar ??= hudBar?.powerBar;
        if (powerBar is null)
        {
            Log.Info("PlayerController: the HUD has no power bar; combos count on an unseen one");
            var holder = new GameObject("PowerBar (unseen)");
            holder.Transform.SetParent(Transform, worldPositionStays: false);
            powerBar = holder.AddComponent<Slider>();
        }
        if (joystick is null)
        {
            Log.Info("PlayerController: the scene has no joystick yet; the fighter stands still until one shows up");
        }
    }

    private Joystick? HudJoystick() => Match.Joystick ?? GamePanel.Instance.JoystickPanel;

    private void ReadJoystick()
    {
        joystick ??= HudJoystick();
        inputValue = joystick is null ? Vector3.Zero : new Vector3(joystick.Horizontal, 0f, joystick.Vertical);
        inputSqrMagnitude = inputValue.LengthSquared();
    }

    private void MoveByStick()
    {
        state = STATE.MOVING;
        moveSpeed = isDrivingCar ? walkspeed * KartSpeedFactor : inLavar ? walkspeed * LavaSpeedFactor : walkspeed;
        ControlFov();
        if (isDrivingCar)
        {
            Drive();
        }
        else
        {
            Walk();
        }
        var direction = Vector3.Normalize(inputValue);
        Transform.Position += direction * moveSpeed * DeltaTime;
        var yaw = MathUtil.SmoothDampAngle(Transform.EulerAngles.Y, MathUtil.YawOf(direction), ref turnSmoothVelocity, turnSmoothTime, DeltaTime);
        Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
    }

    private void Drive()
    {
        CarController?.SetBool(GAME_ANIM.Move, true);
        goKartSmothDamp_CD -= DeltaTime;
        if (goKartSmothDamp_CD < 0f)
        {
            Car?.EnableHitBox();
        }
        playerModelling?.PlayAnimDrivingCar();
    }

    private void Walk()
    {
        powerBar?.Value += powerIncreaseValue * DeltaTime;
        if (!fovOn)
        {
            fovOn = true;
            StartRoutine(ViewOnWait, viewOn ??= FovOn);
        }
        if (fov is not null && fov.viewRadius < maxFovValue)
        {
            fov.viewRadius += fovIncreaseValue * DeltaTime;
        }
        playerModelling?.PlayAnimWalk();
        AttackDone();
    }

    private void StickCentred()
    {
        if (joystick is { Released: true } && state == STATE.MOVING && !isDrivingCar)
        {
            Attack();
        }
        if (isDrivingCar)
        {
            CarController?.SetBool(GAME_ANIM.Move, false);
            Car?.DisableHitBox();
            goKartSmothDamp_CD = goKartSmothDamp;
        }
    }

    /// <summary>
    /// The ride drops the pending view sequences, so it closes the view itself: a target seen
    /// before the ride would otherwise stay the view's target all ride long and steer the kart
    /// towards it, and a view-on cut short would keep the cone undrawn after the ride.
    /// </summary>
    private void CloseViewNow()
    {
        CancelInvoke(nameof(UndrawFov));
        CancelInvoke(nameof(CloseFov));
        UndrawFov();
        CloseFov();
    }

    private void ShowView(bool shown)
    {
        if (fov is null)
        {
            return;
        }
        fov.Enabled = shown;
        fov.GameObject.SetActive(shown);
        fov.viewMeshFilter?.GameObject.SetActive(shown);
    }

    private void Tint(Color color)
    {
        if (visualMat is not null)
        {
            visualMat.Color = color;
        }
    }

    private static bool IsAlive([NotNullWhen(true)] Transform? holder) => holder is not null && holder.GameObject.IsAlive();

    /// <summary>Turns about the vertical axis only, so the body never tips towards a lower or higher point.</summary>
    private void FaceTowards(Vector3 point)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = MathUtil.Euler(0f, MathUtil.YawOf(to), 0f);
        }
    }
}
