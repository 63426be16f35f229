/*
 * Holds the shipped content to the design rules that loading it is not relied on to check: variety
 * of arenas and skins, rising bot strength and prices, and distinct levels and names. The tests
 * read one shared copy and change nothing in it. Most rules about order compare a list with itself
 * shifted by one, or with its sorted form.
 */
namespace Game.Tests.Content;

/// <summary>The authored data is sized and tuned as the game is designed around.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// Loaded once for the class, so content that fails to load fails every test here.
    /// </summary>
    private static readonly GameContent Content = GameContent.Load(ContentFolder.ShippedFolder);

    [Fact]
    public void Arenas_cover_every_theme_and_the_lava_arena_has_lava_pools()
    {
        Assert.Equal(Enum.GetValues<ArenaTheme>().Order(), Content.Arenas.Select(a => a.theme).Distinct().Order());
        Assert.Contains(Content.Arenas, a => a.theme == ArenaTheme.lava && a.waterLava.Any(v => v.kind == LiquidKind.lava));
    }

    [Fact]
    public void Bot_rows_grow_stronger_and_pay_more_row_by_row()
    {
        var bots = Content.Bots;

        // Pairs each row with the next one: rows 1, 2, 3 give (1, 2) and (2, 3).
        Assert.All(bots.Zip(bots.Skip(1)), pair =>
        {
            Assert.True(pair.Second.maxHealth > pair.First.maxHealth && pair.Second.damage > pair.First.damage, $"row {pair.Second.id}");
            Assert.True(pair.Second.coinReward > pair.First.coinReward, $"row {pair.Second.id}");
        });
        Assert.All(bots, b => Assert.InRange(b.minRate, 0.1f, b.maxRate));
    }

    [Fact]
    public void Coin_upgrade_steps_cost_more_step_by_step_and_some_steps_are_videos()
    {
        var costs = Content.Upgrades.Where(u => u.type == UpgradeType.Coin).Select(u => u.Cost).ToList();

        // Being sorted allows equal neighbours, such as 10, 20, 20; the distinct count below rules
        // them out. Together they demand a strict rise.
        Assert.Equal(costs.Order(), costs);
        Assert.Equal(costs.Count, costs.Distinct().Count());
        Assert.Contains(Content.Upgrades, u => u.type == UpgradeType.Ads);
        // Levels must run 1, 2, 3 and so on in file order, without gaps.
        Assert.Equal(Enumerable.Range(1, Content.Upgrades.Count), Content.Upgrades.Select(u => u.PLAYER_LEVEL));
    }

    [Fact]
    public void Video_steps_come_after_every_coin_step_so_coins_alone_buy_the_whole_coin_track()
    {
        var lastCoin = Content.Upgrades.FindLastIndex(u => u.type == UpgradeType.Coin);
        var firstVideo = Content.Upgrades.FindIndex(u => u.type == UpgradeType.Ads);

        // Without a video step the index is -1, which fails here as well. The message adds 1 to
        // turn indexes into step numbers.
        Assert.True(firstVideo > lastCoin, $"video step {firstVideo + 1} comes before coin step {lastCoin + 1}");
    }

    [Fact]
    public void Every_level_entry_has_a_bot_mix_of_its_own_and_an_arena_other_than_the_one_played_before()
    {
        // The mix is compared as text, so the same bots in another order count as a different mix.
        var mixes = Content.Levels.Select(l => string.Join(',', l.enemies)).ToList();

        Assert.Equal(mixes.Count, mixes.Distinct().Count());
        Assert.All(Content.Levels.Zip(Content.Levels.Skip(1)), pair => Assert.NotEqual(pair.First.map, pair.Second.map));
        // The loop goes from the last entry back to the first one it replays.
        Assert.NotEqual(Content.Levels[^1].map, Content.Levels[GlobalConfig.LoopStartLevel - 1].map);
    }

    [Fact]
    public void Skins_mix_the_three_buy_kinds_and_coin_skins_have_a_price()
    {
        Assert.Equal(Enum.GetValues<BUY_TYPE>().Order(), Content.Skins.Select(s => s.buy_type).Distinct().Order());
        Assert.All(Content.Skins.Where(s => s.IsBuyByCurrency()), s => Assert.True(s.price > 0, $"skin {s.id}"));
    }

    [Fact]
    public void Bot_names_are_distinct_chinese_names()
    {
        Assert.Equal(Content.BotNames.Count, Content.BotNames.Distinct().Count());
        // At least one character, and nothing but ideographs: a space, digit or Latin letter
        // fails.
        Assert.All(Content.BotNames, n => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}+$", n));
    }
}
