/*
 * Checks what a blow does to a bot's health, state and retreat, and who gains from a knock-out.
 * The tests place bots in a BotArena, strike them through HurtBy or let one punch another, then
 * step game time and read the bot's data and controller. xUnit builds a new instance for each test
 * case, so the arena starts fresh and Dispose tears it down afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Fighters.Bots;

public sealed class BotDamageTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// The blows land at 0, 0.3 and 0.6 s. The second falls within the immunity opened by the
    /// first, so it costs no health but must still put the bot in HURT. The third counts again,
    /// which gives losses of 10, 10 and 20 from full health.
    /// </summary>
    [Fact]
    public void Strikes_at_nought_and_point_six_seconds_hurt_while_the_one_between_only_stuns()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var strike = BotArena.Striker(GAME_TAG.Player, 10f);
        var full = bot.enemyData.maxHealth;
        var health = new List<float>();

        foreach (var wait in new[] { 0f, 0.3f, 0.3f })
        {
            arena.Seconds(wait);
            bot.enemyController!.HurtBy(strike);
            Assert.Equal(EnemyController.STATE.HURT, bot.enemyController.state);
            health.Add(bot.enemyData.health);
        }

        Assert.Equal([full - 10f, full - 10f, full - 20f], health);
        Assert.Equal(full - 20f, bot.hpBar!.slider!.Value);
    }

    [Fact]
    public void A_bot_punching_another_deals_half_and_both_end_up_retreating()
    {
        var striker = arena.Bot(new Vector3(-8f, 0f, -8f), yaw: 0f, name: "striker");
        var victim = arena.Bot(new Vector3(-8f, 0f, -6.5f), yaw: 180f, name: "victim");
        striker.enemyData.damage = 15f;
        // Equal ends leave the rate no spread, and RefreshFightRate has to follow for the new
        // values to count. The victim's 60 lies far beyond the few seconds run here, so it does
        // not punch back and blur the result.
        striker.enemyData.minRate = striker.enemyData.maxRate = 0.2f;
        striker.enemyController!.RefreshFightRate();
        victim.enemyData.minRate = victim.enemyData.maxRate = 60f;
        victim.enemyController!.RefreshFightRate();
        arena.Frames(1);
        arena.Play();

        Assert.True(arena.RunUntil(() => victim.enemyData.health < victim.enemyData.maxHealth, 3f));
        // Half of 15 is 7.5, and the fraction is dropped, so 7 is lost.
        Assert.Equal(victim.enemyData.maxHealth - 7f, victim.enemyData.health);
        // The victim is still reacting to the blow, so its retreat is only booked here and starts
        // once HURT ends. The striker has no reaction to wait out and must turn to flight within
        // 0.2 s, with its view shut.
        Assert.True(victim.enemyController.preRetreat);
        Assert.True(arena.RunUntil(() => striker.enemyController.isRetreating, 0.2f));
        Assert.False(striker.enemyController.FOV!.Enabled);

        Assert.True(arena.RunUntil(() => victim.enemyController.state != EnemyController.STATE.HURT, 2f));
        Assert.True(victim.enemyController.isRetreating);
        Assert.True(arena.RunUntil(() => striker.enemyController.FOV.Enabled, 1f));
    }

    /// <summary>
    /// One hit from the player cancels a retreat already under way, while a second one starts it. A
    /// single hit from another bot is enough to make the victim flee, whatever it was doing before.
    /// </summary>
    [Theory]
    [InlineData(GAME_TAG.Player, 1, true, false)]
    [InlineData(GAME_TAG.Player, 1, false, false)]
    [InlineData(GAME_TAG.Player, 2, false, true)]
    [InlineData(GAME_TAG.Enemy, 1, false, true)]
    [InlineData(GAME_TAG.Enemy, 1, true, true)]
    public void Hits_decide_the_retreat_when_the_hurt_reaction_ends(string strikerTag, int hits, bool retreating, bool retreatsAfter)
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var controller = bot.enemyController!;
        controller.isRetreating = retreating;
        var strike = BotArena.Striker(strikerTag, 2f);

        for (var i = 0; i < hits; i++)
        {
            // The next hit has to wait for the reaction to end, because that is when the retreat
            // is decided.
            controller.HurtBy(strike);
            Assert.True(arena.RunUntil(() => controller.state != EnemyController.STATE.HURT, 2f));
        }

        Assert.Equal(retreatsAfter, controller.isRetreating);
        Assert.True(controller.FOV!.Enabled);
    }

    [Theory]
    [InlineData(GAME_TAG.Player)]
    [InlineData(GAME_TAG.Enemy)]
    public void A_knock_out_pays_the_player_or_grows_the_bot_that_landed_it(string strikerTag)
    {
        var reward = new GameObject("Reward").AddComponent<Text>();
        var player = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        player.rewardTxt = reward;
        var victim = arena.Bot(new Vector3(-8f, 0f, -8f), name: "victim");
        var botStriker = arena.Bot(new Vector3(8f, 0f, 8f), name: "striker");
        // Either blow takes more than 10: the player's takes 25, and the bot's 50 is halved to 25.
        // Health must therefore stop at 0 rather than fall to -15.
        victim.enemyData.health = 10f;
        var strike = strikerTag == GAME_TAG.Player ? BotArena.Striker(GAME_TAG.Player, 25f) : ArmedFist(botStriker, 50f);
        var coins = arena.Manager.CurrencyOnGame;

        victim.enemyController!.HurtBy(strike);

        Assert.Equal(0f, victim.enemyData.health);
        Assert.Equal(0f, victim.hpBar!.slider!.Value);
        // The two rewards exclude each other: a player's knock-out pays coins and leaves the other
        // bot at power 1, while a bot's knock-out pays nothing and raises the striker to 2.
        var byPlayer = strikerTag == GAME_TAG.Player;
        Assert.Equal(byPlayer ? victim.enemyData.coinReward : 0, arena.Manager.CurrencyOnGame - coins);
        Assert.Equal(byPlayer ? "+" + victim.enemyData.coinReward : "", reward.Value);
        Assert.Equal(byPlayer ? 1 : 2, botStriker.enemyController!.myPower);

        // The dead bot leaves the manager's list within a frame, but its object lingers and is
        // destroyed later.
        arena.Frames(1);
        Assert.Equal(EnemyController.STATE.DIE, victim.enemyController.state);
        Assert.DoesNotContain(victim.enemyController, arena.Manager.Bots);
        Assert.True(arena.RunUntil(() => victim.IsDestroyed, 3f));
    }

    /// <summary>
    /// Arms the bot's own hit box rather than a loose striker, so that the knock-out can be
    /// credited to that bot and its power.
    /// </summary>
    private static HitBox ArmedFist(EnemyManager bot, float damage)
    {
        var fist = bot.enemyController!.hitBox!;
        fist.Seek(1, damage, bot.enemyController.myPower, false);
        return fist;
    }
}
