using System.Globalization;
using System.Text.Json.Serialization;

/// <summary>One authored character skin and its ownership in the store ("CharacterSkin" + id: 1 owned, 0 not).</summary>
public sealed class CharacterSkin
{
    public const string KeyPrefix = "CharacterSkin";

    public int id;

    public string unlockedPreview = "";

    public string lockedPreview = "";

    public string playerMesh = "";

    public string material = "";

    public string playerAvatar = "";

    [JsonIgnore]
    public string characterSkinName = "";

    [JsonIgnore]
    public SKIN_TYPE skin_type;

    public BUY_TYPE buy_type;

    public int price;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>The store key of the ownership of skin <paramref name="id"/>.</summary>
    public static string StoreKey(int id) => KeyPrefix + id.ToString(CultureInfo.InvariantCulture);

    public void SetUp()
    {
        characterSkinName = StoreKey(id);
        GetItemType();
    }

    /// <summary>A stored value other than 0 or 1 leaves the cached state as it was.</summary>
    public void GetItemType()
    {
        if (IsOwned())
        {
            skin_type = SKIN_TYPE.NONE;
        }
        else if (IsNotOwn())
        {
            skin_type = SKIN_TYPE.SELL;
        }
    }

    public bool IsOwned() => Stored == 1;

    public bool IsNotOwn() => Stored == 0;

    public void SetOwned() => StoredValues.SetInt(characterSkinName, 1);

    public void SetNotOwn() => StoredValues.SetInt(characterSkinName, 0);

    public void SetUsing() => User.CurrentSkin = id;

    public int GetIDUsing() => User.CurrentSkin;

    public bool IsBuyByVideo() => buy_type == BUY_TYPE.VIDEO;

    public bool IsBuyByCurrency() => buy_type == BUY_TYPE.CURRENCY;

    private int Stored => StoredValues.GetInt(characterSkinName, 0);
}
