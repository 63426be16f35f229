/// <summary>
/// Celebrates a skin just bought: its fighter turning in 3D on a sunburst (the flat picture
/// stands in where no model can be shown). Taps are ignored for the
/// first moments, so the tap that paid for the skin cannot dismiss it unseen.
/// </summary>
public sealed class NewSkinUnlockPopup : CelebrationPopup<NewSkinUnlockPopup>
{
    public SkinPicture? imgItem;

    public SkinModel3D? model3D;

    public void Setup(CharacterSkin skin)
    {
        imgItem?.Show(skin, locked: false);
        if (model3D is not null)
        {
            model3D.Show(skin);
            imgItem?.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WaitUntilReady();
    }
}
