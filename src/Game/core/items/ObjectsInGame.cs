using Engine.Physics;

/// <summary>
/// A loose object that a punch turns into a projectile: armed with the striker's damage until it
/// comes to rest or reaches a fighter other than the one who threw it.
/// </summary>
public sealed class ObjectsInGame : Behaviour
{
    public const int ThrownHitState = 2;

    public bool canAttack;

    public bool canGetHit;

    /// <summary>The object's own hit volume, switched on only while it flies.</summary>
    public HitBox? objHitBox;

    public Rigidbody? body;

    // Reaching a fighter disarms once this step's contacts are through: the fighter reads the
    // volume's damage in the same step, in whichever order the two hear of it.
    private bool reachedFighter;

    protected override void Start()
    {
        body ??= GetComponent<Rigidbody>();
        objHitBox ??= GetComponentInChildren<HitBox>(includeInactive: true);
        if (objHitBox is null)
        {
            Log.Warning($"{Name}: throwable without its own hit volume; it never hurts anyone");
        }
        Disarm();
    }

    public void Disarm()
    {
        reachedFighter = false;
        canAttack = false;
        canGetHit = true;
        if (objHitBox is not null)
        {
            objHitBox.dmg = 0f;
            SwitchHitVolume(objHitBox, false);
        }
    }

    protected override void FixedUpdate()
    {
        if (canAttack && (reachedFighter || body is { IsAtRest: true }))
        {
            Disarm();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var striker = collision.Collider;
        if (!canGetHit || striker.IsTrigger || !striker.CompareTag(GAME_TAG.HitBox) || striker.GetComponent<HitBox>() is not { } fist)
        {
            return;
        }
        Arm(fist);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (canAttack && IsFighter(other) && !IsThrower(other.Transform))
        {
            reachedFighter = true;
        }
    }

    private static bool IsFighter(Collider other) => other.CompareTag(GAME_TAG.Player) || other.CompareTag(GAME_TAG.Enemy);

    private static void SwitchHitVolume(HitBox volume, bool on)
    {
        if (volume.collider is { } collider)
        {
            collider.Enabled = on;
        }
    }

    private void Arm(HitBox fist)
    {
        if (objHitBox is null)
        {
            return;
        }
        objHitBox.from = fist.from;
        objHitBox.Seek(ThrownHitState, fist.dmg, 0, false);
        canAttack = true;
        canGetHit = false;
        SwitchHitVolume(objHitBox, true);
    }

    private bool IsThrower(Transform other)
    {
        var thrower = objHitBox?.from;
        return thrower is not null && (other == thrower || other.IsChildOf(thrower));
    }
}
