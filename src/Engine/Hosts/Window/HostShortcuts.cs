using Engine.Input;

namespace Engine.Hosts.Window;

/// <summary>
/// Reads the window's own keys after the devices are polled: F11 or Alt+Enter for fullscreen,
/// the screenshot key. The Enter of Alt+Enter is hidden from the game until it is released.
/// </summary>
internal sealed class HostShortcuts(IInputSource devices, Key screenshotKey) : IInputSource
{
    private bool hidingEnter;

    public bool FullscreenRequested { get; private set; }

    public bool ScreenshotRequested { get; private set; }

    public void Poll(InputState state)
    {
        devices.Poll(state);
        FullscreenRequested = state.WasPressed(Key.F11);
        ScreenshotRequested = state.WasPressed(screenshotKey);
        if (hidingEnter)
        {
            hidingEnter = state.IsDown(Key.Enter);
        }
        else if (state.WasPressed(Key.Enter) && (state.IsDown(Key.LeftAlt) || state.IsDown(Key.RightAlt)))
        {
            hidingEnter = true;
            FullscreenRequested = true;
        }
        if (hidingEnter)
        {
            state.Consume(Key.Enter);
        }
    }
}
