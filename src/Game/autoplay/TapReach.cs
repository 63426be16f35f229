using Engine.UI;

/// <summary>Whether a person could tap a button now: it takes taps, its centre is on screen (and not clipped away), and nothing covers it there.</summary>
public static class TapReach
{
    public static bool CanTap(Button button, GameRuntime runtime)
    {
        if (!button.IsInteractable)
        {
            return false;
        }
        var ui = UiSystem.Of(runtime);
        var centre = button.Rect.ScreenCentre;
        if (centre.X < 0f || centre.Y < 0f || centre.X > ui.ScreenSize.X || centre.Y > ui.ScreenSize.Y)
        {
            return false;
        }
        var hit = ui.Raycast(centre);
        return hit is not null && (hit.GameObject == button.GameObject || hit.Transform.IsChildOf(button.Transform));
    }
}
