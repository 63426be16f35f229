using Engine.Rendering;
using Engine.UI;

/// <summary>One state of a settings switch: the colour of its face and the caption on it.</summary>
public readonly record struct SwitchLook(Color Face, string Caption)
{
    private const float OutlineShade = 0.45f;

    public void ApplyTo(Button? button)
    {
        if (button is null)
        {
            return;
        }
        if (button.TargetGraphic is { } face)
        {
            face.Color = Face;
        }
        if (button.GetComponentInChildren<Text>() is { } label)
        {
            label.Value = Caption;
            label.OutlineColor = UiFactory.Shade(Face, OutlineShade);
        }
    }

    public static SwitchLook Of(bool on, SwitchLook onLook, SwitchLook offLook) => on ? onLook : offLook;
}
