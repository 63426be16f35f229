/// <summary>Keeps the numbers of the match being played, from its first frame in play to its end.</summary>
public sealed class MatchTally
{
    private bool started;
    private bool ended;
    private double startedAt;
    private int botsAtStart;
    private int coinsAtStart;
    private int level;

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
        return new MatchSummary(
            match.IsGameComplete ? "win" : "lose",
            level,
            now - startedAt,
            Math.Max(0, botsAtStart - match.Bots.Count),
            match.CurrencyOnGame - coinsAtStart,
            Errors?.Count ?? 0)
        { Persona = Persona.Name() };
    }
}
