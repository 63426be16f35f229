/*
 * Drives an Animator through a headless host for a counted number of frames and checks its events,
 * pose, hit window and state changes. Each test builds a Rig around a controller, plays a state,
 * runs frames and compares the outcome with times worked out by hand. Where a test sets no
 * FrameTime, a frame is 1/60 s. xUnit makes a new instance per case, so no host is shared between
 * cases.
 */
using Engine.Animation;
using Engine.Hosts;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Order by event time (0.25, 0.5, 0.75), not the order in which SwingClip adds them.
    /// </summary>
    private static readonly string[] Pass = ["Step", "Swing", "Land"];
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Clip seconds are frames × frame time × both speeds, and the clip lasts 1 s. Row one: 10 ×
    /// 0.1 × 2 × 1.3 = 2.6, so two passes give 6 events and the remaining 0.6 passes Step and
    /// Swing, making 8.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2f, 1.3f, 10, 8)] // 2.6 clip seconds
    [InlineData(0.25f, 4f, 1f, 3, 9)] // one whole pass per frame
    [InlineData(0.25f, 10f, 1.06f, 1, 8)] // 2.65 passes stepped over in one frame
    [InlineData(0.1f, 1f, 0f, 10, 0)] // the parameter stops the clip
    public void Events_fire_in_order_once_per_pass_at_the_combined_speed(float frameTime, float speed, float attackSpeed, int frames, int expected)
    {
        var rig = new Rig(Rig.Controller(Rig.SwingClip()));
        rig.Animator.Speed = speed;
        rig.Animator.SetFloat("AttackSpeed", attackSpeed);
        rig.Animator.Play(Rig.Attack);
        host.FrameTime = frameTime;

        host.RunFrames(frames);

        Assert.Equal(Enumerable.Range(0, expected).Select(i => Pass[i % 3]), rig.Events.Calls);
    }

    [Fact]
    public void Events_at_the_start_and_end_of_a_loop_fire_once_per_pass_across_the_wrap()
    {
        // End is added first, yet Begin must come first. The 2.5 s run crosses 0, 1 and 2, where
        // End precedes the Begin of the next pass, giving five calls.
        var clip = new AnimationClip("edges", 1f).AddEvent(1f, "End").AddEvent(0f, "Begin");
        var rig = new Rig(Rig.Controller(clip));
        rig.Animator.Play(Rig.Attack);
        host.FrameTime = 0.1f;

        host.RunFrames(25);

        Assert.Equal(["Begin", "End", "Begin", "End", "Begin"], rig.Events.Calls);
    }

    [Fact]
    public void A_disabled_animator_freezes_its_pose_and_fires_nothing()
    {
        var rig = new Rig(Rig.Controller(Rig.SwingClip()));
        rig.Animator.Play(Rig.Attack);
        host.RunFrames(20);
        var pose = rig.Arm.LocalRotation;
        var calls = rig.Events.Calls.Count;
        // Proves that the arm had moved, without which the frozen pose would show nothing.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, pose);

        rig.Animator.Enabled = false;
        // Sixty frames are one whole pass, so an animator still running would add three calls.
        host.RunFrames(60);

        Assert.Equal(pose, rig.Arm.LocalRotation);
        Assert.Equal(calls, rig.Events.Calls.Count);
        Assert.Equal(20f / 60f, rig.Animator.NormalizedTime, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_window_has_its_child_on_exactly_inside_it(bool switchable)
    {
        var rig = new Rig(Rig.Controller(Rig.SwingClip()));
        var probe = switchable ? rig.Hitbox.AddComponent<SwitchableProbe>() : null;
        // With a probe the window drives its Enabled flag; without one it drives the active state
        // of the object.
        bool IsOn() => probe?.Enabled ?? rig.Hitbox.ActiveSelf;
        rig.Animator.Play(Rig.Attack);
        host.FrameTime = 0.05f;
        var framesOn = 0;

        // Nineteen frames of 0.05 s end at 0.95, inside the first pass.
        for (var frame = 0; frame < 19; frame++)
        {
            host.RunFrames(1);
            var t = rig.Animator.NormalizedTime;
            // The pattern binds tighter than ==, so this compares IsOn() with "t lies in the
            // window".
            Assert.True(IsOn() == t is >= 0.4f and < 0.6f, $"at {t}");
            Assert.True(rig.Hitbox.ActiveSelf || !switchable, "switchables are switched, not their object");
            framesOn += IsOn() ? 1 : 0;
        }
        // Nominally four frames, at 0.40, 0.45, 0.50 and 0.55; the range allows for float rounding
        // at the edges.
        Assert.InRange(framesOn, 3, 5);

        // Frame 28 is at 1.4 s, where the window of the second pass opens, so the state is left
        // with the hit box on. It must go off at once, without another frame.
        host.RunFrames(9);
        Assert.True(IsOn());
        rig.Animator.Play(Rig.Idle);
        Assert.False(IsOn());
    }

    /// <summary>
    /// The clip lasts 1 s: 30 frames stop halfway, 90 frames lie past the end of a clip that does
    /// not loop.
    /// </summary>
    [Theory]
    [InlineData(true, 30, false, false)] // looping, mid-pass: keeps going
    [InlineData(true, 30, true, true)] // asked to restart
    [InlineData(false, 30, false, false)] // not looping, still playing
    [InlineData(false, 90, false, true)] // not looping and finished: plays again
    public void Playing_the_current_state_restarts_only_when_asked_or_finished(bool loop, int frames, bool restart, bool restarts)
    {
        var rig = new Rig(Rig.Controller(Rig.SwingClip(loop)));
        rig.Animator.Play(Rig.Attack);
        host.RunFrames(frames);
        var before = rig.Animator.NormalizedTime;

        rig.Animator.Play(Rig.Attack, restart);

        // No frame runs between the two readings, so an untouched time matches exactly.
        Assert.Equal(restarts ? 0f : before, rig.Animator.NormalizedTime);
        Assert.True(rig.Animator.IsPlaying(Rig.Attack));
    }

    [Fact]
    public void Pose_follows_the_keys_and_a_trigger_plays_an_attack_that_hands_back_to_idle()
    {
        var rig = new Rig(Rig.Controller(Rig.SwingClip(loop: false), attackNext: Rig.Idle));
        host.FrameTime = 0.1f;
        host.RunFrames(1);
        Assert.Equal(Rig.Idle, rig.Animator.CurrentStateName);

        rig.Animator.SetTrigger("Attack");
        host.RunFrames(5);

        Assert.Equal(Rig.Attack, rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.GetBool("Attack"));
        // Five frames of 0.1 s reach the middle of the turn from 0 to 90 degrees. The trigger is
        // already used up by then.
        Assert.Equal(45f, rig.Arm.LocalEulerAngles.Y, 1);
        // Brings Attack to 1.1 s, past its end, where NextState takes over.
        host.RunFrames(6);
        Assert.Equal(Rig.Idle, rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.IsPlaying(Rig.Attack));
    }

    [Fact]
    public void Missing_states_and_event_receivers_warn_once_and_play_on()
    {
        var clip = new AnimationClip("odd", 0.5f).AddEvent(0.1f, "Nobody").AddEvent(0.2f, "Step");
        var rig = new Rig(Rig.Controller(clip));
        rig.Animator.Play(Rig.Attack);

        rig.Animator.Play("NoSuchState");
        rig.Animator.Play("NoSuchState");
        // Runs 1.5 s, three passes of the 0.5 s clip: Step is recorded three times, while the
        // unmatched "Nobody" may warn only once.
        host.RunFrames(90);

        Assert.Equal(Rig.Attack, rig.Animator.CurrentStateName);
        Assert.Equal(3, rig.Events.Calls.Count);
        // One for the state, one for the event's receiver type (the animator itself has no behaviour type to blame).
        Assert.Equal(2, host.Runtime.Log.WarningCount);
    }
}
