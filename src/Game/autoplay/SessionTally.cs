/// <summary>
/// Keeps the numbers of a scripted session: each match's saved balance at its start, what the
/// saved balance holds once the player is home again, and what was spent at home in between.
/// </summary>
public sealed class SessionTally
{
    private int matchStartCoins;
    private bool inMatch;
    private bool lastWon;
    private int homeCoins = -1;

    public int Matches { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public int Revives { get; private set; }

    public int StartCoins { get; private set; } = -1;

    public long Rewards { get; private set; }

    /// <summary>Coins spent at home between matches (upgrades, skins).</summary>
    public long Spent { get; private set; }

    // The fight counts of every match summary so far, added up.
    private readonly FightCounts fights = new();

    private static UserData User => DataManager.Instance.userData;

    public void Count(MatchSummary match)
    {
        fights.hitsTaken += match.HitsTaken;
        fights.hitsGiven += match.HitsGiven;
        fights.objectsStruck += match.ObjectsStruck;
        fights.shakes += match.Shakes;
    }

    public void MatchStarted()
    {
        if (inMatch)
        {
            return;
        }
        inMatch = true;
        matchStartCoins = User.Currency;
        if (homeCoins >= 0)
        {
            Spent += homeCoins - matchStartCoins;
        }
        if (StartCoins < 0)
        {
            StartCoins = matchStartCoins;
        }
    }

    /// <summary>Seen in every frame of an ended match; a revive can still turn a loss into a win.</summary>
    public void MatchEnded(bool won) => lastWon = won;

    public void Revived() => Revives++;

    /// <summary>Back home: the match is over for good and what its popups stored is in the save. True on arrival.</summary>
    public bool BackHome()
    {
        if (!inMatch)
        {
            return false;
        }
        inMatch = false;
        Matches++;
        if (lastWon)
        {
            Wins++;
        }
        else
        {
            Losses++;
        }
        Rewards += User.Currency - matchStartCoins;
        homeCoins = User.Currency;
        return true;
    }

    public SessionSummary Summary(int errors, HomeCensus census) =>
        new(
            Matches, Wins, Losses, Revives, Math.Max(0, StartCoins), User.Currency, Rewards, Spent, User.CurrentLevel, User.LevelInGame,
            census.MinObjects, census.MaxObjects, census.MaxDelayedCalls, census.MaxRoutines, census.HeapAtMatch50Mb, census.HeapAtEndMb,
            errors, fights.hitsTaken, fights.hitsGiven, fights.objectsStruck, fights.shakes);
}
