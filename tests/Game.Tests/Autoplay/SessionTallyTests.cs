/*
 * Plays a session's events into a SessionTally by hand and checks its totals. The tally takes no
 * amounts: it works out rewards and spending from the user's stored currency at the moment of each
 * call, so the balance has to be set before the event that should see it.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Autoplay;

public sealed class SessionTallyTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static UserData User => DataManager.Instance.userData;

    [Fact]
    public void A_match_counts_once_home_with_its_last_outcome_and_what_its_popups_stored()
    {
        var tally = new SessionTally();
        User.Currency = 100;

        tally.MatchStarted();
        tally.MatchEnded(won: false);
        tally.Revived();
        // The revived match is the same match: its start balance stands.
        tally.MatchStarted();
        // Replaces the loss recorded before the revive, so this match ends up as one win.
        tally.MatchEnded(won: true);
        User.Currency = 350;
        tally.BackHome();
        // A second return home without a match in between must add nothing.
        tally.BackHome();

        // 50 spent at home before the next match.
        User.Currency = 300;
        tally.MatchStarted();
        tally.MatchEnded(won: false);
        tally.BackHome();

        // Rewards are 350 - 100 = 250 from the first match and 0 from the second, which starts and
        // ends at 300.
        var summary = tally.Summary(errors: 0, new HomeCensus(), Persona.Default, new ButtonCoverage());
        Assert.Equal((2, 1, 1, 1), (summary.Matches, summary.Wins, summary.Losses, summary.Revives));
        Assert.Equal((100, 300, 250L, 50L), (summary.StartCoins, summary.Coins, summary.Rewards, summary.Spent));
    }
}
