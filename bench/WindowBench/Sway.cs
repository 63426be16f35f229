/*
 * Swings four bones, cached in Start, by the sine of a running clock while steadily turning the
 * whole object about Y.
 */
using Engine.Core;
using Engine.Mathematics;

namespace WindowBench;

/// <summary>Stands in for the animation layer: swings a fighter's limbs every frame.</summary>
internal sealed class Sway : Behaviour
{
    private Transform[] limbs = [];
    private float clock;

    /// <summary>
    /// Read only in Start, as the clock's first value; later changes have no effect.
    /// </summary>
    public float Phase { get; set; }

    protected override void Start()
    {
        var model = GetComponent<FighterModel>()!;
        limbs =
        [
            model.Bone(FighterRig.UpperArmLeft)!, model.Bone(FighterRig.UpperArmRight)!,
            model.Bone(FighterRig.UpperLegLeft)!, model.Bone(FighterRig.UpperLegRight)!,
        ];
        clock = Phase;
    }

    protected override void Update()
    {
        clock += Runtime.Time.DeltaTime;
        // One full swing takes 2π/7, about 0.9 s of clock time.
        var swing = MathF.Sin(clock * 7f) * 35f;
        for (var i = 0; i < limbs.Length; i++)
        {
            // Even indexes are left limbs and odd ones right, so the sides swing oppositely; this
            // relies on the order in Start.
            limbs[i].LocalRotation = MathUtil.Euler((i & 1) == 0 ? swing : -swing, 0f, 0f);
        }
        Transform.Rotate(new System.Numerics.Vector3(0f, 40f * Runtime.Time.DeltaTime, 0f));
    }
}
