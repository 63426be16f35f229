/// <summary>
/// Keeps the numbers of a scripted session: its matches and their outcomes, and from the first
/// look at the save on, what the coins did (earned, paid, set by the admin panel), the videos that
/// paid out and what was bought (upgrade steps and skins).
/// </summary>
public sealed class SessionTally
{
    private bool begun;
    private bool inMatch;
    private bool lastWon;
    private long earnedBefore;
    private long spentBefore;
    private long cheatedBefore;
    private int videosBefore;
    private int ownedBefore;

    public int Matches { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public int Revives { get; private set; }

    public int StartCoins { get; private set; }

    // The fight counts of every match summary so far, added up.
    private readonly FightCounts fights = new();

    private static UserData User => DataManager.Instance.userData;

    /// <summary>The session's numbers count from here; later calls change nothing.</summary>
    public void Begin()
    {
        if (begun)
        {
            return;
        }
        begun = true;
        var ledger = User.Ledger;
        StartCoins = User.Currency;
        earnedBefore = ledger.Earned;
        spentBefore = ledger.Spent;
        cheatedBefore = ledger.Cheated;
        videosBefore = ledger.VideosRewarded;
        ownedBefore = Owned();
    }

    public void Count(MatchSummary match)
    {
        fights.hitsTaken += match.HitsTaken;
        fights.hitsGiven += match.HitsGiven;
        fights.objectsStruck += match.ObjectsStruck;
        fights.shakes += match.Shakes;
    }

    public void MatchStarted()
    {
        Begin();
        inMatch = true;
    }

    /// <summary>Seen in every frame of an ended match; a revive can still turn a loss into a win.</summary>
    public void MatchEnded(bool won) => lastWon = won;

    public void Revived() => Revives++;

    /// <summary>Back home: the match is over for good. True on arrival.</summary>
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
        return true;
    }

    public SessionSummary Summary(int errors, HomeCensus census, Persona persona, ButtonCoverage coverage)
    {
        Begin();
        var ledger = User.Ledger;
        return new(
            persona.Name(), Matches, Wins, Losses, Revives, StartCoins, User.Currency, ledger.Earned - earnedBefore,
            ledger.Cheated - cheatedBefore, ledger.Spent - spentBefore, ledger.VideosRewarded - videosBefore, Owned() - ownedBefore,
            coverage.Screens, coverage.DistinctPressed, User.CurrentLevel, User.LevelInGame,
            census.MinObjects, census.MaxObjects, census.MaxDelayedCalls, census.MaxRoutines, census.HeapAtMatch50Mb, census.HeapAtEndMb,
            errors, fights.hitsTaken, fights.hitsGiven, fights.objectsStruck, fights.shakes);
    }

    /// <summary>Upgrade steps taken and skins owned beyond the first, which every player has.</summary>
    private static int Owned()
    {
        var owned = User.PlayerLevel;
        foreach (var skin in GlobalConfig.Instance.Skins)
        {
            if (skin.id != 0 && skin.IsOwned())
            {
                owned++;
            }
        }
        return owned;
    }
}
