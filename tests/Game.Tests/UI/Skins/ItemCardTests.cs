/*
 * Checks the look of the item shop's cards and what happens when one is selected. Card builds a
 * card by hand with just the parts the tests read, Setup binds an item to it, and the assertions
 * then read the card's widgets and the item itself. The item's state has to be complete before
 * Setup. Listeners in the second test collect the card's events in two lists, so an event that is
 * missing or raised twice shows up as a different list.
 */
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.UI.Skins;

public sealed class ItemCardTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly List<E_ITEM_CATEGORY> used = [];
    private readonly List<IItem> shown = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows cover three rules: a requirement of 1 locks the card but leaves price and coin
    /// button in place, a video item hides its price, and a bought item gets the normal button
    /// whichever way it was sold.
    /// </summary>
    [Theory]
    [InlineData(E_ITEM_BUY.CURRENCY, 0, false, false, true, "coin")]
    [InlineData(E_ITEM_BUY.VIDEO, 0, false, false, false, "video")]
    [InlineData(E_ITEM_BUY.CURRENCY, 1, false, true, true, "coin")]
    [InlineData(E_ITEM_BUY.CURRENCY, 0, true, false, false, "normal")]
    [InlineData(E_ITEM_BUY.VIDEO, 0, true, false, false, "normal")]
    public void A_card_shows_its_item_locked_unlocked_or_bought(E_ITEM_BUY buy, int require, bool bought, bool locked, bool price, string button)
    {
        var item = new HatItem { id = 3, price = 250, require = require, type = buy, hp = 12f, damage = 4f, category = E_ITEM_CATEGORY.HAT };
        item.Setup();
        if (bought)
        {
            item.SetBought();
        }
        var card = Card<HatItemUI>();

        card.Setup(item, E_ITEM_CATEGORY.HAT);

        Assert.Equal("+12", card.txtInfo!.Value);
        Assert.Equal(locked, card.objLocked!.ActiveSelf);
        // A locked icon is tinted black at about half opacity (128 of 255), so it shows as a dim
        // shape.
        Assert.Equal(locked ? new Color(0, 0, 0, 128) : Color.White, card.imgIcon!.Color);
        Assert.Equal(price, card.txtPrice!.GameObject.ActiveSelf);
        // The expected button kind is read back from the button's colour, which is compared with
        // the card's own colour fields.
        var face = button switch { "coin" => card.currencyBtn, "video" => card.videoBtn, _ => card.normalBtn };
        Assert.Equal(face, card.btnBuy!.TargetGraphic!.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Selecting_a_bought_item_puts_it_on_and_tells_the_shop(bool bought)
    {
        var item = new PetItem { id = 2, damage = 7f, category = E_ITEM_CATEGORY.PET };
        item.Setup();
        if (bought)
        {
            item.SetBought();
        }
        var card = Card<PetItemUI>();
        card.Setup(item, E_ITEM_CATEGORY.PET);
        card.onEventUsedItem.AddListener(used.Add);
        card.onEventShowBtnSuppItem.AddListener(shown.Add);

        card.SetClickedUI();

        Assert.Equal("+7", card.txtInfo!.Value);
        Assert.True(card.highlight!.GameObject.ActiveSelf);
        // An item that is not bought leaves the used id at 0, although its card is still
        // highlighted and still shows its "+7".
        Assert.Equal(bought ? 2 : 0, item.GetIDUsing());
        Assert.Equal(bought ? [E_ITEM_CATEGORY.PET] : [], used);
        Assert.Equal(bought ? [item] : [], shown);
    }

    private static T Card<T>() where T : IItemUI, new()
    {
        var root = UiFactory.Node(UiFactory.Canvas("Shop").Transform, typeof(T).Name);
        // The card stays inactive until its fields are filled, so whatever it does on activation
        // finds its parts in place. Activating it earlier would expose null fields.
        root.GameObject.SetActive(false);
        var card = root.GameObject.AddComponent<T>();
        card.imgIcon = UiFactory.Image(root.Transform, "Icon", SpriteKind.Star, Color.White);
        card.txtInfo = UiFactory.Text(root.Transform, "Info", "", 40f, Color.White);
        card.txtPrice = UiFactory.Text(root.Transform, "Price", "", 40f, Color.White);
        card.btnBuy = UiFactory.Button(root.Transform, "Buy", "", Color.White);
        card.objLocked = UiFactory.Node(root.Transform, "Locked").GameObject;
        card.imgLocked = UiFactory.Image(card.objLocked.Transform, "Lock", GameIcons.Lock, Color.White);
        card.highlight = UiFactory.Image(root.Transform, "Highlight", SpriteKind.Panel, Color.White);
        card.highlight.GameObject.SetActive(false);
        root.GameObject.SetActive(true);
        return card;
    }
}
