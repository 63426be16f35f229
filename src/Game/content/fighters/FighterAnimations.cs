/*
 * Builds the state machine that plays a fighter's clips, from tables of attacks, hurts and menu
 * bools. For hands out one cached controller per exact hips height, while Build makes a fresh one
 * on each call. Build declares the parameters, adds the looping states, then the attacks, hurts,
 * deaths and skin change, and last links the bools to their states from two idles. States and
 * parameters are tied together by name only, so a name has to match wherever it is used.
 * Simultaneous first calls to For may build twice, but all callers get the one controller that was
 * stored.
 */
using System.Collections.Concurrent;
using Engine.Animation;

/// <summary>
/// The fighters' animator controller: every state of the animation-name table, the bool and float
/// parameters, attack and hurt clips that return to the fighting idle, and the bools the menu
/// models raise (taken from the idle states).
/// </summary>
public static class FighterAnimations
{
    /// <summary>
    /// Name of the float that Walk and Run take their playback speed from; AddParameters declares
    /// it and Moving refers to it, so both must use this constant.
    /// </summary>
    public const string SpeedMultiplier = "speedMultiplier";

    /// <summary>Tier and variant of every attack state, with its strikes, fists and last-hit mark.</summary>
    private static readonly (string Name, int Strikes, bool BothFists, bool LastHit)[] Attacks =
    [
        (USER_DATA.AnimAttack11, 1, false, false),
        (USER_DATA.AnimAttack12, 2, false, false),
        (USER_DATA.AnimAttack13, 3, false, true),
        (USER_DATA.AnimAttack21, 2, false, false),
        (USER_DATA.AnimAttack22, 1, true, false),
        (USER_DATA.AnimAttack31, 3, false, false),
        (USER_DATA.AnimAttack32, 2, true, false),
        (USER_DATA.AnimAttack33, 3, false, true),
        (USER_DATA.AnimAttack41, 2, true, false),
        (USER_DATA.AnimAttack42, 3, false, false),
        (USER_DATA.AnimAttack51, 3, true, false),
        (USER_DATA.AnimAttack52, 1, true, true),
        ("_Combat11", 1, false, false),
        ("_Combat12", 2, false, false),
        ("_Combat21", 2, false, false),
        ("_Combat22", 1, true, false),
        ("_Combat31", 3, false, false),
        ("_Combat32", 2, true, false),
        ("_Combat41", 2, true, false),
        ("_Combat42", 3, false, false),
        ("_Combat51", 3, true, false),
        ("_Combat52", 1, true, false),
    ];

    /// <summary>Hurt states by tier; the second variant of a tier twists as it recoils.</summary>
    private static readonly (string Name, int Tier, bool Turned)[] Hurts =
    [
        (USER_DATA.AnimHit11, 1, false),
        (USER_DATA.AnimHit12, 1, true),
        (USER_DATA.AnimHit13, 2, false),
        (USER_DATA.AnimHit21, 2, false),
        (USER_DATA.AnimHit22, 2, true),
        (USER_DATA.AnimHit31, 3, false),
        (USER_DATA.AnimHit32, 3, true),
        (USER_DATA.AnimHit41, 4, false),
        (USER_DATA.AnimHit42, 4, true),
        (USER_DATA.AnimHit51, 5, false),
        (USER_DATA.AnimHit52, 5, true),
        ("_Hit11", 1, false),
        ("_Hit12", 1, true),
        ("_Hit21", 2, false),
        ("_Hit22", 2, true),
        ("_Hit31", 3, false),
        ("_Hit32", 3, true),
        ("_Hit41", 4, false),
        ("_Hit42", 4, true),
        ("_Hit51", 5, false),
        ("_Hit52", 5, true),
    ];

    /// <summary>Bools of the menu models and the state each one starts from an idle state.</summary>
    private static readonly (string Bool, string State)[] BoolEntries =
    [
        (USER_DATA.AnimModelVictory, USER_DATA.AnimWin1),
        (USER_DATA.AnimModelLoser, USER_DATA.AnimDie2),
        (USER_DATA.AnimDeath, USER_DATA.AnimDie1),
        (USER_DATA.AnimChangeSkin, USER_DATA.AnimChangeSkin),
        (USER_DATA.AnimAttack, "_Combat11"),
        (USER_DATA.AnimAttack1, USER_DATA.AnimAttack11),
        (USER_DATA.AnimAttack2, USER_DATA.AnimAttack12),
        (USER_DATA.AnimAttack3, USER_DATA.AnimAttack13),
        (USER_DATA.AnimAttack4, USER_DATA.AnimAttack21),
        (USER_DATA.AnimHit1, USER_DATA.AnimHit11),
        (USER_DATA.AnimHit2, USER_DATA.AnimHit12),
        (USER_DATA.Walk, USER_DATA.Walk),
        (USER_DATA.AnimModelRun, USER_DATA.Run),
    ];

