using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// The category shop (hats, skins, pets, emoji): only its frame for now. It holds the slots the
/// shop will fill and no behaviour beyond opening and closing.
/// </summary>
public sealed class InGameShopPopup : PopupUI<InGameShopPopup>
{
    public const float DefaultTabSlideTime = 0.25f;

    public Button? btnTabHat;

    public Button? btnTabSkin;

    public Button? btnTabPet;

    public Button? btnTabEmoji;

    public Transform? contentHat;

    public Transform? contentSkin;

    public Transform? contentPet;

    public Transform? contentEmoji;

    public readonly List<HatItemUI> listHatUI = [];

    public readonly List<SkinItemUI> listSkinUI = [];

    public readonly List<PetItemUI> listPetUI = [];

    public readonly List<EmojiItemUI> listEmojiUI = [];

    public PlayerModelling? playerModelling;

    public Button? btnBuyByCoin;

    public Button? btnBuyByVideo;

    public Text? txtHp;

    public Text? txtDamage;

    public Button? btnClose;

    public float tabSlideTime = DefaultTabSlideTime;

    public E_ITEM_CATEGORY category = E_ITEM_CATEGORY.DEFAULT;

    protected override void Awake()
    {
        base.Awake();
        btnClose?.Clicked += Close;
    }
}
