/*
 * Holds the fixed poses that FighterClips keys into animation clips, each a set of joint angles in
 * degrees plus a hips offset. Stand, Guard and Seated are written out from zero; the others copy
 * an earlier pose using "with" and replace only some joints, so a change to a base pose reaches
 * every pose derived from it. Static initializers run from top to bottom, so a base must stay
 * above the poses that copy it: moved below, it would still be all zeros when read, with no error.
 * Turned is the one method, and returns a changed copy.
 */
using System.Numerics;

/// <summary>The named key poses the fighters' clips are made of.</summary>
public static class FighterPoses
{
    /// <summary>
    /// Joints not named here stay at zero, which is a straight limb. Left and right arms carry
    /// opposite Z, the sign rule Mirrored relies on, so mirroring this pose gives the same pose
    /// back.
    /// </summary>
    public static FighterPose Stand { get; } = new()
    {
        ArmLeft = new(0f, 0f, -8f),
        ArmRight = new(0f, 0f, 8f),
        ElbowLeft = new(-10f, 0f, 0f),
        ElbowRight = new(-10f, 0f, 0f),
    };

    /// <summary>
    /// Differs from Stand by a few degrees only: the spine leans 3 forward while the head tips 3
    /// back against it, the arms open from 8 to 12, and the hips sink by 0.02.
    /// </summary>
    public static FighterPose Breathe { get; } = Stand with
    {
        Spine = new(3f, 0f, 0f),
        Head = new(-3f, 0f, 0f),
        ArmLeft = new(0f, 0f, -12f),
        ArmRight = new(0f, 0f, 12f),
        Lift = -0.02f,
    };

    /// <summary>Fists up before the face, knees soft.</summary>
    public static FighterPose Guard { get; } = new()
    {
        Spine = new(8f, 0f, 0f),
        Head = new(-6f, 0f, 0f),
        ArmLeft = new(-50f, 0f, -20f),
        ElbowLeft = new(-100f, 0f, 0f),
        ArmRight = new(-50f, 0f, 20f),
        ElbowRight = new(-100f, 0f, 0f),
        LegLeft = new(-12f, 0f, -4f),
        KneeLeft = new(18f, 0f, 0f),
        LegRight = new(8f, 0f, 4f),
        KneeRight = new(14f, 0f, 0f),
        Lift = -0.05f,
    };

    /// <summary>
    /// Leans 4 degrees further than Guard and drops the hips another 0.04, from -0.05 to -0.09.
    /// Arms, head, legs and knees stay exactly as in Guard.
    /// </summary>
    public static FighterPose GuardLow { get; } = Guard with { Spine = new(12f, 0f, 0f), Lift = -0.09f };

    /// <summary>
    /// Left leg and right arm are forward (negative X), right leg and left arm back, so the limbs
    /// swing in opposition. Only this half of the step is written; Mirrored gives the other half.
    /// The left elbow is not replaced and keeps Stand's -10.
    /// </summary>
    public static FighterPose Stride { get; } = Stand with
    {
        Spine = new(6f, 0f, 0f),
        ArmLeft = new(30f, 0f, -8f),
        ArmRight = new(-30f, 0f, 8f),
        ElbowRight = new(-30f, 0f, 0f),
        LegLeft = new(-30f, 0f, 0f),
        KneeLeft = new(10f, 0f, 0f),
        LegRight = new(25f, 0f, 0f),
        KneeRight = new(35f, 0f, 0f),
    };

    /// <summary>
    /// Leads with the same leg and arm as Stride but swings wider, for example the left leg at -50
    /// instead of -30. Each vector is replaced whole, never added to Stride's, and the hips rise by
    /// 0.04. Only Head and Hips still come from Stride.
    /// </summary>
    public static FighterPose Sprint { get; } = Stride with
    {
        Spine = new(18f, 0f, 0f),
        ArmLeft = new(55f, 0f, -10f),
        ElbowLeft = new(-70f, 0f, 0f),
        ArmRight = new(-60f, 0f, 10f),
        ElbowRight = new(-80f, 0f, 0f),
        LegLeft = new(-50f, 0f, 0f),
        KneeLeft = new(30f, 0f, 0f),
        LegRight = new(35f, 0f, 0f),
        KneeRight = new(70f, 0f, 0f),
        Lift = 0.04f,
    };

    /// <summary>Right fist drawn back, body turned away.</summary>
    public static FighterPose WindUp { get; } = Guard with
    {
        Spine = new(6f, 25f, 0f),
        ArmRight = new(-20f, 0f, 35f),
        ElbowRight = new(-120f, 0f, 0f),
    };

    /// <summary>Right arm straight out at the target.</summary>
    public static FighterPose Punch { get; } = Guard with
    {
        Spine = new(14f, -30f, 0f),
        ArmRight = new(-90f, 0f, 5f),
        ElbowRight = new(-5f, 0f, 0f),
        LegRight = new(25f, 0f, 4f),
        KneeRight = new(5f, 0f, 0f),
    };

