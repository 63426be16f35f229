/*
 * Checks what a striker's fist does to the player: lost health, the throw, the hurt reaction and
 * the cases where nothing happens. StrikerFist builds an armed but inactive fist, and Land moves
 * it into the player's body, activates it and runs two frames so that physics reports the touch.
 * Changes to the fist or the player must therefore come before Land.
 */
using System.Numerics;
using static PlayerController;

namespace Game.Tests.Fighters.Player;

public sealed class PlayerHitTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public void Dispose() => arena.Dispose();

    private PlayerController Player => arena.Player;

    /// <summary>The striker faces +X; the player's power class is 2.</summary>
    [Theory]
    [InlineData(2, 5f, 0f)]
    [InlineData(3, 5f, 6f)]
    [InlineData(2, 50f, 8f)]
    [InlineData(1, 80f, 6f)]
    public void A_hit_throws_the_player_along_the_strikers_facing_only_when_it_outclasses_or_ends_it(int power, float damage, float thrown)
    {
        var start = arena.Position;
        var fist = arena.StrikerFist(start - new Vector3(1f, 0f, 0f), 90f, damage, power);

        arena.Land(fist);

        // Health starts at 50 and stops at zero: 50 damage ends it exactly, and 80 does not take
        // it to -30.
        Assert.Equal(MathF.Max(0f, PlayerArena.Health - damage), arena.Numbers.hp);
        var agent = Player.agent!;
        // A path on the agent is the throw. Equal power with 5 damage gives none, power 3 against
        // 2 throws 6 units, and a hit that ends the player throws even at power 1.
        Assert.Equal(thrown > 0f, agent.HasPath);
        if (thrown > 0f)
        {
            Assert.Equal(start.X + thrown, agent.Destination.X, 2);
            Assert.Equal(start.Z, agent.Destination.Z, 2);
        }
    }

    [Fact]
    public void A_survived_hit_hurts_plays_the_reaction_of_its_code_and_empties_the_bar()
    {
        Player.powerBar!.Value = 60f;
        // The striker stands on the +Z side and faces back at the player, so a player turned
        // towards it ends at yaw 0.
        var fist = arena.StrikerFist(arena.Position + new Vector3(0f, 0f, 2f), 180f, 5f, 1, hitState: 2);

        arena.Land(fist);

        Assert.Equal(STATE.HURT, Player.state);
        Assert.Equal(ATK_STATE.IDLE, Player.atk_state);
        Assert.Equal(0f, Player.powerBar.Value);
        Assert.Equal("Hit12", Player.playerModelling!.modelAnimator!.CurrentStateName);
        Assert.Equal(0f, Player.Transform.EulerAngles.Y, 1);
        Assert.True(arena.RunUntil(() => Player.state == STATE.IDLE), "the hurt clip never ended");
    }

    public enum Guard
    {
        Riding,
        KnockedOut,
        Harmless,
        OwnFist,
    }

    [Theory]
    [InlineData(Guard.Riding)]
    [InlineData(Guard.KnockedOut)]
    [InlineData(Guard.Harmless)]
    [InlineData(Guard.OwnFist)]
    public void Some_hits_are_ignored(Guard guard)
    {
        // Power 9 against the player's 2 would throw the player if the hit counted, so a missing
        // path shows that it was ignored.
        var fist = arena.StrikerFist(arena.Position + new Vector3(-1f, 0f, 0f), 90f, guard == Guard.Harmless ? 0f : 20f, 9);
        if (guard == Guard.Riding)
        {
            Player.EnableGoCart();
        }
        if (guard == Guard.KnockedOut)
        {
            // The match has not been started, so zero health leaves the player in IDLE, as the
            // state check below expects.
            arena.Numbers.hp = 0f;
        }
        if (guard == Guard.OwnFist)
        {
            fist.from = Player.Transform;
        }
        // Read after the guard is set up, because KnockedOut has just changed it to zero.
        var health = arena.Numbers.hp;

        arena.Land(fist);

        Assert.Equal(STATE.IDLE, Player.state);
        Assert.Equal(health, arena.Numbers.hp);
        Assert.False(Player.agent!.HasPath);
    }

    [Fact]
    public void Two_fists_meeting_hurt_nobody()
    {
        var fist = arena.StrikerFist(arena.Position + new Vector3(-1f, 0f, 0f), 90f, 20f, 1);
        var own = Player.rightHitBox!;
        own.GameObject.SetActive(true);
        // Out at arm's length, clear of the body, so only the two fists touch.
        own.Transform.Position = arena.Position + new Vector3(1.5f, 1f, 0f);
        fist.Transform.Position = own.Transform.Position;
        fist.GameObject.SetActive(true);
        arena.Frames(2);

        Assert.False(own.hit);
        Assert.Equal(PlayerArena.Health, arena.Numbers.hp);
    }
}
