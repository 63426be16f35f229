using System.Numerics;
using Engine.UI;

/// <summary>
/// Where a person could tap a button now: it takes taps, and a point of it on screen is not
/// covered by anything else. The centre is tried first, then points across the button, as a
/// finger finds the free part of a tap-anywhere cover under a popup's window.
/// </summary>
public static class TapReach
{
    private static readonly float[] Across = [0.5f, 0.15f, 0.85f];

    public static bool CanTap(Selectable button, GameRuntime runtime) => TapPoint(button, runtime) is not null;

    public static Vector2? TapPoint(Selectable button, GameRuntime runtime)
    {
        if (!button.IsInteractable)
        {
            return null;
        }
        var ui = UiSystem.Of(runtime);
        var rect = button.Rect.ScreenRect;
        foreach (var y in Across)
        {
            foreach (var x in Across)
            {
                var point = rect.Position + (rect.Size * new Vector2(x, y));
                if (OnScreen(point, ui.ScreenSize) && ui.Raycast(point) is { } hit
                    && (hit.GameObject == button.GameObject || hit.Transform.IsChildOf(button.Transform)))
                {
                    return point;
                }
            }
        }
        return null;
    }

    private static bool OnScreen(Vector2 point, Vector2 screen) => point.X >= 0f && point.Y >= 0f && point.X <= screen.X && point.Y <= screen.Y;
}
