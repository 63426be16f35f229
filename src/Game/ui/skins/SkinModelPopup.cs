/// <summary>A model that wears the skin in use: on its first showing and whenever asked again.</summary>
public sealed class SkinModelPopup : Behaviour
{
    public PlayerModelling? playerModelling;

    private bool shown;

    public void SetupSkin() => playerModelling?.ChangeSkin();

    protected override void OnEnable()
    {
        if (!shown)
        {
            shown = true;
            SetupSkin();
        }
    }
}
