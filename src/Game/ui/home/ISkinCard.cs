/// <summary>
/// One skin card as the upgrade screen drives it. The cards are made by the screen's
/// <see cref="InGameUpgradeSystem.skinItemUI"/> into <see cref="InGameUpgradeSystem.skinList"/>,
/// one per skin in the order of the skin list, so card i shows skin i.
/// </summary>
public interface ISkinCard
{
    /// <summary>Raised with the skin id when the card is tapped.</summary>
    EventSkin Clicked { get; }

    /// <summary>Raised with the skin id when the card has put its skin on.</summary>
    EventUsedSkin Used { get; }

    void Setup(CharacterSkin skin);

    void SetupCoreUI(CharacterSkin skin);

    /// <summary>Puts an owned skin on (raising <see cref="Used"/>) and highlights the card.</summary>
    void SetClickedUI();

    void DisableClickUI();

    void DisableUsedUI();

    void SetUsedUI();

    /// <summary>Switches the card's own background picture off.</summary>
    void HideBackground();
}