    /// <summary>Bools declared for the menu models that start no state of their own.</summary>
    private static readonly string[] PlainBools =
    [
        USER_DATA.AnimModelJump, USER_DATA.AnimModelLeftFoot, USER_DATA.AnimModelRightFoot,
        USER_DATA.AnimJumpStartAtt, USER_DATA.AnimAttack11, USER_DATA.AnimAttack12,
    ];

    // Built controllers are never changed, so runs on other threads share them too.
    private static readonly ConcurrentDictionary<float, AnimatorController> Shared = [];

    /// <summary>Every attack state, for checks of the strike contract.</summary>
    public static IEnumerable<string> AttackStates => Attacks.Select(a => a.Name);

    /// <summary>Every hurt state.</summary>
    public static IEnumerable<string> HurtStates => Hurts.Select(h => h.Name);

    /// <summary>One controller per hips height, shared by the fighters of that build.</summary>
    public static AnimatorController For(float hipsHeight) => Shared.GetOrAdd(hipsHeight, Build);

    /// <summary>A controller with clips of its own (an animator binds a clip to a rig once).</summary>
    public static AnimatorController Build(float hipsHeight)
    {
        // One clip maker serves the whole controller, so every clip in it is made for the same
        // hips height.
        var clips = new FighterClips(hipsHeight);
        var controller = new AnimatorController();
        AddParameters(controller);
        AddLoops(controller, clips);
        // The row, not the name, decides the strikes and fists: "_Combat22" becomes one strike
        // with both fists. A new attack needs only a row here to get its clip, its state and its
        // way back to the fighting idle.
        foreach (var (name, strikes, bothFists, lastHit) in Attacks)
        {
            Fight(controller.AddState(name, clips.Attack(name, strikes, bothFists, lastHit)));
        }
        // The tier also comes from the row and can differ from the digits in the name: AnimHit13
        // is built as tier 2, not 1.
        foreach (var (name, tier, turned) in Hurts)
        {
            Fight(controller.AddState(name, clips.Hurt(name, tier, turned)));
        }
        // Neither death gets a next state, so unlike attacks and hurts they do not lead back to
        // the fighting idle. The two differ in the pose they end in.
        controller.AddState(USER_DATA.AnimDie1, clips.Die(USER_DATA.AnimDie1, FighterPoses.Down));
        controller.AddState(USER_DATA.AnimDie2, clips.Die(USER_DATA.AnimDie2, FighterPoses.DownFront));
        // The last pose is the stand turned by 360 rather than the plain stand, so the spin
        // carries on through a full turn instead of unwinding, and ends facing as it began. That
        // matches the menu idle it goes on to; this is the one clip that returns there and not to
        // the fighting idle.
        controller.AddState(USER_DATA.AnimChangeSkin, clips.Once(USER_DATA.AnimChangeSkin, 0.8f, "EndChangeSkin", FighterPoses.Stand, FighterPoses.Spin, FighterPoses.Turned(FighterPoses.Stand, 360f)))
            .NextState = USER_DATA.AnimModelIdle;
        // Both idles must already have been added by AddLoops, as the lookups are taken to be
        // non-null. Only these two get transitions, so a raised bool starts nothing from the other
        // fighting idles or in the middle of an attack.
        AddBoolEntries(controller.GetState(USER_DATA.AnimModelIdle)!);
        AddBoolEntries(controller.GetState(USER_DATA.AnimIdleFight1)!);
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        // Starts at 1, so walking and running play at their normal pace until something sets
        // another value.
        controller.AddParameter(SpeedMultiplier, AnimatorParameterType.Float, 1f);
        // Reads the same table as AddBoolEntries, so a new row gets both its parameter and its
        // transitions; the state it names still has to be added in Build or AddLoops.
        foreach (var (name, _) in BoolEntries)
        {
            controller.AddParameter(name, AnimatorParameterType.Bool);
        }
        // These only need to exist as parameters. AnimAttack11 and AnimAttack12 are also names of
        // attack states, but raising the bool of that name does not start the state; AnimAttack1
        // and AnimAttack2 do that.
        foreach (var name in PlainBools)
        {
            controller.AddParameter(name, AnimatorParameterType.Bool);
        }
    }

