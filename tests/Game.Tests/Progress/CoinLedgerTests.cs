/*
 * Checks that the coin ledger sorts each change of the saved balance into earned, spent or cheated
 * coins, also after a cheat has thrown.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Progress;

public sealed class CoinLedgerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static UserData User => DataManager.Instance.userData;

    [Fact]
    public void Every_change_of_the_saved_coins_is_sorted_and_the_balance_follows_from_them()
    {
        User.Currency = 100;
        var ledger = User.Ledger;
        // Totals before the test's own changes, as setting the balance to 100 may itself have been
        // counted.
        var (earned, spent, cheated) = (ledger.Earned, ledger.Spent, ledger.Cheated);

        User.AddCurrency(250);
        User.AddCurrency(-80);
        ledger.AsCheat(() => User.Currency = 5000);
        ledger.AsCheat(() => User.Currency = 40);
        User.Currency = 70;

        // Earned is 250 plus the plain rise from 40 to 70, so 280. The cheats go from 270 to 5000
        // and down to 40: 4730 - 4960 = -230.
        Assert.Equal((280L, 80L, -230L), (ledger.Earned - earned, ledger.Spent - spent, ledger.Cheated - cheated));
        Assert.Equal(100 + 280 - 80 - 230, User.Currency);
    }

    [Fact]
    public void A_change_that_throws_inside_a_cheat_leaves_later_changes_counted_as_usual()
    {
        var ledger = User.Ledger;
        var earned = ledger.Earned;

        Assert.Throws<InvalidOperationException>(() => ledger.AsCheat(() => throw new InvalidOperationException()));
        // Counts as earned only if the throw also ended the cheat.
        User.AddCurrency(10);

        Assert.Equal(10L, ledger.Earned - earned);
    }
}
