using System.Runtime.CompilerServices;
using Engine.UI;

/// <summary>
/// Closes a popup the scripted player did not ask for the way a person would: with its close,
/// later or no-thanks button. Each popup closed is logged once.
/// </summary>
public sealed class PopupCloser
{
    private static readonly string[] CloseNames = ["Close", "Later", "NoThanks"];

    private readonly List<Button> buttons = [];
    // An identity, not the button: held, it would keep its screen alive.
    private int logged;

    /// <summary>True while a popup with a way out is open (the frame is spent on it).</summary>
    public bool CloseAny(ScreenTapper tapper, GameRuntime runtime)
    {
        if (WayOut() is not { } close)
        {
            return false;
        }
        if (RuntimeHelpers.GetHashCode(close) != logged)
        {
            logged = RuntimeHelpers.GetHashCode(close);
            runtime.Log.Info($"scripted player: closing the popup {close.Transform.Parent?.GameObject.Name ?? close.GameObject.Name} it did not expect");
        }
        tapper.TryTap(close, runtime);
        return true;
    }

    private Button? WayOut()
    {
        GameObject.FindObjectsOfType(buttons);
        Button? found = null;
        foreach (var button in buttons)
        {
            if (button.IsInteractable && Array.IndexOf(CloseNames, button.GameObject.Name) >= 0)
            {
                found = button;
                break;
            }
        }
        buttons.Clear();
        return found;
    }
}
