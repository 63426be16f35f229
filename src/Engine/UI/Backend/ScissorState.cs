using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>The scissor rectangle in force; switching only when it changes keeps draw batches long.</summary>
internal sealed class ScissorState
{
    private bool active;
    private (int X, int Y, int Width, int Height) current;

    /// <summary>Cuts drawing to the rectangle, or stops cutting for null.</summary>
    public void Set(UiRect? clip)
    {
        if (clip is not { } rect)
        {
            Clear();
            return;
        }
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        var wanted = (x, y, (int)MathF.Ceiling(rect.Right) - x, (int)MathF.Ceiling(rect.Bottom) - y);
        if (active && wanted == current)
        {
            return;
        }
        if (active)
        {
            Raylib.EndScissorMode();
        }
        current = wanted;
        active = true;
        Raylib.BeginScissorMode(wanted.x, wanted.y, wanted.Item3, wanted.Item4);
    }

    public void Clear()
    {
        if (active)
        {
            Raylib.EndScissorMode();
            active = false;
        }
    }
}
