/*
 * Draws one skin's shop card and carries out its purchase and wearing. SetupCoreUI binds a skin,
 * draws it as owned or not owned, then lays the in-use look over that if the skin is the one worn.
 * A tap on the card only reports the skin id; the skin goes on when SetClickedUI is called from
 * outside. The buy button leads to the coin or the video path, and both store the ownership before
 * they meet in Unlock. UI elements that are not assigned are skipped.
 */
using System.Globalization;
using Engine.UI;
using Teko.Framework.SDKs.Analytic;
using TekoSDK.UI;

/// <summary>
/// One skin card: shows whether its skin is for sale, owned or worn, sells it for coins or a
/// video, and puts an owned skin on when selected. A purchase never puts the skin on by itself.
/// </summary>
public sealed class CharacterSkinUI : Behaviour, ISkinCard
{
    public static string OwnedLabel => UiTexts.Get("skin.owned");
    public static string InUseLabel => UiTexts.Get("skin.inUse");
    public static string VideoOffer => UiTexts.Get("skin.unlockNow");

    /// <summary>The card was tapped; carries the skin id.</summary>
    public readonly EventSkin onEventsBtnClick = new();

    /// <summary>The card has just put its skin on; carries the skin id.</summary>
    public readonly EventUsedSkin onEventUsed = new();

    public SkinPicture? imgIcon;

    /// <summary>Frame of an owned skin.</summary>
    public Image? imgUsable;

    /// <summary>Frame of a skin not owned yet.</summary>
    public Image? imgUnUsable;

    public GameObject? objUsed;

    public GameObject? objLocked;

    public Image? imgLocked;

    public Button? btnBuy;

    public Color normalBtn = new(70, 150, 245);

    public Color currencyBtn = new(255, 178, 36);

    public Color videoBtn = new(146, 96, 244);

    public Text? txtButton;

    public Text? txtPrice;

    public Image? buyMethodIcon;

    public SpriteKind currencyIcon = GameIcons.Coin;

    public SpriteKind adsIcon = GameIcons.VideoBadge;

    public Button? btnClick;

    /// <summary>The card's own background: lit while the card is selected.</summary>
    public Image? background;

    public CharacterSkin? _skin;

    /// <summary>
    /// One dictionary shared by all the card's log calls; its content lasts only until the next
    /// call clears it.
    /// </summary>
    public readonly Dictionary<string, object?> eventParams = [];

    /// <summary>A video purchase on this card has been granted; a second success grants nothing.</summary>
    public bool claimed;

    /// <summary>
    /// Created on the first video purchase and reused, so the card passes the same delegate each
    /// time.
    /// </summary>
    private Action<bool>? videoAnswered;

    private static UserData User => DataManager.Instance.userData;

    public void Setup(CharacterSkin skin)
    {
        _skin = skin;
        SetupCoreUI(skin);
    }

    public void SetupCoreUI(CharacterSkin skin)
    {
        _skin = skin;
        // An empty name is taken as the sign that the skin has not been set up yet.
        if (skin.characterSkinName.Length == 0)
        {
            skin.SetUp();
        }
        // The result is dropped on purpose: the call comes first because skin_type is read right
        // after it. NONE there means there is nothing left to buy, so the card is drawn as owned.
        skin.GetItemType();
        if (skin.skin_type == SKIN_TYPE.NONE)
        {
            ShowOwned();
        }
        else
        {
            ShowNotOwned();
        }
        // Has to come last, because both ShowOwned and ShowNotOwned hide the in-use marker.
        ShowInUseIfWorn();
    }

    /// <summary>
    /// Puts the skin on if it is owned, then lights the card. The light comes second because an
    /// onEventUsed handler that resets cards through DisableUsedUI would switch it off again.
    /// </summary>
    public void SetClickedUI()
    {
        CheckUsable();
        Show(background, true);
    }

    public EventSkin Clicked => onEventsBtnClick;

