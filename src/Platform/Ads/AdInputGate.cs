using System.Numerics;
using Engine.Input;

namespace Platform.Ads;

/// <summary>
/// Sits between the host's input source and the game: while an ad covers the screen it reads the
/// pointer and Escape for the ad, then clears the frame's input so the game sees nothing.
/// A click is a press and a release on the same target.
/// </summary>
internal sealed class AdInputGate(AdNetwork network) : IInputSource
{
    private bool pointerWasDown;
    private bool escapeWasDown;
    private bool pressedOnAd;
    private Vector2 pressedAt;

    public IInputSource? Inner { get; set; }

    public void Poll(InputState state)
    {
        Inner?.Poll(state);
        var pointerDown = state.PointerDown;
        var escapeDown = state.IsDown(Key.Escape);
        if (network.IsShowing)
        {
            ReadForAd(state, pointerDown, escapeDown);
            state.Swallow();
        }
        // Only a press made while the ad shows can end in a click on it.
        pressedOnAd &= network.IsShowing && pointerDown;
        pointerWasDown = pointerDown;
        escapeWasDown = escapeDown;
    }

    private void ReadForAd(InputState state, bool pointerDown, bool escapeDown)
    {
        var at = network.Screen.ToReference(state.PointerPosition);
        if (pointerDown && !pointerWasDown)
        {
            pressedAt = at;
            pressedOnAd = true;
        }
        else if (!pointerDown && pointerWasDown && pressedOnAd)
        {
            network.PointerClicked(pressedAt, at);
        }
        if (escapeDown && !escapeWasDown)
        {
            network.CloseClicked();
        }
    }
}
