using System.Globalization;
using Engine.UI;

/// <summary>
/// A card of the category shop: icon, stat bonus and price of one item, locked, unlocked or
/// bought; selecting a bought item puts it on. The typed cards say which bonus their kind shows.
/// </summary>
public abstract class IItemUI : Behaviour
{
    private static readonly Color Hidden = new(0, 0, 0, 128);

    public readonly EventItem onEventItem = new();

    public readonly EventUsedItem onEventUsedItem = new();

    public readonly EventShowBtnSuppItem onEventShowBtnSuppItem = new();

    public Image? imgIcon;

    /// <summary>The icon's picture name, from the item's preview.</summary>
    public string icon = "";

    public Text? txtInfo;

    public Text? txtPrice;

    public Button? btnBuy;

    public Color normalBtn = new(70, 150, 245);

    public Color currencyBtn = new(255, 178, 36);

    public Color videoBtn = new(146, 96, 244);

    public GameObject? objLocked;

    public Image? imgLocked;

    public Button? btnClick;

    /// <summary>Lit while the card is selected.</summary>
    public Image? highlight;

    public E_ITEM_CATEGORY category = E_ITEM_CATEGORY.DEFAULT;

    protected abstract IItem? Item { get; }

    public void SetupCoreUI(IItem item, E_ITEM_CATEGORY itemCategory)
    {
        category = itemCategory;
        icon = item.preview;
        txtInfo?.Value = "+" + Bonus(item).ToString(CultureInfo.InvariantCulture);
        txtPrice?.Value = item.price.ToString(CultureInfo.InvariantCulture);
        var state = item.GetItemType();
        ShowLock(state != E_ITEM_TYPE.BOUGHT && state != E_ITEM_TYPE.UNLOCK);
        ShowButton(item, state);
    }

    public void SetClickedUI()
    {
        highlight?.GameObject.SetActive(true);
        if (Item is { } item && item.GetItemType() == E_ITEM_TYPE.BOUGHT)
        {
            item.SetUsing();
            onEventUsedItem.Invoke(category);
            onEventShowBtnSuppItem.Invoke(item);
        }
    }

    /// <summary>The stat this kind of item advertises on its card.</summary>
    protected abstract float Bonus(IItem item);

    protected override void Awake() => btnClick?.Clicked += OnClicked;

    private void OnClicked()
    {
        if (Item is { } item)
        {
            onEventItem.Invoke(item.id, category);
        }
    }

    private void ShowLock(bool locked)
    {
        objLocked?.SetActive(locked);
        imgLocked?.GameObject.SetActive(locked);
        imgIcon?.Color = locked ? Hidden : Color.White;
    }

    /// <summary>The coin button with its price for a coin item not bought yet; else the video or the normal button.</summary>
    private void ShowButton(IItem item, E_ITEM_TYPE state)
    {
        var bought = state == E_ITEM_TYPE.BOUGHT;
        var forCoins = item.IsBuyByCurrency() && !bought;
        txtPrice?.GameObject.SetActive(forCoins);
        if (btnBuy?.TargetGraphic is { } face)
        {
            face.Color = forCoins ? currencyBtn : item.IsBuyByVideo() && !bought ? videoBtn : normalBtn;
        }
    }
}
