/*
 * Checks how skins and shop items keep their state in the game's store, and how the item event
 * calls its listeners. Items are set up first, through SetUp or the Setup helper, and then
 * changed; the tests read the result back from the store by its literal key, so a renamed key,
 * which would lose players' saved items, fails here.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Content;

public sealed class CosmeticStoreTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_skin_keeps_its_ownership_under_its_own_key()
    {
        var skin = new CharacterSkin { id = 3 };
        skin.SetUp();

        skin.SetOwned();

        Assert.Equal("CharacterSkin3", skin.characterSkinName);
        Assert.Equal(1, game.Store.GetInt("CharacterSkin3", 0));
    }

    [Fact]
    public void A_skin_stored_as_five_is_neither_owned_nor_for_sale_and_keeps_its_cached_state()
    {
        // SetOwned writes 1; a 5 matches neither the owned nor the not-owned state, so SetUp
        // leaves skin_type as it was given.
        game.Store.SetInt("CharacterSkin2", 5);
        var skin = new CharacterSkin { id = 2, skin_type = SKIN_TYPE.NONE };

        skin.SetUp();

        Assert.False(skin.IsOwned());
        Assert.False(skin.IsNotOwn());
        Assert.Equal(SKIN_TYPE.NONE, skin.skin_type);
    }

    [Theory]
    [InlineData(0, 0, E_ITEM_TYPE.UNLOCK)]
    [InlineData(1, 0, E_ITEM_TYPE.LOCK)]
    [InlineData(1, 1, E_ITEM_TYPE.UNLOCK)]
    public void A_category_item_unlocks_with_cleared_levels(int require, int cleared, E_ITEM_TYPE state)
    {
        // The item opens once the cleared levels reach require: 0 of 1 is locked, 1 of 1 is open,
        // and a require of 0 is open from the start.
        DataManager.Instance.userData.ClearedLevel = cleared;
        var hat = Setup(new HatItem { id = 3, require = require });

        Assert.Equal(state, hat.GetItemType());
    }

    [Fact]
    public void A_bought_item_is_stored_as_two_under_its_kind_and_id_and_cannot_be_bought_again()
    {
        var hat = Setup(new HatItem { id = 3, price = 10 });
        // Stays null if the callback does not run, and the assertion on it then fails too.
        bool? buyable = null;

        hat.SetBought();
        hat.Buy(ok => buyable = ok);

        Assert.Equal(2, game.Store.GetInt("HatItem3", 0));
        Assert.Equal(E_ITEM_TYPE.BOUGHT, hat.GetItemType());
        Assert.False(buyable);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void Buying_only_answers_whether_the_saved_coins_cover_the_price(int coins, bool expected)
    {
        // A balance equal to the price is enough: 100 covers 100, 99 does not.
        DataManager.Instance.userData.Currency = coins;
        var pet = Setup(new PetItem { price = 100 });
        bool? buyable = null;

        pet.Buy(ok => buyable = ok);

        Assert.Equal(expected, buyable);
        // Buy takes no coins; the balance is the same after a yes as after a no.
        Assert.Equal(coins, DataManager.Instance.userData.Currency);
    }

    [Theory]
    [InlineData(E_ITEM_CATEGORY.SKIN, "User_Data_UsedSkin")]
    [InlineData(E_ITEM_CATEGORY.HAT, "User_Data_UsedHat")]
    [InlineData(E_ITEM_CATEGORY.PET, "User_Data_UsedPet")]
    [InlineData(E_ITEM_CATEGORY.EMOJI, "User_Data_UsedEmoji")]
    public void Putting_an_item_on_stores_its_id_under_its_category_key(E_ITEM_CATEGORY category, string key)
    {
        // An EmojiItem is used for all four categories, which shows that the key follows the
        // category field and not the item's class.
        var item = Setup(new EmojiItem { id = 4, category = category });

        item.SetUsing();

        Assert.Equal(4, game.Store.GetInt(key, 0));
        Assert.Equal(4, item.GetIDUsing());
    }

    [Fact]
    public void An_item_without_category_is_never_in_use()
    {
        var item = Setup(new SkinItem { id = 4, category = E_ITEM_CATEGORY.DEFAULT });

        item.SetUsing();

        // SetUsing was called with id 4, yet without a category the answer is -1, which matches no
        // item id used here.
        Assert.Equal(-1, item.GetIDUsing());
    }

    [Fact]
    public void A_signal_calls_every_listener_in_order_even_when_one_leaves_during_the_call()
    {
        var signal = new EventItem();
        var heard = new List<string>();
        // A named local function, because it must pass itself to RemoveListener.
        void Leaving((int id, E_ITEM_CATEGORY category) e)
        {
            heard.Add($"a{e.id}");
            signal.RemoveListener(Leaving);
        }
        signal.AddListener(Leaving);
        signal.AddListener(e => heard.Add($"b{e.category}"));

        signal.Invoke(7, E_ITEM_CATEGORY.PET);
        signal.Invoke(8, E_ITEM_CATEGORY.HAT);

        // The first listener leaves during the first call, and the second is still reached in that
        // call. The second call then reaches only the one that stayed.
        Assert.Equal(["a7", "bPET", "bHAT"], heard);
    }

    /// <summary>
    /// Returns the item with its own type, so that a test can create and set it up in one
    /// expression.
    /// </summary>
    private static T Setup<T>(T item) where T : IItem
    {
        item.Setup();
        return item;
    }
}
