/*
 * Places pickups and a dropped coin in a running match and checks who can collect them, what they
 * pay and when they vanish. Fighters are represented by ball colliders, and the tag together with
 * the parent decides whose body touched the item. The Pickup helper puts an item at the shared
 * point ItemAt, and the tests place their balls around that same point. The coin test goes through
 * a longer sequence in which the coin rises, lands and then flies to the player.
 */
using System.Numerics;

namespace Game.Tests.Items;

public sealed class PickupTests
{
    private static readonly Vector3 ItemAt = new(4f, 0f, 4f);

    /// <summary>
    /// The columns are kind, value, coins paid, label, sound, buff effect and the speed flag. Gold
    /// worth 2.9 pays 2 whole coins while the label still shows +2.9; the buffs pay nothing and
    /// leave the label empty.
    /// </summary>
    public static TheoryData<InGameItem.TypeItem, float, int, string, string, string?, bool> Kinds => new()
    {
        { InGameItem.TypeItem.GOLD, 2.9f, 2, "+2.9", "coin", null, false },
        { InGameItem.TypeItem.GOLD, 20f, 20, "+20", "coin", null, false },
        { InGameItem.TypeItem.ATK, 5f, 0, "", "power-up", "Atk Buff", false },
        { InGameItem.TypeItem.SPEED, 0.15f, 0, "", "speed-up", "Speed Buff", true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_player_touching_a_pickup_gets_it_once_and_the_pickup_goes(InGameItem.TypeItem kind, float value, int coins, string label, string clip, string? effect, bool speedUp)
    {
        using var match = new ItemsMatch();
        var item = Pickup(match, kind, value);
        // The item is put in the coin list by hand. Claiming gold takes it out again, while the
        // other kinds are left in the list.
        match.Manager.Coins.Add(item.Transform);
        var before = match.Manager.CurrencyOnGame;

        // Body and head both touch it in the same step.
        ItemsMatch.Ball("Body", GAME_TAG.Player, ItemAt + new Vector3(0f, 0.5f, 0f), parent: match.Player.Transform);
        ItemsMatch.Ball("Head", GAME_TAG.Player, ItemAt + new Vector3(0f, 0.9f, 0f), parent: match.Player.Transform);
        match.Seconds(0.05);

        Assert.True(item.claimed);
        Assert.Equal(before + coins, match.Manager.CurrencyOnGame);
        Assert.Equal(label, match.RewardLabel);
        Assert.Equal(speedUp, match.Controller.speedUp);
        // Exactly one matching clip, together with the exact coin count, shows that the second
        // collider did not claim the item again.
        Assert.Single(match.PlayedClips, clip);
        Assert.Equal(kind != InGameItem.TypeItem.GOLD, match.Manager.Coins.Contains(item.Transform));
        if (effect is not null)
        {
            Assert.True(match.Player.Transform.Find(effect)!.GameObject.ActiveSelf, effect);
        }
        // The object stays for DestroyDelay after the claim; the extra 0.05 seconds carry the test
        // just past it.
        match.Seconds(InGameItem.DestroyDelay + 0.05);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void A_bot_touching_a_pickup_takes_nothing()
    {
        using var match = new ItemsMatch();
        var item = Pickup(match, InGameItem.TypeItem.GOLD, 20f);
        var before = match.Manager.CurrencyOnGame;

        ItemsMatch.Ball("Bot", GAME_TAG.Enemy, ItemAt + new Vector3(0f, 0.5f, 0f));
        match.Seconds(0.3);

        Assert.False(item.claimed);
        Assert.False(item.IsDestroyed);
        Assert.Equal(before, match.Manager.CurrencyOnGame);
    }

    [Fact]
    public void A_dropped_coin_is_listed_flies_up_lands_and_homes_in_on_the_player()
    {
        using var match = new ItemsMatch();
        ItemsMatch.Floor();
        // The player stands 8 units from the coin, so it cannot be collected on the way up and has
        // to home in after landing.
        match.Player.Transform.Position = new Vector3(-6f, 0f, 0f);
        ItemsMatch.Ball("Body", GAME_TAG.Player, new Vector3(-6f, 1f, 0f), radius: 0.5f, parent: match.Player.Transform);
        var coin = match.Runtime.Templates.Instantiate(ItemTemplates.CoinDrop)!;
        ArenaPlacement.Put(coin, new Vector3(2f, 0.5f, 0f), Quaternion.Identity);
        var drop = coin.GetComponent<ItemDrop>()!;
        var before = match.Manager.CurrencyOnGame;
        match.Seconds(0.05);

        Assert.Contains(coin.Transform, match.Manager.Coins);
        // The coin started at 0.5, so passing 0.6 after 0.05 seconds shows that it was thrown
        // upwards and not just dropped.
        Assert.True(coin.Transform.Position.Y > 0.6f, $"not thrown up: {coin.Transform.Position}");
        var highest = 0f;
        // Stepping one frame at a time records the peak height, which a single long wait would
        // miss. The loop stops on landing or after 180 frames.
        for (var i = 0; i < 180 && !drop.isGrounded; i++)
        {
            match.Host.Game.Frames(1);
            highest = MathF.Max(highest, coin.Transform.Position.Y);
        }
        Assert.True(drop.isGrounded, $"never landed: {coin.Transform.Position}");
        Assert.True(highest > 2f, $"peak {highest}");
        match.Seconds(1.5);

        Assert.Equal(before + 1, match.Manager.CurrencyOnGame);
        Assert.Empty(match.Manager.Coins);
        Assert.True(coin.IsDestroyed);
    }

    private static InGameItem Pickup(ItemsMatch match, InGameItem.TypeItem kind, float value)
    {
        var item = match.Runtime.Templates.Instantiate(ItemTemplates.PickupPath(kind))!.GetComponent<InGameItem>()!;
        item.value = value;
        // The item is moved before any frame runs, so it never touches anything at the place where
        // it was created.
        item.Transform.Position = ItemAt;
        return item;
    }
}
