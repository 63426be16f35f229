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

    /// <summary>Effect shown where a solid contact lands; null draws nothing.</summary>
    public HitEffectPool? HitEffect;

    /// <summary>The volume counts only while its object is shown and its collider switched on.</summary>
    public bool IsLive => collider is { Enabled: true } && GameObject.ActiveInHierarchy;

    protected override void Awake() => collider ??= GetComponent<Collider>();

    /// <summary>Makes the object a strike volume of the owner: tagged, on the hit-box layer, with a trigger sphere.</summary>
    public static HitBox AddTo(GameObject volume, Transform owner, float radius, HitEffectPool? effect)
    {
        volume.Tag = GAME_TAG.HitBox;
        volume.Layer = GameLayers.HitBox;
        var sphere = volume.GetComponent<SphereCollider>() ?? volume.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        var hitBox = volume.GetComponent<HitBox>() ?? volume.AddComponent<HitBox>();
        hitBox.collider = sphere;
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
    }

    /// <summary>
    /// A grown fighter's fist swings high above an ordinary body, so its volume drops to the height
    /// the same fist would have at normal size; the forward reach still grows with the fighter.
    /// </summary>
    private void ReachDown()
    {
        if (collider is null || from is null || Car)
        {
            return;
        }
        var growth = from.LossyScale.Y;
        var drop = Vector3.Zero;
        if (growth > 1f)
        {
            var height = Transform.Position.Y - from.Position.Y;
            drop.Y = -(height - (height / growth));
        }
        collider.Center = Transform.InverseTransformDirection(drop) / Transform.LossyScale;
    }

    // A fighter's colliders sit on its root or its children; the owner is the fighter's root.
    private bool IsOwner(Transform other) => from is not null && (other == from || other.IsChildOf(from));
}
