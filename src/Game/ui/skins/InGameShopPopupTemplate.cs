/*
 * Builds the category shop's window and fills the InGameShopPopup fields with its parts. Build
 * works from the outside in: root and component, backdrop and window, then tabs, shelves, bonus
 * texts and buttons, all placed relative to the window. The small helpers each make one kind of
 * part and return it for Build to store. The skins tab and the skins shelf are the pair that
 * starts out selected.
 */
using System.Numerics;
using Engine.UI;

/// <summary>
/// The category shop's frame: a tall panel with a ribbon, a row of four category tabs, an empty
/// card shelf per tab (skins shown first), the bonus texts and the two buy buttons.
/// </summary>
public static class InGameShopPopupTemplate
{
    public static string Title => UiTexts.Get("shop.title");

    private static readonly Vector2 WindowSize = new(960f, 1480f);
    private static readonly Vector2 TabSize = new(200f, 110f);
    private static readonly Color Tab = new(70, 150, 245);
    private static readonly Color Shelf = new(226, 232, 250);
    private static readonly Color Gold = new(255, 178, 36);
    private static readonly Color Video = new(146, 96, 244);
    /// <summary>
    /// Tabs are 200 wide, so this step leaves 16 between them; four tabs span 3 * 216 + 200 = 848
    /// of the window's 960.
    /// </summary>
    private const float TabPitch = 216f;
    /// <summary>
    /// Must match the index given to the skins tab in Build, and the one shelf built with shown:
    /// true; to start on another tab, change them together.
    /// </summary>
    private const int SkinTab = 1;

    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(InGameShopPopup));
        var popup = root.GameObject.AddComponent<InGameShopPopup>();
        popup.backGround = PopupLook.Backdrop(root.Transform);
        popup.window = PopupLook.Window(root.Transform, WindowSize);
        var window = popup.window.Transform;
        PopupLook.Ribbon(window, Title);
        popup.btnTabHat = TabButton(window, "HatTab", UiTexts.Get("shop.hats"), 0);
        popup.btnTabSkin = TabButton(window, "SkinTab", UiTexts.Get("common.skins"), 1);
        popup.btnTabPet = TabButton(window, "PetTab", UiTexts.Get("shop.pets"), 2);
        popup.btnTabEmoji = TabButton(window, "EmojiTab", UiTexts.Get("shop.emojis"), 3);
        popup.contentHat = ShelfArea(window, "HatShelf", shown: false);
        popup.contentSkin = ShelfArea(window, "SkinShelf", shown: true);
        popup.contentPet = ShelfArea(window, "PetShelf", shown: false);
        popup.contentEmoji = ShelfArea(window, "EmojiShelf", shown: false);
        popup.txtHp = Stat(window, "Hp", UiTexts.Get("shop.hpBonus"), -200f);
        popup.txtDamage = Stat(window, "Damage", UiTexts.Get("shop.attackBonus"), 200f);
        popup.btnBuyByCoin = PopupLook.BottomButton(window, "BuyByCoin", UiTexts.Get("shop.buy"), Gold, -190f);
        popup.btnBuyByVideo = PopupLook.BottomButton(window, "BuyByVideo", UiTexts.Get("common.free"), Video, 190f);
        popup.btnClose = CloseButton(window);
        popup.btnClose.IsCancel = true;
        return root.GameObject;
    }

    /// <summary>One tab; the skins tab, shown first, wears the selected colour.</summary>
    private static Button TabButton(Transform window, string name, string label, int index)
    {
        var button = UiFactory.Button(window, name, label, index == SkinTab ? Gold : Tab, 48f);
        // Subtracting 1.5, the middle of indexes 0 to 3, centres the row: the offsets are -324,
        // -108, 108 and 324. Another number of tabs needs another middle.
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2((index - 1.5f) * TabPitch, 110f), TabSize);
        return button;
    }

    private static Transform ShelfArea(Transform window, string name, bool shown)
    {
        var shelf = UiFactory.Image(window, name, SpriteKind.RoundedRect, Shelf);
        shelf.Rect.Stretch();
        // With the shelf stretched to the window, the size is a difference from it: 960 - 80 = 880
        // wide and 1480 - 660 = 820 high, which keeps room above for the tabs and below for the
        // texts and buttons.
        shelf.Rect.SizeDelta = new Vector2(-80f, -660f);
        shelf.Rect.AnchoredPosition = new Vector2(0f, -20f);
        shelf.RaycastTarget = false;
        // A hidden shelf still returns its Transform, so cards can be added to it before its tab
        // is opened.
        shelf.GameObject.SetActive(shown);
        return shelf.Transform;
    }

    private static Text Stat(Transform window, string name, string value, float offsetX)
    {
        var text = UiFactory.Text(window, name, value, 52f, PopupLook.Ink);
        text.Rect.Place(new Vector2(0.5f, 1f), new Vector2(offsetX, -220f), new Vector2(360f, 80f));
        return text;
    }

    private static Button CloseButton(Transform window)
    {
        var button = UiFactory.Button(window, "Close", "X", PopupLook.Stop, 56f);
        // Anchored to the top right corner and pushed 24 outwards both ways, so the button
        // overhangs the window's edge.
        button.Rect.Place(new Vector2(1f, 0f), new Vector2(24f, -24f), new Vector2(110f, 110f));
        return button;
    }
}
