/*
 * Checks the older drifting damage text and the older health fills on a plain headless game. Each
 * test builds its own object, sets the fields the behaviour reads, then runs time forward to see
 * where it ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Fighters.Bars;

public sealed class OlderBarsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_old_number_drifts_out_to_its_distance_at_half_size_and_goes_at_the_end_of_its_life()
    {
        var holder = new GameObject("Floating");
        holder.Transform.Position = new Vector3(1f, 2f, 3f);
        var number = holder.AddComponent<FloatingText>();
        number.lifetime = 1f;
        // Equal bounds take the chance out of the distance. The reach is then 2 times the root of
        // 2, about 2.83, in the plane of constant Z.
        number.minDist = 2f;
        number.maxDist = 2f;

        game.Host.RunSeconds(0.5f);

        Assert.Equal(new Vector3(0.5f), holder.Transform.LocalScale);
        var reach = Vector3.Distance(number.iniPos, number.targetPos);
        Assert.Equal(2f * MathF.Sqrt(2f), reach, 3);
        Assert.Equal(number.iniPos.Z, number.targetPos.Z);
        // Together with the first half second this makes 1.1 seconds, just past the lifetime of 1.
        game.Host.RunSeconds(0.6f);
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void A_lifeless_old_number_never_leaves_the_world()
    {
        var holder = new GameObject("Floating");
        holder.AddComponent<FloatingText>().maxDist = 1f;

        game.Frames(1);

        // No lifetime is set here, and the position must still not become infinite or NaN.
        Assert.True(float.IsFinite(holder.Transform.Position.X));
    }

    /// <summary>
    /// 40 of 100 fills 0.4. A maximum of zero must give an empty bar, not the result of dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(100f, 40f, 0.4f)]
    [InlineData(50f, 50f, 1f)]
    [InlineData(0f, 10f, 0f)]
    public void The_old_fills_slide_to_the_share_of_the_maximum(float max, float current, float fill)
    {
        var bars = new GameObject("UIBarIngame").AddComponent<UIBarIngame>();
        var canvas = UiFactory.Canvas("Canvas");
        bars.enemyHp = UiFactory.Image(canvas.Transform, "EnemyHp", SpriteKind.RoundedRect, Engine.Mathematics.Color.White);

        bars.SetEnemyHp(max, current);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(fill, bars.enemyHp.FillAmount, 4);
    }
}
