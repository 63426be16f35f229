/*
 * Checks that an attack begun at a given power-bar value and body size touches a motionless bot
 * body straight ahead. The target is handed to the view directly, and a StrikeProbe on the body
 * records the touch.
 */
using System.Numerics;
using static PlayerController;

namespace Game.Tests.Fighters.Player;

public sealed class PlayerDashTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>Bars of 0 and 100 dash at a target this far; 60 strikes where it stands.</summary>
    [Theory]
    [InlineData(0f, 1.7f, 1f)]
    [InlineData(100f, 0.8f, 1f)]
    [InlineData(100f, 4f, 1f)]
    [InlineData(60f, 1.2f, 1f)]
    [InlineData(60f, 2.5f, 1f)]
    [InlineData(30f, 0.9f, 1f)]
    [InlineData(100f, 6f, 2.6f)]
    public void A_combo_lands_on_a_target_standing_still(float bar, float distance, float size)
    {
        var player = arena.Player;
        player.Transform.LocalScale = new Vector3(size);
        var body = arena.BotBody(arena.Position + new Vector3(0f, 0f, distance));
        var probe = body.AddComponent<StrikeProbe>();
        arena.Frames(1);
        player.fov!.currentTarget = body.Transform;
        player.powerBar!.Value = bar;

        player.Attack();
        // Stops at the first touch or as soon as the attack state ends, so a swing that misses
        // fails without using up the frame limit.
        arena.RunUntil(() => probe.Struck || player.state != STATE.ATTACKING);

        Assert.True(probe.Struck, $"swung at the air {Vector3.Distance(player.Transform.Position, body.Transform.Position):0.00} away");
    }
}
