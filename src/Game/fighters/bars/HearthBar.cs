using Engine.UI;

/// <summary>The base of every bar: a slider holding the health and its whole-number text.</summary>
public class HearthBar : Behaviour
{
    public Slider? slider;

    public Text? HPtxt;

    /// <summary>Maximum and value; the number waits for the next <see cref="SetHealth"/>.</summary>
    public void SetMaxHealth(float health)
    {
        if (slider is null)
        {
            return;
        }
        slider.Max = health;
        slider.Value = health;
    }

    /// <summary>The text shows what the slider kept after clamping, truncated.</summary>
    public void SetHealth(float health)
    {
        if (slider is null)
        {
            return;
        }
        slider.Value = health;
        HPtxt?.SetNumber((long)slider.Value);
    }
}
