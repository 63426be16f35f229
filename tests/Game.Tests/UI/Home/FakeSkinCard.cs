/*
 * Lets tests drive the skin screen without real card visuals, recording in Highlighted and InUse
 * what the screen asked for. Setup or SetupCoreUI must come first, since the other calls read the
 * skin's id. Tap only raises Clicked; the highlight waits for SetClickedUI.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.UI.Home;

/// <summary>A bare skin card that behaves as the screen expects a card to: an owned skin is put on when selected.</summary>
internal sealed class FakeSkinCard : Behaviour, ISkinCard
{
    private CharacterSkin? skin;

    public EventSkin Clicked { get; } = new();

    public EventUsedSkin Used { get; } = new();

    public bool Highlighted { get; private set; }

    public bool InUse { get; private set; }

    public static ISkinCard Make(Transform parent) => UiFactory.Node(parent, "FakeSkinCard").GameObject.AddComponent<FakeSkinCard>();

    public void Tap() => Clicked.Invoke(skin!.id);

    public void Setup(CharacterSkin value) => SetupCoreUI(value);

    public void SetupCoreUI(CharacterSkin value)
    {
        skin = value;
        InUse = DataManager.Instance.userData.CurrentSkin == value.id;
    }

    public void SetClickedUI()
    {
        if (skin!.IsOwned())
        {
            // SetUsing runs before Used is raised, so listeners see its effect. A skin not owned
            // is only highlighted.
            skin.SetUsing();
            Used.Invoke(skin.id);
        }
        Highlighted = true;
    }

    public void DisableClickUI() => Highlighted = false;

    public void DisableUsedUI()
    {
        Highlighted = false;
        // Compares ids again, so the card of the current skin stays in use.
        InUse = DataManager.Instance.userData.CurrentSkin == skin!.id;
    }

    public void SetUsedUI() => InUse = true;

    public void HideBackground()
    {
    }
}
