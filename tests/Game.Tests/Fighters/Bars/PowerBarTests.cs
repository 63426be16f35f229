/*
 * Covers the power bar's combo tiers, its beating handle and its three damage labels. The slider
 * value selects the tier on the next frame, so tests set powerBar.Value and then step a frame
 * before reading the animator. Seek writes the labels separately from that path.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Fighters.Bars;

public sealed class PowerBarTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly PowerBar bar;

    public PowerBarTests()
    {
        var hud = Engine.UI.UiFactory.Canvas("GamePanel");
        bar = PowerBarTemplate.Build(hud.Transform);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The upper edges belong to the lower tier: 45 is still combo1 and 45.01 is combo2, 85 is
    /// still combo2 and 85.01 is combo3.
    /// </summary>
    [Theory]
    [InlineData(0f, "combo1")]
    [InlineData(30f, "combo1")]
    [InlineData(45f, "combo1")]
    [InlineData(45.01f, "combo2")]
    [InlineData(85f, "combo2")]
    [InlineData(85.01f, "combo3")]
    [InlineData(100f, "combo3")]
    public void The_bar_plays_the_tier_its_value_has_reached(float value, string state)
    {
        // Starts the bar at the far end so that it must change tier: 30 comes down from 100 and
        // 85.01 comes up from 0. Otherwise a state already playing could pass.
        bar.powerBar!.Value = value > 50f ? 0f : 100f;
        game.Frames(1);

        bar.powerBar.Value = value;
        game.Frames(1);

        Assert.Equal(state, bar.anim!.CurrentStateName);
        Assert.True(bar.anim.IsPlaying(state));
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(100.5f)]
    public void Values_outside_the_bar_play_nothing(float value) => Assert.Null(PowerBar.ComboState(value));

    [Fact]
    public void A_tier_keeps_beating_the_handle_for_as_long_as_it_lasts()
    {
        bar.powerBar!.Value = 100f;
        var seen = new HashSet<float>();

        // Samples the handle over 60 frames; rounding to two decimals keeps the set small, and
        // both a large and a near-normal scale must turn up.
        for (var i = 0; i < 60; i++)
        {
            game.Frames(1);
            seen.Add(MathF.Round(bar.handle!.Transform.LocalScale.X, 2));
        }

        Assert.Equal("combo3", bar.anim!.CurrentStateName);
        Assert.Contains(seen, s => s > 1.2f);
        Assert.Contains(seen, s => s < 1.05f);
    }

    [Theory]
    [InlineData(15f, "15", "30", "45")]
    [InlineData(7.5f, "7.5", "15", "22.5")]
    [InlineData(0.1f, "0.1", "0.2", "0.3")]
    public void Seek_writes_the_three_tier_damages_in_the_general_format(float attack, string one, string two, string three)
    {
        bar.Seek(attack, attack * 2f, attack * 3f);

        Assert.Equal(one, bar.Dmg1!.Value);
        Assert.Equal(two, bar.Dmg2!.Value);
        Assert.Equal(three, bar.Dmg3!.Value);
    }

    [Fact]
    public void A_changed_attack_rewrites_the_labels()
    {
        bar.Seek(15f, 30f, 45f);
        // Reading the label makes its text exist before the attack changes, so an old text kept by
        // mistake would show up below.
        _ = bar.Dmg1!.Value;

        bar.Seek(20f, 40f, 60f);

        Assert.Equal("20", bar.Dmg1.Value);
        Assert.Equal("60", bar.Dmg3!.Value);
    }
}
