using System.Numerics;

namespace Game.Tests.Scenes;

/// <summary>A player who starts the match and then stands still is still fought: the bots come and their blows land.</summary>
public sealed class StillPlayerTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void A_player_standing_still_after_the_first_push_is_hit_within_ten_seconds(ulong seed)
    {
        using var run = new MatchSceneRun(seed);
        run.Load(SCENE_NAME.Game, level: 8);
        var input = run.Game.Host.Input;
        input.GamepadStick = Vector2.UnitY;
        run.Game.Host.RunUntil(() => run.Manager.IsPlaying, 120);
        input.GamepadStick = Vector2.Zero;
        var player = PlayerManager.Instance;
        var startedAt = run.Runtime.Time.Elapsed;

        run.Game.Host.RunUntil(() => player.hp < player.maxHp, 600);

        Assert.True(player.hp < player.maxHp, $"not hit in 10 s (seed {seed})");
        Assert.True(run.Runtime.Time.Elapsed - startedAt <= 10.0);
    }
}
