/// <summary>
/// Celebrates a skin just bought: its picture on a turning sunburst. Taps are ignored for the
/// first moments, so the tap that paid for the skin cannot dismiss it unseen.
/// </summary>
public sealed class NewSkinUnlockPopup : CelebrationPopup<NewSkinUnlockPopup>
{
    public SkinPicture? imgItem;

    public void Setup(CharacterSkin skin) => imgItem?.Show(skin, locked: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        WaitUntilReady();
    }
}
