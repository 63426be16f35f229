using Engine.Core;

namespace Engine.UI;

/// <summary>A push button: clicks fire <see cref="Clicked"/> and the shared click sound.</summary>
public sealed class Button : Selectable
{
    private static readonly RunLocal<Action?> ClickSoundOfRun = new();

    /// <summary>Played on every click of a button or toggle in this run; the audio layer sets it.</summary>
    public static Action? ClickSound
    {
        get => ClickSoundOfRun.Value;
        set => ClickSoundOfRun.Value = value;
    }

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
