/*
 * Tracks whether a cosmetic item is locked, unlocked or bought, and which id is in use per
 * category. Setup builds the store key, so it must run after id is set and before GetItemType,
 * SetUnlock or SetBought use that key. The item in use is kept apart from ownership: SetUsing and
 * GetIDUsing go through UsedKey, which holds one id for a whole category.
 */
using System.Globalization;

/// <summary>A category item; its store key is its kind name followed by its id (2 bought, 1 unlocked).</summary>
public abstract class IItem
{
    private const int StoredUnlocked = 1;
    private const int StoredBought = 2;

    public int id;

    public int price;

    public int require;

    public E_ITEM_BUY type;

    public E_ITEM_CATEGORY category;

    public string preview = "";

    public string mesh = "";

    public string material = "";

    public float hp;

    public float damage;

    public float attackSpeed;

    public bool isPlayedVideo;

    public string _itemTypeString = "";

    protected static UserData User => DataManager.Instance.userData;

    /// <summary>
    /// A HatItem with id 3 gets "HatItem3". The class name is part of the saved key, so renaming a
    /// subclass or renumbering ids detaches earlier purchases.
    /// </summary>
    public void Setup() => _itemTypeString = GetType().Name + id.ToString(CultureInfo.InvariantCulture);

    public virtual E_ITEM_TYPE GetItemType()
    {
        if (StoredValues.GetInt(_itemTypeString, 0) == StoredBought)
        {
            return E_ITEM_TYPE.BOUGHT;
        }
        // Any stored value but bought ends here: with require 5, a cleared level of 5 gives UNLOCK
        // and 4 gives LOCK.
        return User.ClearedLevel >= require ? E_ITEM_TYPE.UNLOCK : E_ITEM_TYPE.LOCK;
    }

    /// <summary>Only answers whether it could be bought; taking the coins and storing it is the caller's.</summary>
    public virtual void Buy(Action<bool> callback) =>
        callback(GetItemType() == E_ITEM_TYPE.UNLOCK && User.Currency >= price);

    public bool IsBuyByVideo() => type == E_ITEM_BUY.VIDEO;

    public bool IsBuyByCurrency() => type == E_ITEM_BUY.CURRENCY;

    public void SetUnlock() => StoredValues.SetInt(_itemTypeString, StoredUnlocked);

    public void SetBought() => StoredValues.SetInt(_itemTypeString, StoredBought);

    public void SetUsing()
    {
        if (UsedKey(category) is { } key)
        {
            StoredValues.SetInt(key, id);
        }
    }

    /// <summary>
    /// -1 means the category has no key; 0 also comes back when nothing is stored yet, so id 0 acts
    /// as the default.
    /// </summary>
    public int GetIDUsing() => UsedKey(category) is { } key ? StoredValues.GetInt(key, 0) : -1;

    private static string? UsedKey(E_ITEM_CATEGORY category) => category switch
    {
        E_ITEM_CATEGORY.SKIN => USER_DATA.UsedSkin,
        E_ITEM_CATEGORY.HAT => USER_DATA.UsedHat,
        E_ITEM_CATEGORY.PET => USER_DATA.UsedPet,
        E_ITEM_CATEGORY.EMOJI => USER_DATA.UsedEmoji,
        _ => null,
    };
}
