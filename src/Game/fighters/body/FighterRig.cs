/// <summary>
/// Bone names of the procedural fighter, for animation clips to key. Every bone is a child
/// object under the fighter's root; in the rest pose every bone's local rotation is identity
/// and the arms and legs hang straight down. ".L" is the fighter's left (−X when facing +Z).
/// </summary>
public static class FighterRig
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string UpperArmLeft = "UpperArm.L";
    public const string LowerArmLeft = "LowerArm.L";
    public const string FistLeft = "Fist.L";
    public const string UpperArmRight = "UpperArm.R";
    public const string LowerArmRight = "LowerArm.R";
    public const string FistRight = "Fist.R";
    public const string UpperLegLeft = "UpperLeg.L";
    public const string LowerLegLeft = "LowerLeg.L";
    public const string FootLeft = "Foot.L";
    public const string UpperLegRight = "UpperLeg.R";
    public const string LowerLegRight = "LowerLeg.R";
    public const string FootRight = "Foot.R";

    /// <summary>Every bone, parents before their children.</summary>
    public static IReadOnlyList<string> Bones { get; } =
    [
        Hips, Spine, Head,
        UpperArmLeft, LowerArmLeft, FistLeft, UpperArmRight, LowerArmRight, FistRight,
        UpperLegLeft, LowerLegLeft, FootLeft, UpperLegRight, LowerLegRight, FootRight,
    ];
}
