using System.Numerics;
using Engine.Audio;
using Engine.Physics;

/// <summary>
/// The go-kart under the player during a ride: arms its hit box for a run-over and shoves loose
/// boxes and objects out of the way. Damage to bots comes from the hit box, not from the shove.
/// </summary>
public sealed class GoKart : Behaviour
{
    public const float Damage = 100f;
    public const int RunOverState = 2;
    public const int RunOverPower = 5;
    public const float ShoveImpulse = 300f;

    public HitBox? carHitBox;

    public float carDmg = Damage;

    public PlayerManager? player;

    public AudioSource? sfx;

    /// <summary>Owned by the rider; the hit box stays hidden until the kart has moved for a moment.</summary>
    public void SetUpGoKart()
    {
        carDmg = Damage;
        if (carHitBox is null)
        {
            return;
        }
        carHitBox.from = Rider;
        carHitBox.Seek(RunOverState, carDmg, RunOverPower, _lastHit: true);
        DisableHitBox();
    }

    public void EnableHitBox() => carHitBox?.GameObject.SetActive(true);

    public void DisableHitBox() => carHitBox?.GameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (sfx is null || sfx.IsPlaying)
        {
            return;
        }
        var sounds = SoundManager.Instance;
        sfx.Clip ??= sounds.sfxGoKart;
        sfx.Mute = !DataManager.Instance.globalData.IsSoundOn;
        sfx.Play();
    }

    protected override void OnDisable() => sfx?.Stop();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GAME_TAG.Box) && !other.CompareTag(GAME_TAG.Obj))
        {
            return;
        }
        if (other.AttachedRigidbody is not { } body || carHitBox is null)
        {
            return;
        }
        carHitBox.to = other.Transform;
        var away = other.Transform.Position - Rider.Position;
        if (away.LengthSquared() > 1e-8f)
        {
            body.ApplyImpulse(Vector3.Normalize(away) * ShoveImpulse);
        }
    }

    private Transform Rider => player.IsAlive() ? player.Transform : Transform.Parent ?? Transform;
}
