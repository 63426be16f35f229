using System.Numerics;
using Engine.Animation;

/// <summary>
/// One key of the whole rig in Euler degrees. Arms and legs swing forward with negative X, the spine
/// leans forward with positive X, knees bend with positive X; Lift raises the hips.
/// </summary>
public readonly record struct FighterPose
{
    public Vector3 Spine { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 ArmLeft { get; init; }
    public Vector3 ElbowLeft { get; init; }
    public Vector3 ArmRight { get; init; }
    public Vector3 ElbowRight { get; init; }
    public Vector3 LegLeft { get; init; }
    public Vector3 KneeLeft { get; init; }
    public Vector3 LegRight { get; init; }
    public Vector3 KneeRight { get; init; }
    public Vector3 Hips { get; init; }
    public float Lift { get; init; }

    /// <summary>Keys every bone, so a clip never inherits a limb from the one before.</summary>
    public void Key(AnimationClip clip, float time, float hipsHeight)
    {
        clip.AddRotationKey(FighterRig.Hips, time, MathUtil.Euler(Hips))
            .AddPositionKey(FighterRig.Hips, time, new Vector3(0f, hipsHeight + Lift, 0f))
            .AddRotationKey(FighterRig.Spine, time, MathUtil.Euler(Spine))
            .AddRotationKey(FighterRig.Head, time, MathUtil.Euler(Head))
            .AddRotationKey(FighterRig.UpperArmLeft, time, MathUtil.Euler(ArmLeft))
            .AddRotationKey(FighterRig.LowerArmLeft, time, MathUtil.Euler(ElbowLeft))
            .AddRotationKey(FighterRig.UpperArmRight, time, MathUtil.Euler(ArmRight))
            .AddRotationKey(FighterRig.LowerArmRight, time, MathUtil.Euler(ElbowRight))
            .AddRotationKey(FighterRig.UpperLegLeft, time, MathUtil.Euler(LegLeft))
            .AddRotationKey(FighterRig.LowerLegLeft, time, MathUtil.Euler(KneeLeft))
            .AddRotationKey(FighterRig.UpperLegRight, time, MathUtil.Euler(LegRight))
            .AddRotationKey(FighterRig.LowerLegRight, time, MathUtil.Euler(KneeRight));
    }

    /// <summary>The same pose with left and right swapped (a strike with the other fist).</summary>
    public FighterPose Mirrored() => this with
    {
        Spine = Flip(Spine),
        Head = Flip(Head),
        Hips = Flip(Hips),
        ArmLeft = Flip(ArmRight),
        ElbowLeft = Flip(ElbowRight),
        ArmRight = Flip(ArmLeft),
        ElbowRight = Flip(ElbowLeft),
        LegLeft = Flip(LegRight),
        KneeLeft = Flip(KneeRight),
        LegRight = Flip(LegLeft),
        KneeRight = Flip(KneeLeft),
    };

    private static Vector3 Flip(Vector3 e) => new(e.X, -e.Y, -e.Z);
}
