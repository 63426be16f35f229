/*
 * Covers what repeated PowerUp calls add up to, after one, four, five and twelve of them. Damage,
 * power and size grow in a straight line, while the run animation slows only as far as
 * MinRunAnimSpeed.
 */
using System.Numerics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotGrowthTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Each step takes 0.1 off a speed of 1: 0.9 after one, 0.6 after four, and the floor from the
    /// fifth on.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f)]
    [InlineData(4, 0.6f)]
    [InlineData(5, ModelAnimControl.MinRunAnimSpeed)]
    [InlineData(12, ModelAnimControl.MinRunAnimSpeed)]
    public void Each_knock_out_adds_damage_power_and_size_while_the_walk_slows_no_further_than_the_floor(int steps, float animSpeed)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var damage = bot.enemyData.damage;
        var power = bot.enemyController!.myPower;

        for (var i = 0; i < steps; i++)
        {
            bot.PowerUp();
            // Lets each growth finish before the next begins; twelve steps then end at a scale of
            // 10.6.
            arena.Seconds(EnemyManager.GrowthDelay + EnemyManager.GrowthTime + 0.05f);
        }

        Assert.Equal(damage + (5f * steps), bot.enemyData.damage);
        Assert.Equal(power + steps, bot.enemyController.myPower);
        Assert.Equal(1f + (0.8f * steps), bot.Transform.LocalScale.X, 3);
        Assert.Equal(animSpeed, bot.runAnimSpeed, 4);
        Assert.Equal(animSpeed, bot.enemyModelling!.modelAnimator!.GetFloat(FighterAnimations.SpeedMultiplier), 4);
    }
}
