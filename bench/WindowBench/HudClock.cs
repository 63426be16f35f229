using Engine.Core;
using Engine.Rendering;

namespace WindowBench;

/// <summary>A HUD counter that changes once a second, its text rebuilt only then.</summary>
internal sealed class HudClock : Behaviour
{
    private int shown = -1;

    public ScreenText? Text { get; set; }

    protected override void Update()
    {
        var seconds = (int)Runtime.Time.Elapsed;
        if (seconds != shown && Text is not null)
        {
            shown = seconds;
            Text.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        }
    }
}
