namespace Platform.Ads;

/// <summary>Exact outcomes for tests: each load or show takes the next one queued, before any random draw.</summary>
public sealed class AdScript
{
    private readonly Queue<AdLoadOutcome> loads = new();
    private readonly Queue<AdShowOutcome> shows = new();

    public AdScript Load(params AdLoadOutcome[] outcomes)
    {
        foreach (var outcome in outcomes)
        {
            loads.Enqueue(outcome);
        }
        return this;
    }

    public AdScript Show(params AdShowOutcome[] outcomes)
    {
        foreach (var outcome in outcomes)
        {
            shows.Enqueue(outcome);
        }
        return this;
    }

    internal bool TryNextLoad(out AdLoadOutcome outcome) => loads.TryDequeue(out outcome);

    internal bool TryNextShow(out AdShowOutcome outcome) => shows.TryDequeue(out outcome);
}
