/*
 * Animates objects that the scene builder assigns, from a single per-frame update. Both timers
 * advance first, then the cone is rebuilt and thinned effects restart. A due hit resets its timer
 * before the number is placed, so flash, sparks and number start over in the same frame.
 */
using Engine.Rendering;
using Engine.Rendering.Effects;

/// <summary>Keeps the showcase lively: the view cone sweeps, hits land, bursts replay as they thin out.</summary>
public sealed class ShowcaseDirector : Behaviour
{
    private const float HitEvery = 0.9f;
    private const float NumberRise = 1.1f;

    private static readonly Color ConeCentre = new(90, 255, 110, 150);
    private static readonly Color ConeRim = new(90, 255, 110, 40);

    private float clock;
    private float sinceHit;

    public DynamicMesh? ViewCone { get; set; }

    public HitFlash? Victim { get; set; }

    public WorldText? DamageNumber { get; set; }

    public List<ParticleEffect> Loops { get; } = [];

    public ParticleEffect? HitSparks { get; set; }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        clock += dt;
        sinceHit += dt;
        ViewCone?.BuildFan(4.5f, 72f + (6f * MathF.Sin(clock * 2f)), 24, ConeCentre, ConeRim);
        foreach (var effect in Loops)
        {
            // With a Burst of 40, 13 alive gives 39 and replays, while 14 gives 42 and waits.
            if (!effect.IsPlaying || effect.AliveCount * 3 < effect.Burst)
            {
                effect.Play();
            }
        }
        if (sinceHit >= HitEvery)
        {
            Hit();
        }
        RiseNumber();
    }

    private void Hit()
    {
        sinceHit = 0f;
        Victim?.Flash();
        HitSparks?.Play();
    }

    private void RiseNumber()
    {
        if (DamageNumber is null)
        {
            return;
        }
        DamageNumber.Offset = DamageNumber.Offset with { Y = 2.3f + (sinceHit * NumberRise) };
        // Stays opaque until 0.55 s after a hit, then fades in a straight line to 0 at 0.9 s.
        DamageNumber.Alpha = Math.Clamp((HitEvery - sinceHit) / 0.35f, 0f, 1f);
    }
}