    /// <summary>
    /// The poses of a loop run in order and wrap from the last to the first, so each list is
    /// written to close smoothly. No loop gets a next state: it plays on until a transition or a
    /// caller leaves it.
    /// </summary>
    private static void AddLoops(AnimatorController controller, FighterClips clips)
    {
        controller.AddState(USER_DATA.AnimModelIdle, clips.Loop(USER_DATA.AnimModelIdle, 2f, FighterPoses.Stand, FighterPoses.Breathe));
        controller.AddState(USER_DATA.AnimIdleFight1, clips.Loop(USER_DATA.AnimIdleFight1, 1f, FighterPoses.Guard, FighterPoses.GuardLow));
        controller.AddState(USER_DATA.AnimIdleFight2, clips.Loop(USER_DATA.AnimIdleFight2, 0.8f, FighterPoses.Guard, FighterPoses.Turned(FighterPoses.GuardLow, 15f)));
        controller.AddState(USER_DATA.AnimIdleFight3, clips.Loop(USER_DATA.AnimIdleFight3, 1.2f, FighterPoses.GuardLow, FighterPoses.Turned(FighterPoses.Guard, -15f)));
        controller.AddState(USER_DATA.AnimIdleHit1, clips.Loop(USER_DATA.AnimIdleHit1, 1.6f, FighterPoses.Dizzy, FighterPoses.Dizzy.Mirrored()));
        controller.AddState(USER_DATA.AnimIdleHit2, clips.Loop(USER_DATA.AnimIdleHit2, 1.2f, FighterPoses.Dizzy, FighterPoses.Stand));
        controller.AddState(USER_DATA.AnimIdleHit3, clips.Loop(USER_DATA.AnimIdleHit3, 2f, FighterPoses.Dizzy, FighterPoses.Turned(FighterPoses.Dizzy, 30f), FighterPoses.Dizzy.Mirrored()));
        // Stand appears twice so that the body passes through it on both halves of the step;
        // without the last one the loop would wrap from the mirrored stride straight into the
        // stride. Running leaves it out and swings from side to side directly.
        Moving(controller.AddState(USER_DATA.Walk, clips.Loop(USER_DATA.Walk, 0.8f, FighterPoses.Stride, FighterPoses.Stand, FighterPoses.Stride.Mirrored(), FighterPoses.Stand)));
        Moving(controller.AddState(USER_DATA.Run, clips.Loop(USER_DATA.Run, 0.5f, FighterPoses.Sprint, FighterPoses.Sprint.Mirrored())));
        controller.AddState(USER_DATA.AnimWin1, clips.Loop(USER_DATA.AnimWin1, 1f, FighterPoses.Stand, FighterPoses.Cheer));
        controller.AddState(USER_DATA.AnimWin2, clips.Loop(USER_DATA.AnimWin2, 1.2f, FighterPoses.Sway, FighterPoses.Stand, FighterPoses.Sway.Mirrored(), FighterPoses.Stand));
        // Seated comes between the two steering poses for the same reason: the hands pass the
        // middle on the way to either side.
        controller.AddState(USER_DATA.AnimDrivingCar, clips.Loop(USER_DATA.AnimDrivingCar, 1f, FighterPoses.Seated, FighterPoses.Steer, FighterPoses.Seated, FighterPoses.Steer.Mirrored()));
    }

    /// <summary>
    /// The target is looked up by name, so AnimIdleFight1 must stay among the states AddLoops adds.
    /// </summary>
    private static void Fight(AnimatorState state) => state.NextState = USER_DATA.AnimIdleFight1;

    /// <summary>
    /// Ties the pace to the float parameter: at 2 a walk cycle takes half its usual time.
    /// </summary>
    private static void Moving(AnimatorState state) => state.SpeedParameter = SpeedMultiplier;

    /// <summary>
    /// Gives one idle a transition for each of the 13 rows, so the two calls make 26. Bool and
    /// state numbers do not run in step: AnimAttack4 starts AnimAttack21. States without a row,
    /// such as "_Combat12", get no transition leading to them here.
    /// </summary>
    private static void AddBoolEntries(AnimatorState idle)
    {
        foreach (var (parameter, state) in BoolEntries)
        {
            idle.AddTransition(parameter, state, 0.1f);
        }
    }
}
