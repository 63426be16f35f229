namespace Engine.UI;

/// <summary>A push button: clicks fire <see cref="Clicked"/> and the shared click sound.</summary>
public sealed class Button : Selectable
{
    /// <summary>Played on every click of a button or toggle; the audio layer sets it.</summary>
    public static Action? ClickSound { get; set; }

    public event Action? Clicked;

    /// <summary>Skips the shared click sound (a button that switches the sound itself).</summary>
    public bool Silent { get; set; }

    private protected override void Activate()
    {
        if (!Silent)
        {
            ClickSound?.Invoke();
        }
        Clicked?.Invoke();
    }
}
