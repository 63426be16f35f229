/*
 * Keeps an on/off state and a checkmark's Enabled flag in step. Activate flips IsOn, whose setter
 * stores and shows the state before raising ValueChanged, so handlers already see the new one.
 */
namespace Engine.UI;

/// <summary>An on/off switch: a click flips it; the checkmark graphic shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private Graphic? checkmark;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            // Brings a newly assigned checkmark in line with the current state, whichever was set
            // first.
            ShowState();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    private protected override void Activate()
    {
        Button.ClickSound?.Invoke();
        IsOn = !isOn;
    }

    private void ShowState()
    {
        if (checkmark is not null)
        {
            checkmark.Enabled = isOn;
        }
    }
}
