namespace Engine.Hosts.Window;

/// <summary>
/// Tells when the window's placement is worth keeping: a move or resize once it has held still
/// for a while (a drag is not written on every frame), a full-screen switch at once. While full
/// screen the windowed placement stays the one to return to.
/// </summary>
public sealed class PlacementTracker(WindowPlacement start, int settleFrames = 30)
{
    private int stillFrames = -1;

    /// <summary>The placement as last seen: the windowed rectangle and the full-screen flag.</summary>
    public WindowPlacement Current { get; private set; } = start;

    /// <summary>True when the placement changed since last kept; call once a frame.</summary>
    public bool Update(int x, int y, int width, int height, bool fullscreen)
    {
        var seen = fullscreen ? Current with { Fullscreen = true } : new WindowPlacement(x, y, width, height, false);
        if (seen.Fullscreen != Current.Fullscreen)
        {
            Current = seen;
            stillFrames = -1;
            return true;
        }
        if (seen != Current)
        {
            Current = seen;
            stillFrames = 0;
            return false;
        }
        if (stillFrames < 0 || ++stillFrames < settleFrames)
        {
            return false;
        }
        stillFrames = -1;
        return true;
    }

    /// <summary>True when a change has not been kept yet (the window closes mid-drag).</summary>
    public bool HasPendingChange => stillFrames >= 0;
}
