using System.Numerics;
using Engine.Physics;

/// <summary>
/// The hit volume of a fist or the go-kart: carries the strike the owner armed it with and
/// records what it touched, so the owner and the victim can read the contact.
/// </summary>
public sealed class HitBox : Behaviour
{
    private const float ObjectPunchImpulse = 500f;
    private const float HitEffectLifetime = 1f;

    public Collider? collider;

    /// <summary>
    /// A fist's solid part, the same size as its volume: its collisions are the strikes on
    /// objects, boxes and fighters. It touches without pushing (its layer pushes nothing).
    /// </summary>
    public Collider? solidCollider;

    public Transform? from;

    public Transform? to;

    public float dmg;

    public int hitState;

    public int power;

    public bool hit;

    public bool lastHit;

    public bool isBot;

    public bool isPlayer;

    public bool Car;

    /// <summary>How far ahead of the fist, along the owner's facing, the volume sits (world units).</summary>
    public float lead;

    /// <summary>Effect shown where a solid contact lands; null draws nothing.</summary>
    public HitEffectPool? HitEffect;

    /// <summary>The volume counts only while its object is shown and its collider switched on.</summary>
    public bool IsLive => collider is { Enabled: true } && GameObject.ActiveInHierarchy;

    protected override void Awake() => collider ??= GetComponent<Collider>();

    /// <summary>
    /// Makes the object a strike volume of the owner: tagged, on the hit-box layer, with a trigger
    /// sphere and, for a fist, a solid one as well.
    /// </summary>
    public static HitBox AddTo(GameObject volume, Transform owner, float radius, HitEffectPool? effect, bool solid)
    {
        volume.Tag = GAME_TAG.HitBox;
        volume.Layer = GameLayers.HitBox;
        var hitBox = volume.GetComponent<HitBox>() ?? volume.AddComponent<HitBox>();
        hitBox.collider ??= volume.AddComponent<SphereCollider>();
        Shape(hitBox.collider, radius, trigger: true);
        if (solid)
        {
            hitBox.solidCollider ??= volume.AddComponent<SphereCollider>();
            Shape(hitBox.solidCollider, radius, trigger: false);
        }
        hitBox.from = owner;
        hitBox.HitEffect = effect;
        return hitBox;
    }

    public void Seek(int state, float _dmg, int _power, bool _lastHit)
    {
        hitState = state;
        dmg = _dmg;
        power = _power;
        lastHit = _lastHit;
    }

    public void ResetHitBox()
    {
        isBot = false;
        isPlayer = false;
        to = null;
        dmg = 0f;
        hitState = 0;
        power = 0;
        hit = false;
    }

    protected override void LateUpdate() => ReachDown();

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Transform;
        if (IsOwner(other) || Car)
        {
            return;
        }
        var go = collision.GameObject;
        if (go.CompareTag(GAME_TAG.Obj) || go.CompareTag(GAME_TAG.Player) || go.CompareTag(GAME_TAG.Enemy))
        {
            Strike(collision);
            if (go.CompareTag(GAME_TAG.Obj) && collision.Rigidbody is { } body && from is not null)
            {
                var push = Vector3.Normalize(other.Position - from.Position + Vector3.UnitY);
                body.ApplyImpulse(push * ObjectPunchImpulse);
            }
        }
        if (go.CompareTag(GAME_TAG.Box))
        {
            Strike(collision);
        }
    }

    private void Touch(Collider other)
    {
        if (IsOwner(other.Transform))
        {
            return;
        }
        hit = true;
        if (other.GameObject.CompareTag(GAME_TAG.Player))
        {
            isPlayer = true;
            isBot = false;
        }
        else if (other.GameObject.CompareTag(GAME_TAG.Enemy))
        {
            isBot = true;
            isPlayer = false;
        }
    }

    private void Strike(Collision collision)
    {
        to = collision.Transform;
        SoundManager.Instance.PlayPunch();
        HitEffect?.Spawn(collision.Contact.Point, HitEffectLifetime);
        if (!collision.GameObject.CompareTag(GAME_TAG.Player) && !collision.GameObject.CompareTag(GAME_TAG.Enemy))
        {
            OnGameManager.Instance.Fight.objectsStruck++;
        }
    }

    private static void Shape(Collider collider, float radius, bool trigger)
    {
        if (collider is SphereCollider sphere)
        {
            sphere.Radius = radius;
        }
        collider.IsTrigger = trigger;
    }

    /// <summary>
    /// A grown fighter's fist swings high above an ordinary body, so its volume drops to the height
    /// the same fist would have at normal size; the forward reach still grows with the fighter.
    /// The volume sits <see cref="lead"/> ahead of the fist, where the fighter's blows land.
    /// </summary>
    private void ReachDown()
    {
        if (collider is null || from is null || Car)
        {
            return;
        }
        var growth = from.LossyScale.Y;
        var drop = from.Forward * lead;
        drop.Y = 0f;
        if (growth > 1f)
        {
            var height = Transform.Position.Y - from.Position.Y;
            drop.Y = -(height - (height / growth));
        }
        var center = Transform.InverseTransformDirection(drop) / Transform.LossyScale;
        collider.Center = center;
        solidCollider?.Center = center;
    }

    // A fighter's colliders sit on its root or its children; the owner is the fighter's root.
    private bool IsOwner(Transform other) => from is not null && (other == from || other.IsChildOf(from));
}
