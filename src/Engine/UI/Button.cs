namespace Engine.UI;

/// <summary>A push button: clicks fire <see cref="Clicked"/> and the shared click sound.</summary>
public sealed class Button : Selectable
{
    /// <summary>Played on every click of a button or toggle; the audio layer sets it.</summary>
    public static Action? ClickSound { get; set; }

    public event Action? Clicked;

    private protected override void Activate()
    {
        ClickSound?.Invoke();
        Clicked?.Invoke();
    }
}
