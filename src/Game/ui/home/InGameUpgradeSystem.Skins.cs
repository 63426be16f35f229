using Engine.UI;

/// <summary>The skins tab: the fighter model wears the chosen skin; the cards put owned skins on.</summary>
public sealed partial class InGameUpgradeSystem
{
    private const int SkinSlotsBefore = 1;

    public RectTransform? tabSkin;

    public Button? btnTabSkins;

    public GameObject? btnTabSkinsSelected;

    public ScrollView? scvSkin;

    /// <summary>The row the skin cards go in.</summary>
    public GridLayout? contentSkin;

    /// <summary>
    /// Makes one skin card under the given parent (the skin row); set by whoever builds the cards.
    /// Without it the tab shows the model alone.
    /// </summary>
    public Func<Transform, ISkinCard>? skinItemUI;

    public readonly List<ISkinCard> listSkinsUI = [];

    public int _idClickedSkin;

    public int _oldClickedSkin;

    public int _oldTempSkinUsed;

    /// <summary>The skin chosen here: on the model and kept off the next match's bots.</summary>
    public int _currentSkin;

    private readonly Action<int> clickedSkin;
    private readonly Action<int> usedSkin;
    private readonly ScrollSnap skinSnap = new();

    /// <summary>The container the skin cards are made in.</summary>
    public Transform? skinList => contentSkin?.Transform;

    public void OnTabSkinClicked()
    {
        Sound.PlayGameButton();
        SelectTab(upgrade: false);
        ShowCurrentItem();
        SnapToCurrentSkin();
        foreach (var card in listSkinsUI)
        {
            card.HideBackground();
        }
        CheckClickedSkin(_idClickedSkin);
    }

    public void SetUpSkinsContent()
    {
        ClearSkinCards();
        if (skinItemUI is not null && contentSkin is not null)
        {
            foreach (var skin in Config.Skins)
            {
                skin.SetUp();
                var card = skinItemUI(contentSkin.Transform);
                card.Setup(skin);
                card.Clicked.AddListener(clickedSkin);
                card.Used.AddListener(usedSkin);
                listSkinsUI.Add(card);
            }
        }
        RefreshSkinPanel();
        playerModelling?.SetUpCharacterSkin(User.CurrentSkin);
        _currentSkin = User.CurrentSkin;
    }

    public void RefreshSkinPanel()
    {
        var skins = Config.Skins;
        for (var i = 0; i < listSkinsUI.Count && i < skins.Count; i++)
        {
            listSkinsUI[i].SetupCoreUI(skins[i]);
        }
    }

    /// <summary>The model wears the chosen skin, whose card becomes the highlighted one.</summary>
    public void ShowCurrentItem()
    {
        playerModelling?.SetUpCharacterSkin(_currentSkin);
        _idClickedSkin = _currentSkin;
    }

    public void SnapToCurrentSkin()
    {
        if (scvSkin is not null && contentSkin is not null && listSkinsUI.Count > 0)
        {
            var card = Math.Clamp(_currentSkin, 0, listSkinsUI.Count - 1);
            skinSnap.Snap(scvSkin, contentSkin, card, listSkinsUI.Count, SkinSlotsBefore);
        }
    }

    /// <summary>A tapped card is highlighted and shown on the model; only an owned skin becomes the chosen one.</summary>
    public void CheckClickedSkin(int id)
    {
        Card(_idClickedSkin)?.DisableClickUI();
        _oldClickedSkin = _idClickedSkin;
        _idClickedSkin = id;
        var skins = Config.Skins;
        if ((uint)id < (uint)skins.Count && skins[id].IsOwned())
        {
            _currentSkin = id;
        }
        Card(id)?.SetClickedUI();
        if (id != _oldClickedSkin)
        {
            Card(_oldClickedSkin)?.DisableUsedUI();
        }
        playerModelling?.SetUpCharacterSkin(id);
    }

    /// <summary>A card has put its skin on: the in-use mark moves to the stored current skin.</summary>
    public void CheckUsedItem(int id)
    {
        var current = User.CurrentSkin;
        if (current < 0)
        {
            return;
        }
        if (_oldTempSkinUsed >= 0)
        {
            Card(_oldTempSkinUsed)?.DisableUsedUI();
        }
        Card(current)?.SetUsedUI();
        _oldTempSkinUsed = current;
    }

    private ISkinCard? Card(int id) => (uint)id < (uint)listSkinsUI.Count ? listSkinsUI[id] : null;

    private void ClearSkinCards()
    {
        foreach (var card in listSkinsUI)
        {
            card.Clicked.RemoveListener(clickedSkin);
            card.Used.RemoveListener(usedSkin);
            if (card is Component component)
            {
                GameObject.Destroy(component.GameObject);
            }
        }
        listSkinsUI.Clear();
    }
}
