using System.Runtime.CompilerServices;

/// <summary>
/// Every change of the saved coins since the run started, sorted by kind: what was earned, what
/// was paid and what the admin panel set. Balance before plus earned plus cheated minus spent is
/// the balance now, whatever changed it. One per run, whichever scene's data holder writes.
/// </summary>
public sealed class CoinLedger
{
    private static readonly ConditionalWeakTable<GameRuntime, CoinLedger> Ledgers = [];

    private bool cheating;

    /// <summary>The ledger of the running game.</summary>
    public static CoinLedger Current => Ledgers.GetOrCreateValue(GameRuntime.Require());

    public long Earned { get; private set; }

    public long Spent { get; private set; }

    /// <summary>Admin changes, up or down.</summary>
    public long Cheated { get; private set; }

    /// <summary>Videos that paid out their reward.</summary>
    public int VideosRewarded { get; private set; }

    public void Note(int before, int after)
    {
        var change = (long)after - before;
        if (cheating)
        {
            Cheated += change;
        }
        else if (change > 0)
        {
            Earned += change;
        }
        else
        {
            Spent -= change;
        }
    }

    /// <summary>The changes <paramref name="change"/> makes count as cheats.</summary>
    public void AsCheat(Action change)
    {
        cheating = true;
        try
        {
            change();
        }
        finally
        {
            cheating = false;
        }
    }

    public void VideoRewarded() => VideosRewarded++;
}
