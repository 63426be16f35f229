/// <summary>The model component every fighter carries; the skin-change clip ends here.</summary>
public sealed class PlayerModelling : ModelAnimControl
{
    /// <summary>Wears the character skin the player uses now.</summary>
    public void ChangeSkin() => SetUpCharacterSkin(GlobalConfig.Instance.GetIdSkinCharacter());

    public void EndChangeSkin() => SetOffAnimChangeSkin();
}
