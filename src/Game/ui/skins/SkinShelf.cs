/// <summary>
/// The skin cards of one screen and the model beside them: tapping a card highlights it and shows
/// its skin on the model; an owned skin is also put on and marked in use. The skin last put on
/// stays the choice (<see cref="_currentSkin"/>) while other cards are only looked at.
/// </summary>
public sealed class SkinShelf : Behaviour
{
    public readonly List<CharacterSkinUI> cards = [];

    /// <summary>Shows the tapped skin; may be absent.</summary>
    public PlayerModelling? model;

    public ScrollViewSystem? scroll;

    public int _idClickedSkin = -1;

    public int _oldClickedSkin = -1;

    /// <summary>The card that shows the in-use mark, −1 for none.</summary>
    public int _oldTempSkinUsed = -1;

    /// <summary>The skin chosen here: the one last put on.</summary>
    public int _currentSkin;

    private Action<int>? clicked;
    private Action<int>? used;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>Listens to the card and sets it up with its skin.</summary>
    public void Add(CharacterSkinUI card, CharacterSkin skin)
    {
        skin.SetUp();
        card.Setup(skin);
        card.onEventsBtnClick.AddListener(clicked ??= CheckClickedSkin);
        card.onEventUsed.AddListener(used ??= CheckUsedItem);
        cards.Add(card);
    }

    /// <summary>Every card's look from its skin; the model wears the skin in use.</summary>
    public void RefreshSkinPanel()
    {
        foreach (var card in cards)
        {
            if (card._skin is { } skin)
            {
                card.SetupCoreUI(skin);
            }
        }
        _currentSkin = User.CurrentSkin;
        model?.SetUpCharacterSkin(_currentSkin);
        if (Card(_currentSkin) is not null)
        {
            _oldTempSkinUsed = _currentSkin;
        }
    }

    public void CheckClickedSkin(int id)
    {
        Card(_idClickedSkin)?.DisableClickUI();
        _oldClickedSkin = _idClickedSkin;
        _idClickedSkin = id;
        var card = Card(id);
        if (card?._skin is { } skin && skin.IsOwned())
        {
            _currentSkin = id;
        }
        card?.SetClickedUI();
        if (id != _oldClickedSkin)
        {
            Card(_oldClickedSkin)?.DisableUsedUI();
        }
        model?.SetUpCharacterSkin(id);
    }

    public void CheckUsedItem(int id)
    {
        var worn = User.CurrentSkin;
        if (worn < 0)
        {
            return;
        }
        if (_oldTempSkinUsed >= 0)
        {
            Card(_oldTempSkinUsed)?.DisableUsedUI();
        }
        Card(worn)?.SetUsedUI();
        _oldTempSkinUsed = worn;
    }

    /// <summary>The card of a skin id, or null for an id no card shows.</summary>
    public CharacterSkinUI? Card(int id)
    {
        foreach (var card in cards)
        {
            if (card._skin?.id == id)
            {
                return card;
            }
        }
        return null;
    }
}