    /// <summary>Both fists thrown together.</summary>
    public static FighterPose DoublePunch { get; } = Punch with
    {
        Spine = new(20f, 0f, 0f),
        ArmLeft = new(-90f, 0f, -5f),
        ElbowLeft = new(-5f, 0f, 0f),
    };

    /// <summary>
    /// The right arm is WindUp's; the left repeats it with Z negated, so both fists draw back
    /// evenly. Replacing the spine also removes WindUp's 25 degree turn, which would favour one
    /// fist, and leans the body back by 8 instead. The legs stay in Guard's uneven stance, so the
    /// mirrored version still differs.
    /// </summary>
    public static FighterPose DoubleWindUp { get; } = WindUp with
    {
        Spine = new(-8f, 0f, 0f),
        ArmLeft = new(-20f, 0f, -35f),
        ElbowLeft = new(-120f, 0f, 0f),
    };

    /// <summary>Struck: head and chest thrown back, arms flung out.</summary>
    public static FighterPose Recoil { get; } = Stand with
    {
        Spine = new(-22f, 0f, 0f),
        Head = new(-20f, 0f, 0f),
        ArmLeft = new(-30f, 0f, -45f),
        ArmRight = new(-30f, 0f, 45f),
        LegLeft = new(-15f, 0f, 0f),
        KneeLeft = new(20f, 0f, 0f),
    };

    /// <summary>Flat on the back.</summary>
    public static FighterPose Down { get; } = Stand with
    {
        Hips = new(-85f, 0f, 0f),
        Spine = new(-5f, 0f, 0f),
        Head = new(10f, 0f, 0f),
        ArmLeft = new(-150f, 0f, -30f),
        ArmRight = new(-140f, 0f, 40f),
        LegLeft = new(10f, 0f, -8f),
        LegRight = new(20f, 0f, 10f),
        KneeRight = new(30f, 0f, 0f),
    };

    /// <summary>Face down.</summary>
    public static FighterPose DownFront { get; } = Down with
    {
        Hips = new(85f, 0f, 0f),
        Head = new(-30f, 0f, 0f),
    };

    /// <summary>Dazed: head lolling, arms hanging.</summary>
    public static FighterPose Dizzy { get; } = Stand with
    {
        Spine = new(10f, 0f, 8f),
        Head = new(15f, 0f, 18f),
        ArmLeft = new(5f, 0f, -4f),
        ArmRight = new(5f, 0f, 4f),
        KneeLeft = new(12f, 0f, 0f),
        KneeRight = new(12f, 0f, 0f),
        Lift = -0.04f,
    };

    /// <summary>Both fists up over the head.</summary>
    public static FighterPose Cheer { get; } = Stand with
    {
        Head = new(-15f, 0f, 0f),
        ArmLeft = new(-170f, 0f, -20f),
        ArmRight = new(-170f, 0f, 20f),
        Lift = 0.12f,
    };

    /// <summary>Hips swung to one side, one arm up.</summary>
    public static FighterPose Sway { get; } = Stand with
    {
        Hips = new(0f, 15f, 10f),
        Spine = new(0f, -15f, -14f),
        ArmLeft = new(-30f, 0f, -100f),
        ElbowLeft = new(-60f, 0f, 0f),
        ArmRight = new(-160f, 0f, 10f),
        LegLeft = new(0f, 0f, -10f),
        KneeRight = new(25f, 0f, 0f),
        Lift = -0.05f,
    };

    /// <summary>Seated, hands on a wheel.</summary>
    public static FighterPose Seated { get; } = new()
    {
        Spine = new(-5f, 0f, 0f),
        ArmLeft = new(-60f, 0f, -10f),
        ElbowLeft = new(-30f, 0f, 0f),
        ArmRight = new(-60f, 0f, 10f),
        ElbowRight = new(-30f, 0f, 0f),
        LegLeft = new(-85f, 0f, -6f),
        KneeLeft = new(70f, 0f, 0f),
        LegRight = new(-85f, 0f, 6f),
        KneeRight = new(70f, 0f, 0f),
        Lift = -0.25f,
    };

    /// <summary>
    /// One arm goes 10 degrees above Seated's -60 and the other 10 below, to -70 and -50, while the
    /// spine rolls by 6. The spine's -5 is repeated because the whole vector is replaced. Mirrored
    /// gives the turn to the other side.
    /// </summary>
    public static FighterPose Steer { get; } = Seated with
    {
        Spine = new(-5f, 0f, 6f),
        ArmLeft = new(-70f, 0f, -10f),
        ArmRight = new(-50f, 0f, 10f),
    };

    /// <summary>Arms spread in a spin.</summary>
    public static FighterPose Spin { get; } = Stand with
    {
        Hips = new(0f, 180f, 0f),
        ArmLeft = new(0f, 0f, -90f),
        ArmRight = new(0f, 0f, 90f),
        Lift = 0.15f,
    };

    /// <summary>Turned in place around the vertical axis.</summary>
    public static FighterPose Turned(FighterPose pose, float yaw) => pose with { Hips = pose.Hips + new Vector3(0f, yaw, 0f) };
}
