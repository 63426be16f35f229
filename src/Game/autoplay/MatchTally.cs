/// <summary>Keeps the numbers of the match being played, from its first frame in play to its end.</summary>
public sealed class MatchTally
{
    private bool started;
    private bool ended;
    private double startedAt;
    private int botsAtStart;
    private int coinsAtStart;
    private int level;
    // A revive plays on in the same match, whose counts keep running: each summary tells its own part.
    private FightCounts fightAtStart = new();

    public ErrorCounter? Errors { get; set; }

    public Persona Persona { get; set; }

    public void Reset()
    {
        started = false;
        ended = false;
    }

    public void Watch(OnGameManager match, double now)
    {
        if (started)
        {
            return;
        }
        started = true;
        startedAt = now;
        botsAtStart = match.Bots.Count;
        coinsAtStart = match.CurrencyOnGame;
        fightAtStart = match.Fight.Copy();
        level = DataManager.Instance.userData.CurrentLevel;
    }

    /// <summary>The summary the first time the ended match is seen; null before play or after it was reported.</summary>
    public MatchSummary? TryEnd(OnGameManager match, double now)
    {
        if (ended)
        {
            return null;
        }
        ended = true;
        if (!started)
        {
            Watch(match, now);
        }
        var fight = match.Fight;
        return new MatchSummary(
            match.IsGameComplete ? "win" : "lose",
            level,
            now - startedAt,
            Math.Max(0, botsAtStart - match.Bots.Count),
            match.CurrencyOnGame - coinsAtStart,
            Errors?.Count ?? 0,
            fight.hitsTaken - fightAtStart.hitsTaken,
            fight.hitsGiven - fightAtStart.hitsGiven,
            fight.objectsStruck - fightAtStart.objectsStruck,
            fight.shakes - fightAtStart.shakes)
        { Persona = Persona.Name() };
    }
}