    public EventUsedSkin Used => onEventUsed;

    public void DisableClickUI() => Show(background, false);

    public void HideBackground() => DisableClickUI();

    /// <summary>
    /// Redraws the card from stored state rather than just clearing the marker: if User.CurrentSkin
    /// still equals this skin's id, the in-use look comes straight back. The new id must therefore
    /// be stored before the previously worn card is reset.
    /// </summary>
    public void DisableUsedUI()
    {
        if (_skin is null)
        {
            return;
        }
        Show(objUsed, false);
        Show(background, false);
        if (_skin.IsOwned())
        {
            ShowOwned();
        }
        else
        {
            ShowNotOwned();
        }
        ShowInUseIfWorn();
    }

    /// <summary>
    /// Leaves the background alone, so a selected card stays lit when it turns to in use.
    /// </summary>
    public void SetUsedUI()
    {
        Show(objUsed, true);
        Show(objLocked, false);
        ShowFrame(owned: true);
        imgIcon?.Show(_skin, locked: false);
        Show(txtPrice, false);
        ShowLabel(InUseLabel);
        Paint(normalBtn);
    }

    /// <summary>
    /// SetUsing runs before the event, so handlers already find the skin in use. A skin that is not
    /// owned changes nothing and raises nothing.
    /// </summary>
    public void CheckUsable()
    {
        if (_skin is not null && _skin.IsOwned())
        {
            _skin.SetUsing();
            onEventUsed.Invoke(_skin.id);
        }
    }

    public void OnBtnClick()
    {
        if (_skin is not null)
        {
            onEventsBtnClick.Invoke(_skin.id);
        }
        SoundManager.Instance.PlayGameButton();
    }

    public void OnBuyBtnClick()
    {
        SoundManager.Instance.PlayGameButton();
        // The buy button stays visible on an owned card, where it carries the owned or in-use
        // label, so a tap there must end here without a charge.
        if (_skin is null || _skin.IsOwned())
        {
            return;
        }
        switch (_skin.buy_type)
        {
            case BUY_TYPE.CURRENCY:
                BuyWithCoins(_skin);
                break;
            case BUY_TYPE.VIDEO:
                BuyWithVideo();
                break;
        }
    }

    protected override void Awake()
    {
        btnClick?.Clicked += OnBtnClick;
        btnBuy?.Clicked += OnBuyBtnClick;
    }

    private void BuyWithCoins(CharacterSkin skin)
    {
        LogWithLevel(LOG_AD.rad_shop_currency_buy_request);
        // Exactly the price is enough: at a price of 500, 499 coins lead to the offer, while 500
        // buy the skin and leave 0.
        if (User.Currency < skin.price)
        {
            ShowEnoughCurrency.Offer();
            LogWithLevel(LOG_AD.rad_shop_currency_buy_fail);
            return;
        }
        LogWithLevel(LOG_AD.rad_shop_currency_buy_complete);
        // The coins and the skin are one save: a game killed in between keeps both or neither.
        StoredValues.Together(() =>
        {
            TopUI.Instance.AddCurrencyInHome(-skin.price);
            skin.SetOwned();
        });
        Unlock(skin);
    }

    private void BuyWithVideo()
    {
        LogWithLevel(LOG_AD.rad_shop_ads_buy_request);
        SoundManager.Instance.PlayGameButton();
        AdsManager.Instance.ShowRewardedVideo(AD_PLACEMENT.ShopSkin, videoAnswered ??= OnVideoAnswered);
    }

    private void OnVideoAnswered(bool watched)
    {
        // A failed video leaves claimed unset, so the player can try again.
        if (!watched)
        {
            LogWithLevel(LOG_AD.rad_shop_ads_buy_fail);
            return;
        }
        if (claimed || _skin is null)
        {
            return;
        }
        LogWithLevel(LOG_AD.rad_shop_ads_buy_complete);
        // Set before the skin is granted and the popup opens, so a repeated success arriving
        // meanwhile is already turned away above.
        claimed = true;
        _skin.SetOwned();
        Unlock(_skin);
    }

