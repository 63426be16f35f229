/*
 * Checks tweens, which change a value over time, on a headless host that is advanced by frames or
 * by seconds. The tests start a tween on a box or on a plain value, run the host past its end, and
 * compare the final value, mostly exactly and without tolerance. Others cover the life of a tween:
 * delays, loops, completion callbacks, and ending by handle, by object or by destruction. Tween
 * records are reused, so old handles are tested against newer tweens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the box is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GameObject box = new("box");

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_time_is_stopped_only_unscaled_tweens_run(bool unscaled)
    {
        var completed = false;
        host.Runtime.Time.TimeScale = 0f;

        Tween.Move(box.Transform, new Vector3(5f, 0f, 0f), 0.5f).SetUpdate(unscaled).OnComplete(() => completed = true);
        // Runs for twice the length of the tween, so one that counts real time must be complete.
        host.RunSeconds(1f);

        Assert.Equal(unscaled, completed);
        Assert.Equal(unscaled ? 5f : 0f, box.Transform.Position.X);
    }

    [Fact]
    public void Punch_and_shake_wander_off_then_return_exactly_to_the_start()
    {
        // The three numbers are not all alike, so going back to a default scale would not pass for
        // going back to the start.
        var scale = new Vector3(1f, 2f, 1f);
        var position = new Vector3(3f, 1f, -2f);
        box.Transform.LocalScale = scale;
        box.Transform.LocalPosition = position;
        Tween.PunchScale(box.Transform, new Vector3(0.5f), 0.4f, vibrato: 6, elasticity: 0.5f);
        Tween.ShakePosition(box.Transform, 0.4f, new Vector3(1f, 0f, 1f));
        var wandered = false;

        for (var frame = 0; frame < 30; frame++)
        {
            host.RunFrames(1);
            // Asks for both to be off their start in the same frame, and remembers it once seen.
            // The 30 frames must outlast the 0.4 s effects for the checks on the return.
            wandered |= box.Transform.LocalScale != scale && box.Transform.LocalPosition != position;
        }

        Assert.True(wandered);
        Assert.Equal(scale, box.Transform.LocalScale);
        Assert.Equal(position, box.Transform.LocalPosition);
    }

    /// <summary>
    /// Built from the enum, so a newly added ease is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_lands_exactly_on_one(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
    }

    [Fact]
    public void An_in_out_elastic_move_overshoots_and_lands_exactly_on_its_end()
    {
        // Binary floats cannot hold these numbers exactly, so an end reached by adding up small
        // steps would likely miss the exact comparison.
        var end = new Vector3(1.1f, -2.3f, 7.7f);
        var overshot = false;
        Tween.Move(box.Transform, end, 1f).SetEase(Ease.InOutElastic);

        for (var frame = 0; frame < 70; frame++)
        {
            host.RunFrames(1);
            // Z heads for a positive end, so a larger value means it went past it.
            overshot |= box.Transform.Position.Z > end.Z;
        }

        Assert.True(overshot);
        Assert.Equal(end, box.Transform.Position);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_record()
    {
        var first = Tween.LocalMoveX(box.Transform, 4f, 1f);
        first.Kill();
        host.RunFrames(1);

        var second = Tween.LocalMoveX(box.Transform, 2f, 0.2f);
        // Through the old handle, completing would end the second tween at once, and a 10 s delay
        // would keep it from reaching 2 in the 0.3 s run below.
        first.Kill(complete: true);
        first.SetDelay(10f);

        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        host.RunSeconds(0.3f);
        Assert.Equal(2f, box.Transform.LocalPosition.X);
    }

    [Fact]
    public void Killing_by_object_stops_every_tween_on_it_and_destruction_stops_them_too()
    {
        var fade = box.AddComponent<FadeProbe>();
        var other = new GameObject("other");
        var move = Tween.Move(box.Transform, Vector3.One, 1f);
        var fading = Tween.Fade(fade, 0f, 1f);
        var moveOther = Tween.Scale(other.Transform, Vector3.Zero, 1f);
        var completed = 0;
        // The gauge is no component and so belongs to no object; SetTarget ties its tween to the
        // other one, whose destruction must then stop it.
        Tween.FillAmount(new GaugeProbe(), 1f, 1f).SetTarget(other).OnComplete(() => completed++);

        // Counts the move and the fade. The fade runs on a component of the box, the remaining two
        // tweens belong to the other object.
        Assert.Equal(2, Tween.Kill(box));
        GameObject.Destroy(other);
        // Longer than the 1 s tweens, so one that survived would have completed and been noticed.
        host.RunSeconds(1.5f);

        Assert.False(move.IsActive || fading.IsActive || moveOther.IsActive);
        Assert.Equal(0, completed);
        // No frame ran before the kill, and killing does not jump to the end value, so alpha is
        // still 1.
        Assert.Equal(1f, fade.Alpha);
        Assert.Equal(0, TweenSystem.Of(host.Runtime).ActiveCount);
    }

    /// <summary>
    /// Yoyo turns round after each pass: 0 to 10 and back makes two passes end at 0, and a third
    /// ends at 10. Restart begins again from 0, so it ends at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Restart, 2, 10f)]
    public void Loops_end_where_their_last_pass_ends_and_complete_once(LoopType type, int loops, float end)
    {
        var value = -1f;
        var completed = 0;
        Tween.Float(0f, 10f, 0.25f, v => value = v).SetLoops(loops, type).SetEase(Ease.Linear).OnComplete(() => completed++);

        // Half of the total time. With two loops that is the end of the first pass, which must not
        // count as completion.
        host.RunSeconds(0.25f * loops * 0.5f);
        Assert.Equal(0, completed);
        host.RunSeconds(1f);

        Assert.Equal(end, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_its_target_is_when_the_delay_ends()
    {
        Tween.LocalMoveY(box.Transform, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.RunSeconds(0.25f);
        box.Transform.LocalPosition = new Vector3(0f, 6f, 0f);

        // This reaches 0.75 s, a quarter of the way through the move itself: 6 + (10 - 6) * 0.25 =
        // 7. A start value read when the tween was created would give about 2.5.
        host.RunSeconds(0.5f);

        Assert.InRange(box.Transform.LocalPosition.Y, 6.5f, 7.5f);
    }
}
