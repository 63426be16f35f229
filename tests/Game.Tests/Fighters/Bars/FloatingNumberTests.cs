/*
 * Follows a damage number from the hit that shows it, through its pop and rise, to its return to
 * the bar for reuse. Tests raise hits on the rig's bar, advance time and look at the numbers the
 * rig finds. A returned number stays alive but inactive, so the tests count active objects where
 * they mean visible ones.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Game.Tests.Fighters.Bars;

public sealed class FloatingNumberTests : IDisposable
{
    private readonly BarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(15f, "-15")]
    [InlineData(7.5f, "-7.5")]
    [InlineData(0.25f, "-0.25")]
    [InlineData(1234f, "-1234")]
    public void A_hit_shows_minus_the_damage_in_the_general_format(float damage, string text)
    {
        rig.Bar.ShowDmgPopup(damage);

        var number = Assert.Single(rig.Numbers());
        Assert.Equal(text, number.dmgText!.Text);
    }

    [Fact]
    public void Without_a_template_a_hit_shows_no_number()
    {
        rig.Bar.FloatingTemplate = null;

        rig.Bar.ShowDmgPopup(15f);

        Assert.Empty(rig.Numbers());
    }

    [Fact]
    public void A_number_starts_inside_its_scatter_box_above_the_bar_then_pops_and_rises()
    {
        rig.Bar.ShowDmgPopup(15f);
        var number = Assert.Single(rig.Numbers());
        var start = number.Transform.LocalPosition;
        var scatter = number.RandomizeIntensity;
        // The distance from the fixed offset is random but bounded on each axis, so the test
        // checks the box and not an exact place.
        var away = Vector3.Abs(start - number.Offset);
        Assert.True(away.X <= scatter.X && away.Y <= scatter.Y && away.Z <= scatter.Z, $"{start}");
        var small = number.dmgText!.Size;

        rig.Seconds(0.4f);

        Assert.True(number.dmgText.Size > small * 2f);
        Assert.True(number.Transform.LocalPosition.Y > start.Y);
        Assert.Equal(start.X, number.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_number_faces_the_camera_while_it_rises()
    {
        rig.Bar.ShowDmgPopup(15f);
        // The camera turns after the number appears, so facing it only at the start would not be
        // enough.
        rig.Camera.Transform.Rotation = MathUtil.Euler(30f, 45f, 0f);

        rig.Seconds(0.2f);

        var number = Assert.Single(rig.Numbers());
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; near 1 means aligned.
        Assert.True(MathF.Abs(Quaternion.Dot(rig.Camera.Transform.Rotation, number.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_risen_number_goes_back_to_its_bar_and_the_next_hit_reuses_it()
    {
        rig.Bar.ShowDmgPopup(15f);
        var first = Assert.Single(rig.Numbers());

        rig.Seconds(1.5f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(first.IsDestroyed);
        rig.Bar.ShowDmgPopup(20f);

        Assert.Same(first, Assert.Single(rig.Numbers()));
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal("-20", first.dmgText!.Text);
        Assert.Equal(1f, first.dmgText.Alpha);
        rig.Seconds(0.4f);
        // A reused number must pop to the same final size as a new one. Size or alpha left over
        // from its first rise would show here.
        Assert.Equal(FloatingNumberTemplate.TextSize, first.dmgText.Size, 3);
    }

    [Fact]
    public void Hits_faster_than_a_rise_each_get_their_own_number()
    {
        // The hits come at 0, 0.2 and 0.4 seconds, while the first number is still rising, so none
        // is free for reuse.
        rig.Bar.ShowDmgPopup(15f);
        rig.Seconds(0.2f);
        rig.Bar.ShowDmgPopup(15f);
        rig.Seconds(0.2f);
        rig.Bar.ShowDmgPopup(15f);

        Assert.Equal(3, rig.Numbers().Count(n => n.GameObject.ActiveSelf));
        rig.Seconds(1.5f);
        Assert.DoesNotContain(rig.Numbers(), n => n.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_end_event_before_the_rise_ends_returns_the_number_once()
    {
        rig.Bar.ShowDmgPopup(15f);
        var first = Assert.Single(rig.Numbers());
        rig.Seconds(0.2f);

        // The early end returns the number, and the wait then passes the moment its rise would
        // have ended. Had it been returned twice, the next two hits could share one number and
        // only one would be active.
        first.DestroyText();
        rig.Seconds(1.5f);
        rig.Bar.ShowDmgPopup(20f);
        rig.Bar.ShowDmgPopup(25f);

        Assert.Equal(2, rig.Numbers().Count(n => n.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_number_without_a_bar_is_destroyed_at_its_end()
    {
        var loose = FloatingNumberTemplate.Ensure(rig.Game.Runtime).Instantiate().GetComponent<NewFloatingText>()!;

        loose.DestroyText();
        // Destruction is checked after a short run, which gives the engine frames to carry it out.
        rig.Seconds(0.05f);

        Assert.True(loose.IsDestroyed);
    }
}
