namespace Engine.Hosts.Window;

/// <summary>
/// Turns window focus into pause and resume. A window that never had focus (a display with no
/// window manager, as in screenshot runs) is not paused.
/// </summary>
internal sealed class FocusWatcher
{
    private bool hadFocus;
    private bool paused;

    /// <summary>The new paused state when it changes this frame, otherwise null.</summary>
    public bool? Update(bool focused)
    {
        hadFocus |= focused;
        var shouldPause = hadFocus && !focused;
        if (shouldPause == paused)
        {
            return null;
        }
        paused = shouldPause;
        return paused;
    }
}
