/*
 * Checks how a match ends for the player: the win once no bots are left, the knock-out at zero
 * health and the revive after it. Wins and knock-outs are noticed while frames run, and only in
 * play, so the tests change the bot list or the health directly and then let time pass. Play has
 * to come first for either to happen.
 */
using System.Numerics;
using static OnGameManager.GAME_STATE;
using static PlayerController;

namespace Game.Tests.Fighters.Player;

public sealed class PlayerMatchEndTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public void Dispose() => arena.Dispose();

    private PlayerController Player => arena.Player;

    [Fact]
    public void The_last_bot_going_down_mid_attack_defers_the_win_until_the_clip_ends()
    {
        arena.Play();
        Player.powerBar!.Value = 100f;
        Player.Attack();
        var animator = Player.playerModelling!.modelAnimator!;

        // Emptying the list is what wins the match; the ten frames after it show that the running
        // attack is not cut short.
        arena.Match.Bots.Clear();
        arena.Frames(10);
        Assert.Equal(STATE.ATTACKING, Player.state);

        Assert.True(arena.RunUntil(() => Player.state == STATE.WIN), "the win never came");
        Assert.NotEqual("Combat13", animator.CurrentStateName);
        // The player's win comes before the match's: the game stays in play until both delays have
        // passed, and the extra 0.1 s below steps over that boundary.
        Assert.Equal(GAME_PLAY, arena.Match.game_State);
        arena.Seconds(WinDelay + CompleteDelay + 0.1f);
        Assert.Equal(GAME_COMPLETE, arena.Match.game_State);
        Assert.Contains(animator.CurrentStateName, new[] { "Win1", "Win2" });
    }

    [Fact]
    public void An_empty_bot_list_is_no_win_outside_play()
    {
        arena.Match.Bots.Clear();

        arena.Seconds(2f);

        Assert.Equal(STATE.IDLE, Player.state);
        Assert.Equal(GAME_PREPARE, arena.Match.game_State);
    }

    [Fact]
    public void Zero_health_in_play_knocks_the_player_out_and_stops_every_bot()
    {
        arena.Play();
        arena.Numbers.hp = 0f;

        arena.Frames(1);

        Assert.Equal(STATE.DIE, Player.state);
        Assert.False(arena.Bot.Enabled);
        Assert.Equal("Die1", Player.playerModelling!.modelAnimator!.CurrentStateName);
        // Leaves time for the knock-out to finish, after which the agent and the animator are both
        // switched off.
        arena.Seconds(1.5f);
        Assert.False(Player.agent!.Enabled);
        Assert.False(Player.playerModelling.modelAnimator.Enabled);
    }

    [Fact]
    public void A_revive_brings_back_full_health_and_keeps_what_growth_gave()
    {
        arena.Play();
        arena.Numbers.damage = 40f;
        Player.myPower = 5;
        Player.Transform.LocalScale = new Vector3(2.6f);
        arena.Numbers.hp = 0f;
        // Runs past the point where the agent and animator go off, so finding them enabled at the
        // end proves that the revive turned them back on.
        arena.Seconds(1.5f);

        arena.Match.GamePrepare();
        Player.Revive();
        arena.Frames(2);

        Assert.Equal(STATE.IDLE, Player.state);
        Assert.Equal(ATK_STATE.IDLE, Player.atk_state);
        // Health returns to the maximum of 50, while damage, power and scale keep the values set
        // above, not those the arena started with.
        Assert.Equal(PlayerArena.Health, arena.Numbers.hp);
        Assert.Equal(40f, arena.Numbers.damage);
        Assert.Equal(5, Player.myPower);
        Assert.Equal(new Vector3(2.6f), Player.Transform.LocalScale);
        Assert.True(Player.agent!.Enabled);
        Assert.True(Player.playerModelling!.modelAnimator!.Enabled);
        Assert.Equal("_Fight1", Player.playerModelling.modelAnimator.CurrentStateName);
    }
}
