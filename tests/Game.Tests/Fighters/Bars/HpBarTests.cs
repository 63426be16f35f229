/*
 * Covers the health bar over a fighter: slider and number, facing, hiding at zero health and the
 * target marker. SetMaxHealth sets the range and fills the slider, SetHealth moves the slider and
 * writes the number, and EnableSlider brings a hidden slider back. Time matters, because the
 * hiding is delayed, so the tests step the rig to either side of that delay.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Game.Tests.Fighters.Bars;

public sealed class HpBarTests : IDisposable
{
    private readonly BarRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// With a maximum of 50, 60 is clamped to 50 and -5 to 0. Only the text is truncated: 0.99
    /// stays 0.99 on the slider but reads "0", so a living fighter can show zero.
    /// </summary>
    [Theory]
    [InlineData(37.9f, 37.9f, "37")]
    [InlineData(60f, 50f, "50")]
    [InlineData(-5f, 0f, "0")]
    [InlineData(0.99f, 0.99f, "0")]
    [InlineData(50f, 50f, "50")]
    public void The_number_is_the_clamped_slider_value_truncated(float health, float shown, string text)
    {
        rig.Bar.SetMaxHealth(50f);

        rig.Bar.SetHealth(health);

        Assert.Equal(shown, rig.Bar.slider!.Value);
        Assert.Equal(text, rig.Number);
    }

    [Fact]
    public void A_new_maximum_fills_the_bar_but_leaves_the_number_for_the_next_health()
    {
        rig.Bar.SetMaxHealth(50f);
        rig.Bar.SetHealth(37f);

        rig.Bar.SetMaxHealth(80f);

        Assert.Equal(80f, rig.Bar.slider!.Max);
        Assert.Equal(80f, rig.Bar.slider.Value);
        // The slider already stands at 80 while the text still says 37; callers that raise the
        // maximum must call SetHealth to refresh the number.
        Assert.Equal("37", rig.Number);
        rig.Bar.SetHealth(80f);
        Assert.Equal("80", rig.Number);
    }

    [Fact]
    public void After_each_frame_the_bar_looks_the_way_the_camera_looks_wherever_the_fighter_turns()
    {
        rig.Seconds(0.1f);
        AssertSameTurn(rig.Camera.Transform.Rotation, rig.Bar.Transform.Rotation);

        // Fighter and camera both turn, so the bar has to be realigned each time and cannot keep
        // its earlier rotation.
        rig.Fighter.Rotation = MathUtil.Euler(0f, -70f, 0f);
        rig.Camera.Transform.Rotation = MathUtil.Euler(35f, -20f, 0f);
        rig.Seconds(0.1f);

        AssertSameTurn(rig.Camera.Transform.Rotation, rig.Bar.Transform.Rotation);
    }

    [Fact]
    public void The_slider_hides_half_a_second_after_the_health_reaches_zero_and_the_number_stays()
    {
        rig.Bar.SetMaxHealth(50f);
        rig.Bar.SetHealth(0f);

        // Checks at 0.4 and 0.6 seconds bracket the half-second delay without depending on the
        // exact frame.
        rig.Seconds(0.4f);
        Assert.True(rig.Bar.slider!.GameObject.ActiveSelf);
        rig.Seconds(0.2f);

        Assert.False(rig.Bar.slider.GameObject.ActiveSelf);
        Assert.True(rig.Bar.HPtxt!.GameObject.ActiveSelf);
        Assert.Equal("0", rig.Number);
    }

    [Fact]
    public void A_revive_right_after_the_knock_out_keeps_the_slider_shown()
    {
        rig.Bar.SetMaxHealth(50f);
        rig.Bar.SetHealth(0f);
        rig.Seconds(0.3f);

        // The hide is still pending at 0.3 seconds; the full second that follows goes well past
        // its due time and shows that it was called off.
        rig.Bar.SetHealth(50f);
        rig.Bar.EnableSlider();
        rig.Seconds(1f);

        Assert.True(rig.Bar.slider!.GameObject.ActiveSelf);
        Assert.Equal("50", rig.Number);
    }

    [Fact]
    public void A_hidden_slider_comes_back_only_through_enable()
    {
        rig.Bar.SetMaxHealth(50f);
        rig.Bar.SetHealth(0f);
        rig.Seconds(0.6f);

        // Health alone does not show the slider again, so a revive needs EnableSlider as well.
        rig.Bar.SetHealth(50f);
        rig.Seconds(0.2f);
        Assert.False(rig.Bar.slider!.GameObject.ActiveSelf);
        rig.Bar.EnableSlider();

        Assert.True(rig.Bar.slider.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_targeted_marker_starts_hidden_and_follows_enable_and_disable()
    {
        var marker = rig.Bar.targetedIcon!;
        Assert.False(marker.ActiveSelf);

        rig.Bar.EnableTargetedIcon();
        Assert.True(marker.ActiveSelf);
        rig.Bar.DisableTargetedIcon();

        Assert.False(marker.ActiveSelf);
    }

    /// <summary>
    /// Takes the absolute dot product because q and -q describe the same turn; exact equality would
    /// also fail on rounding.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{actual} is not {expected}");
}
