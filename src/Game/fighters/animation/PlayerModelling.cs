/// <summary>The model component every fighter carries; the skin-change clip ends here.</summary>
public sealed class PlayerModelling : ModelAnimControl
{
    public void EndChangeSkin() => SetOffAnimChangeSkin();
}