    /// <summary>Shows a skin that is stored as owned already.</summary>
    private void Unlock(CharacterSkin skin)
    {
        // Brings skin_type up to date after SetOwned, as in SetupCoreUI.
        skin.GetItemType();
        ShowOwned();
        UIHelper.ShowPopUpWithCloseCallback<NewSkinUnlockPopup>(POPUP_NAME.NewSkinUnlockPopup, null, static () => { });
        var skins = GlobalConfig.Instance.Skins;
        // The id doubles as the index into Skins. The unsigned cast checks both ends at once: -1
        // becomes 4294967295 and fails against any Count. Outside the list the popup still opens,
        // but is not given a skin.
        if ((uint)skin.id < (uint)skins.Count)
        {
            NewSkinUnlockPopup.instance?.Setup(skins[skin.id]);
        }
    }

    private void ShowInUseIfWorn()
    {
        if (_skin is not null && _skin.id == User.CurrentSkin)
        {
            SetUsedUI();
        }
    }

    private void ShowOwned()
    {
        Show(objUsed, false);
        Show(objLocked, false);
        ShowFrame(owned: true);
        Show(background, false);
        Show(imgLocked, false);
        imgIcon?.Show(_skin, locked: false);
        Show(buyMethodIcon, false);
        Show(txtPrice, false);
        ShowLabel(OwnedLabel);
        Paint(normalBtn);
    }

    private void ShowNotOwned()
    {
        Show(objUsed, false);
        Show(objLocked, false);
        ShowFrame(owned: false);
        Show(background, false);
        Show(imgLocked, false);
        imgIcon?.Show(_skin, locked: true);
        Show(buyMethodIcon, true);
        Show(txtPrice, true);
        // The price text carries the offer here, so the label hides; ShowOwned does the reverse,
        // and only one of the two texts shows at a time.
        Show(txtButton, false);
        ShowOffer();
    }

    /// <summary>Icon, price and button colour by how the skin is sold; a skin not for sale keeps them.</summary>
    private void ShowOffer()
    {
        // A null skin matches no case, so the icon, price and colour stay as they were.
        switch (_skin?.buy_type)
        {
            case BUY_TYPE.VIDEO:
                SetMethodIcon(adsIcon);
                txtPrice?.Value = VideoOffer;
                Paint(videoBtn);
                break;
            case BUY_TYPE.CURRENCY:
                SetMethodIcon(currencyIcon);
                txtPrice?.Value = _skin.price.ToString(CultureInfo.InvariantCulture);
                Paint(currencyBtn);
                break;
        }
    }

    private void SetMethodIcon(SpriteKind icon) => buyMethodIcon?.Sprite = icon;

    private void ShowFrame(bool owned)
    {
        Show(imgUsable, owned);
        Show(imgUnUsable, !owned);
    }

    private void ShowLabel(string label)
    {
        Show(txtButton, true);
        txtButton?.Value = label;
    }

    /// <summary>
    /// Recolours the outlines of both texts, including the hidden one, so whichever shows next
    /// matches the button face.
    /// </summary>
    private void Paint(Color face)
    {
        if (btnBuy?.TargetGraphic is { } graphic)
        {
            graphic.Color = face;
        }
        var outline = UiFactory.Shade(face, 0.45f);
        txtButton?.OutlineColor = outline;
        txtPrice?.OutlineColor = outline;
    }

    private void LogWithLevel(string name)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = User.LevelInGame;
        AnalyticHelperCore.LogEvent(name, eventParams);
    }

    private static void Show(Component? element, bool visible) => element?.GameObject.SetActive(visible);

    private static void Show(GameObject? element, bool visible) => element?.SetActive(visible);
}
