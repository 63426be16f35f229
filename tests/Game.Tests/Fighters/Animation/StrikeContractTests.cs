/*
 * Holds the attack, hurt and knock-out clips to the event and hit box timing that the fight logic
 * relies on. A test plays a state on the fighter's model, steps frames, and compares the recorded
 * event calls and the fists' active flags with the clip's own strike windows. PlayToEnd drives the
 * states that return to the fighting idle, while Inside answers whether a moment lies in a window
 * for one fist. The knock-out test steps by time instead, because those states do not leave by
 * themselves.
 */
using Engine.Animation;

namespace Game.Tests.Fighters.Animation;

public sealed class StrikeContractTests : IDisposable
{
    /// <summary>
    /// Upper bound on the frame loops, so a state that never ends fails an assertion instead of
    /// hanging the run.
    /// </summary>
    private const int MaxFrames = 240;

    private readonly AnimatedFighter fighter = new();

    public void Dispose() => fighter.Dispose();

    /// <summary>
    /// Built from the game's own state list, so a state added there is tested here without further
    /// edits.
    /// </summary>
    public static TheoryData<string> Attacks => [.. FighterAnimations.AttackStates];

    public static TheoryData<string> Hurts => [.. FighterAnimations.HurtStates];

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_arms_before_it_ends_and_ends_once_back_in_the_fighting_idle(string state)
    {
        PlayToEnd(state);

        var calls = fighter.Events.Calls;
        Assert.Equal("EndOfAttackAnim", calls[^1]);
        Assert.Single(calls, c => c == "EndOfAttackAnim");
        // A finishing combo may report SetLastHit first; the first call after it must then be
        // OnAttack, so the strike is armed before anything else happens.
        Assert.Equal("OnAttack", calls[0] == "SetLastHit" ? calls[1] : calls[0]);
        // Arming and disarming must balance, or a fist would stay live after the clip.
        Assert.Equal(calls.Count(c => c == "OnAttack"), calls.Count(c => c == "AttackDone"));
        Assert.Equal("_Fight1", fighter.Animator.CurrentStateName);
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_fist_is_on_exactly_inside_its_strike_windows(string state)
    {
        var clip = fighter.Animator.Controller!.GetState(state)!.Clip;
        var left = fighter.Model.fistLeft!;
        var right = fighter.Model.fistRight!;
        var framesOn = 0;
        fighter.Model.Play(state);
        for (var frame = 0; frame < MaxFrames && fighter.Animator.CurrentStateName == state; frame++)
        {
            fighter.Frames(1);
            // The frame just run may have left the state; NormalizedTime would then belong to the
            // next clip and could not be compared with this clip's windows.
            if (fighter.Animator.CurrentStateName != state)
            {
                break;
            }
            // Turns the share of the clip into seconds, the unit of the windows: 0.25 of a 0.8
            // second clip is 0.2 seconds.
            var time = fighter.Animator.NormalizedTime * clip.Length;
            Assert.Equal(Inside(clip, FighterClips.FistHitBoxLeft, time), left.ActiveSelf);
            Assert.Equal(Inside(clip, FighterClips.FistHitBoxRight, time), right.ActiveSelf);
            framesOn += left.ActiveSelf || right.ActiveSelf ? 1 : 0;
        }
        // Guards against an empty pass: if no sampled frame fell in a window, the comparisons
        // above would hold with both fists off throughout.
        Assert.True(framesOn > 0);
        Assert.False(left.ActiveSelf || right.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Every_strike_window_opens_with_OnAttack_and_closes_with_AttackDone(string state)
    {
        var clip = fighter.Animator.Controller!.GetState(state)!.Clip;

        Assert.NotEmpty(clip.Windows);
        foreach (var window in clip.Windows)
        {
            // The time is part of the comparison, so an event must sit on the window's edge
            // exactly, not just near it.
            Assert.Contains(new AnimationEvent(window.Start, "OnAttack"), clip.Events);
            Assert.Contains(new AnimationEvent(window.End, "AttackDone"), clip.Events);
        }
    }

    [Theory]
    [InlineData("Combat11", 1)]
    [InlineData("Combat12", 2)]
    [InlineData("Combat13", 3)]
    public void The_combo_tiers_land_one_two_and_three_strikes(string state, int strikes)
    {
        PlayToEnd(state);

        Assert.Equal(strikes, fighter.Events.Calls.Count(c => c == "OnAttack"));
    }

    [Theory]
    [InlineData("Combat13", true)]
    [InlineData("Combat11", false)]
    [InlineData("Combat12", false)]
    public void Only_finishing_combos_mark_their_last_strike(string state, bool marked)
    {
        PlayToEnd(state);

        var calls = fighter.Events.Calls;
        Assert.Equal(marked, calls.Contains("SetLastHit"));
        if (marked)
        {
            // The mark has to come directly before the strike it describes, and the next check
            // allows only one OnAttack after it. In Combat13 that is the third of three strikes.
            Assert.Equal("OnAttack", calls[calls.IndexOf("SetLastHit") + 1]);
            Assert.Equal(1, calls.Skip(calls.IndexOf("SetLastHit")).Count(c => c == "OnAttack"));
        }
    }

    [Theory]
    [MemberData(nameof(Hurts))]
    public void A_hurt_reaction_ends_with_EndOfHurtAnim_back_in_the_fighting_idle(string state)
    {
        PlayToEnd(state);

        Assert.Equal(["EndOfHurtAnim"], fighter.Events.Calls);
        Assert.Equal("_Fight1", fighter.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData("Die1")]
    [InlineData("Die2")]
    public void A_knock_out_drops_the_agent_then_ends_on_the_ground(string state)
    {
        // PlayToEnd is no use here: the state is still current after the clip ends, so the loop
        // would run to its frame limit.
        fighter.Model.Play(state);

        fighter.Seconds(3f);

        Assert.Equal(["AfterDead", "EndOfDieAnim"], fighter.Events.Calls);
        Assert.Equal(state, fighter.Animator.CurrentStateName);
    }

    [Fact]
    public void A_strike_cut_short_by_a_hurt_reaction_leaves_both_fists_off()
    {
        fighter.Model.Play("Combat22");
        fighter.Seconds(0.15f);
        // Confirms that the left fist is live at 0.15 seconds; without this the final check would
        // prove nothing.
        Assert.True(fighter.Model.fistLeft!.ActiveSelf);

        fighter.Model.PlayAnimHit11();

        // No frame runs after the hurt call, so the fists must be switched off at once, even
        // though the strike's AttackDone was never reached.
        Assert.False(fighter.Model.fistLeft.ActiveSelf || fighter.Model.fistRight!.ActiveSelf);
    }

    /// <summary>
    /// Matches on the child's name as well as the time, since a clip may have windows for either
    /// fist.
    /// </summary>
    private static bool Inside(AnimationClip clip, string child, float time) =>
        clip.Windows.Any(w => w.Child == child && w.Contains(time));

    /// <summary>
    /// Returns on the first frame in which another state is current, or after MaxFrames. Callers
    /// check the final state or the calls, which exposes a clip that ran out of frames.
    /// </summary>
    private void PlayToEnd(string state)
    {
        fighter.Model.Play(state);
        for (var frame = 0; frame < MaxFrames && fighter.Animator.CurrentStateName == state; frame++)
        {
            fighter.Frames(1);
        }
    }
}
