using Engine.UI;

/// <summary>One state of a button or switch: the colour of its face and the caption on it.</summary>
public readonly record struct IconLook(Color Face, string Caption)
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
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Value = Caption;
            label.OutlineColor = UiFactory.Shade(Face, OutlineShade);
        }
    }

    public static IconLook Of(bool on, IconLook onLook, IconLook offLook) => on ? onLook : offLook;
}
