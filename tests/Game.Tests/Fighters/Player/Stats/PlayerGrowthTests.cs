/*
 * Covers what a knock-out gives the fighter: more damage and power, a larger body, a sound, and
 * slower animations down to a floor. PowerUp applies the numbers at once, while the growth in size
 * waits for a delay and then runs as a tween, so the size tests advance time and the others mostly
 * do not. Each test starts from a rig whose stored numbers are already loaded.
 */
using System.Numerics;
using Engine.Tweens;

namespace Game.Tests.Fighters.Player.Stats;

public sealed class PlayerGrowthTests : IDisposable
{
    private readonly PlayerRig rig = new PlayerRig().Start();

    public void Dispose() => rig.Dispose();

    private Engine.Animation.Animator Animator => rig.Model.modelAnimator!;

    [Fact]
    public void A_knock_out_makes_the_fighter_stronger_bigger_and_chimes()
    {
        var start = rig.Fighter.Transform.LocalScale;
        var power = rig.Controller.myPower;

        rig.Manager.PowerUp();
        Assert.True(rig.Manager.effectController!.powerUpEffect!.ActiveSelf);
        // Stops just short of the delay to show that the size has not moved yet.
        rig.Seconds(PlayerManager.ScaleDelay - 0.05f);
        Assert.Equal(start, rig.Fighter.Transform.LocalScale);
        rig.Seconds(1.5f);

        // Damage rises by 5 for each knock-out, here from 15 to 20, and power by 1.
        Assert.Equal((20f, power + 1), (rig.Manager.damage, rig.Controller.myPower));
        AssertNear(start + new Vector3(PlayerManager.GrowthScale), rig.Fighter.Transform.LocalScale);
        Assert.Contains("level-up", rig.PlayedClips);
    }

    [Fact]
    public void Two_knock_outs_a_tenth_apart_both_count_but_the_second_grows_from_where_the_first_had_got()
    {
        var start = rig.Fighter.Transform.LocalScale;
        var tweens = TweenSystem.Of(rig.Game.Runtime);
        var before = tweens.ActiveCount;
        var power = rig.Controller.myPower;
        rig.Manager.PowerUp();
        rig.Seconds(0.1f);
        rig.Manager.PowerUp();

        // Both tweens must be running together, so the count has to rise by two from where it
        // stood before the first knock-out.
        var atSecondStart = ScaleWhenTweensReach(tweens, before + 2);
        rig.Seconds(2f);

        Assert.Equal((25f, power + 2), (rig.Manager.damage, rig.Controller.myPower));
        Assert.Equal(0.8f, rig.Manager.runAnimSpeed, 5);
        Assert.Equal(0.8f, Animator.GetFloat(FighterAnimations.SpeedMultiplier), 5);
        AssertNear(atSecondStart + new Vector3(PlayerManager.GrowthScale), rig.Fighter.Transform.LocalScale);
        // The second tween aims at its own starting size plus one growth step, so the part of the
        // first step not yet reached is lost and the total stays below two steps.
        Assert.True(rig.Fighter.Transform.LocalScale.X < start.X + (2f * PlayerManager.GrowthScale) - 0.1f);
    }

    [Theory]
    [InlineData(1, 0.9f)]
    [InlineData(4, 0.6f)]
    [InlineData(5, ModelAnimControl.MinRunAnimSpeed)]
    [InlineData(10, ModelAnimControl.MinRunAnimSpeed)]
    [InlineData(14, ModelAnimControl.MinRunAnimSpeed)]
    public void Growth_slows_the_animations_down_to_a_floor(int knockOuts, float speed)
    {
        // Each knock-out takes 0.1 off a speed of 1, so four leave 0.6; from the fifth on the
        // floor applies.
        for (var i = 0; i < knockOuts; i++)
        {
            rig.Manager.PowerUp();
        }

        Assert.Equal(speed, rig.Manager.runAnimSpeed, 5);
        Assert.Equal(speed, Animator.GetFloat(FighterAnimations.SpeedMultiplier), 5);
    }

    [Fact]
    public void After_many_knock_outs_the_walk_still_plays_forwards()
    {
        // Twelve steps of 0.1 would take the speed to -0.2 without the floor, and the clip would
        // run backwards.
        for (var i = 0; i < 12; i++)
        {
            rig.Manager.PowerUp();
        }
        rig.Model.PlayAnimWalk();
        rig.Game.Frames(1);
        var through = Animator.NormalizedTime;

        rig.Game.Frames(6);

        Assert.True(Animator.NormalizedTime > through);
    }

    [Fact]
    public void Revive_refills_health_but_keeps_what_growth_gave()
    {
        rig.Manager.PowerUp();
        rig.Manager.GetDame(80f);

        rig.Manager.SetHealth(rig.Manager.maxHp);

        // The speed is rounded because repeated float arithmetic need not give exactly 0.9.
        Assert.Equal((50f, 20f, 0.9f), (rig.Manager.hp, rig.Manager.damage, MathF.Round(rig.Manager.runAnimSpeed, 5)));
        Assert.Equal("50", rig.Bar.HPtxt!.Value);
    }

    /// <summary>
    /// Returns the size as it was just before the frame in which the tween count reached the
    /// target, since it is read ahead of each step. Gives up after 60 frames, and the assertion
    /// then fails the test.
    /// </summary>
    private Vector3 ScaleWhenTweensReach(TweenSystem tweens, int running)
    {
        var scale = rig.Fighter.Transform.LocalScale;
        for (var frame = 0; frame < 60 && tweens.ActiveCount < running; frame++)
        {
            scale = rig.Fighter.Transform.LocalScale;
            rig.Game.Frames(1);
        }
        Assert.Equal(running, tweens.ActiveCount);
        return scale;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
