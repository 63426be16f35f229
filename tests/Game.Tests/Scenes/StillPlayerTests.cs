/*
 * Starts matches with a fixed seed and lets the player stand motionless while the bots act. Both
 * theories go through StartStandingStill, which loads the match and hands back the player once
 * play has been set going, then measure runtime time from that moment. The first waits for any
 * loss of health, the second for health to run out.
 */
using System.Numerics;

namespace Game.Tests.Scenes;

/// <summary>A player who starts the match and then stands still is still fought: the bots come and their blows land.</summary>
public sealed class StillPlayerTests
{
    // One or two weak bots wander off between rounds: what counts is that their blows keep landing.
    private const double KnockOutWithin = 300.0;

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void A_player_standing_still_after_the_first_push_is_hit_within_ten_seconds(ulong seed)
    {
        using var run = new MatchSceneRun(seed);
        var player = StartStandingStill(run, level: 6);
        var startedAt = run.Runtime.Time.Elapsed;

        // The limit counts frames, not seconds: 600 frames make 10 s at 1/60 s a frame.
        run.Game.Host.RunUntil(() => player.hp < player.maxHp, 600);

        Assert.True(player.hp < player.maxHp, $"not hit in 10 s (seed {seed})");
        Assert.True(run.Runtime.Time.Elapsed - startedAt <= 10.0);
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void A_player_standing_still_is_hit_again_and_again_until_knocked_out(int level, ulong seed)
    {
        using var run = new MatchSceneRun(seed);
        var player = StartStandingStill(run, level);
        var startedAt = run.Runtime.Time.Elapsed;

        // KnockOutWithin is in seconds, so it is divided by the frame time; at 1/60 s a frame, 300
        // s become 18000 frames.
        run.Game.Host.RunUntil(() => player.hp <= 0f, (int)(KnockOutWithin / run.Game.Host.FrameTime));

        var after = run.Runtime.Time.Elapsed - startedAt;
        Assert.True(player.hp <= 0f, $"level {level}, seed {seed}: {player.hp} of {player.maxHp} health left after {after:0} s");
    }

    public static TheoryData<int, ulong> LevelsAndSeeds()
    {
        var cases = new TheoryData<int, ulong>();
        foreach (var level in new[] { 2, 3, 5, 11 })
        {
            for (var seed = 1UL; seed <= 3UL; seed++)
            {
                cases.Add(level, seed);
            }
        }
        return cases;
    }

    private static PlayerManager StartStandingStill(MatchSceneRun run, int level)
    {
        run.Load(SCENE_NAME.Game, level);
        var input = run.Game.Host.Input;
        // Play begins on stick input, so the stick is held until IsPlaying and only then released.
        input.GamepadStick = Vector2.UnitY;
        run.Game.Host.RunUntil(() => run.Manager.IsPlaying, 120);
        input.GamepadStick = Vector2.Zero;
        return PlayerManager.Instance;
    }
}
