/*
 * Checks the fighter's animation controller through the model that drives it: states play and move
 * bones, tiers choose their variants, and bools are set and cleared. xUnit creates the class anew
 * for each case, so a case starts with a fresh fighter and no state left from another. Tests that
 * depend on time advance frames explicitly; the rest read the animator straight after the call,
 * which therefore has to act at once.
 */
namespace Game.Tests.Fighters.Animation;

public sealed class FighterAnimationStateTests : IDisposable
{
    private readonly AnimatedFighter fighter = new();

    public void Dispose() => fighter.Dispose();

    public static TheoryData<string> TableStates =>
    [
        "Idle", "Walk", "Run", "DrivingCar", "Win1", "Win2", "Die1", "Die2",
        "_Fight1", "_Fight2", "_Fight3", "_Stand1", "_Stand2", "_Stand3",
        "Combat11", "Combat12", "Combat13", "Combat21", "Combat22", "Combat31", "Combat32", "Combat33",
        "Combat41", "Combat42", "Combat51", "Combat52",
        "Hit11", "Hit12", "Hit13", "Hit21", "Hit22", "Hit31", "Hit32", "Hit41", "Hit42", "Hit51", "Hit52",
        "_Combat11", "_Combat12", "_Combat21", "_Combat22", "_Combat31", "_Combat32", "_Combat41", "_Combat42",
        "_Combat51", "_Combat52",
        "_Hit11", "_Hit12", "_Hit21", "_Hit22", "_Hit31", "_Hit32", "_Hit41", "_Hit42", "_Hit51", "_Hit52",
        "ChangeSkin",
    ];

    [Theory]
    [MemberData(nameof(TableStates))]
    public void Every_named_state_plays_and_moves_the_rig(string state)
    {
        // The bones are first read after one frame in the state, so the comparison eight frames
        // later shows movement within the clip and not the jump into it. The two rotations are
        // compared as a pair: a change in either the arm or the spine is enough.
        var arm = fighter.Model.charMesh!.Bone(FighterRig.UpperArmRight)!;
        var spine = fighter.Model.charMesh!.Bone(FighterRig.Spine)!;
        fighter.Model.Play(state);
        fighter.Frames(1);
        var before = (arm.LocalRotation, spine.LocalRotation);

        fighter.Frames(8);

        Assert.True(fighter.Animator.IsPlaying(state) || fighter.Animator.CurrentStateName == state);
        Assert.NotEqual(before, (arm.LocalRotation, spine.LocalRotation));
        // A state name or clip event that only logs a warning would otherwise pass unnoticed.
        Assert.Equal(0, fighter.Runtime.Log.WarningCount);
    }

    /// <summary>
    /// A negative index means the controller has no parameter of that name. The names are matched
    /// as text, so renaming one in the controller must be followed here and in the model.
    /// </summary>
    [Theory]
    [InlineData("speedMultiplier")]
    [InlineData("Run")]
    [InlineData("Loser")]
    [InlineData("Jump")]
    [InlineData("Victory")]
    [InlineData("LeftFoot")]
    [InlineData("RightFoot")]
    [InlineData("JumpStartAtt")]
    [InlineData("Hit1")]
    [InlineData("Hit2")]
    [InlineData("Death")]
    [InlineData("Attack")]
    [InlineData("Attack1")]
    [InlineData("Attack4")]
    [InlineData("ChangeSkin")]
    [InlineData("Walk")]
    [InlineData("Combat11")]
    [InlineData("Combat12")]
    public void The_controller_declares_every_parameter_the_model_sets(string parameter) =>
        Assert.True(fighter.Animator.Controller!.IndexOf(parameter) >= 0);

    [Theory]
    [InlineData(1, "_Combat11", "_Combat12")]
    [InlineData(3, "_Combat31", "_Combat32")]
    [InlineData(5, "_Combat51", "_Combat52")]
    public void An_attack_tier_plays_one_of_its_two_variants(int tier, string first, string second)
    {
        // Either variant is accepted, since the test does not control which one is picked. Tier 3,
        // for example, may end in _Combat31 or _Combat32.
        fighter.Model.PlayAnimAttack(tier);

        Assert.Contains(fighter.Animator.CurrentStateName, new[] { first, second });
    }

    [Theory]
    [InlineData(2, "_Hit21", "_Hit22")]
    [InlineData(4, "_Hit41", "_Hit42")]
    public void A_hit_tier_plays_one_of_its_two_variants(int tier, string first, string second)
    {
        fighter.Model.PlayAnimHit(tier);

        Assert.Contains(fighter.Animator.CurrentStateName, new[] { first, second });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_tier_outside_one_to_five_plays_nothing(int tier)
    {
        // Walking first gives a known state to compare with. Tiers 0 and 6 lie just outside the
        // range at either end, and both calls must leave Walk current.
        fighter.Model.PlayAnimWalk();

        fighter.Model.PlayAnimAttack(tier);
        fighter.Model.PlayAnimHit(tier);

        Assert.Equal("Walk", fighter.Animator.CurrentStateName);
    }

    [Fact]
    public void Playing_the_running_state_again_does_not_restart_it()
    {
        fighter.Model.PlayAnimRun();
        fighter.Frames(10);
        // No frame runs between this reading and the last one, so the two times can be exactly
        // equal; a restart would set the second back to the beginning.
        var through = fighter.Animator.NormalizedTime;

        fighter.Model.PlayAnimRun();

        Assert.Equal(through, fighter.Animator.NormalizedTime);
    }

    [Fact]
    public void Idle_clears_the_bools_it_owns_but_not_the_numbered_attacks()
    {
        var model = fighter.Model;
        model.PlayAnimVictory();
        model.PlayAnimHit();
        model.PlayAnimJump();
        model.PlayAnimChangeSkin();
        // Attack2 is set with the others but must survive the return to idle, which shows that
        // idle clears a chosen set of bools and not the whole controller.
        model.PlayAnimAttack2();

        model.PlayAnimIdle();

        Assert.False(fighter.Animator.GetBool("Victory") || fighter.Animator.GetBool("Hit1") || fighter.Animator.GetBool("Hit2")
            || fighter.Animator.GetBool("Jump") || fighter.Animator.GetBool("ChangeSkin"));
        Assert.True(fighter.Animator.GetBool("Attack2"));
    }

    [Fact]
    public void The_skin_change_bool_starts_the_spin_whose_end_clears_it()
    {
        fighter.Model.Play("Idle");
        fighter.Model.PlayAnimChangeSkin();
        // The bool only requests the change; the controller needs frames to follow its transition,
        // so the state is checked after two.
        fighter.Frames(2);
        Assert.Equal("ChangeSkin", fighter.Animator.CurrentStateName);

        // One second is enough for the spin to finish, clear its bool and fall back to Idle. If
        // the bool stayed set, the spin could start again.
        fighter.Seconds(1f);

        Assert.False(fighter.Animator.GetBool("ChangeSkin"));
        Assert.Equal("Idle", fighter.Animator.CurrentStateName);
    }
}
