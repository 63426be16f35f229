using System.Text;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// Offered when a coin purchase lacks coins: each watched video pays 100 coins into the balance
/// and the popup stays open for another.
/// </summary>
public sealed class ShowEnoughCurrency : PopupUI<ShowEnoughCurrency>
{
    public const int RewardCoins = 100;

    public Button? btnClose;

    public Button? btnSawAds;

    public Text? textCurrencyAds;

    private readonly StringBuilder _stringBuilder = new();

    private Action<bool>? videoAnswered;

    /// <summary>The stored video count when the popup last set itself up.</summary>
    public int _temp;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>A coin purchase came up short: the balance shakes and the offer of coins by video opens once.</summary>
    public static void Offer()
    {
        TopUI.Instance.PlayNotEnoughCurrency();
        if (GameObject.FindObjectOfType<ShowEnoughCurrency>() is null)
        {
            UIHelper.ShowPopUp(POPUP_NAME.ShowEnoughCurrency);
        }
    }

    public void SetUp()
    {
        _temp = User.TimeSawReward;
        if (textCurrencyAds is null)
        {
            return;
        }
        _stringBuilder.Clear().Append('+').Append(RewardCoins);
        textCurrencyAds.Value = _stringBuilder.ToString();
    }

    public void OnBtnSawAds() =>
        AdsManager.Instance.ShowRewardedVideo(AD_PLACEMENT.NotEnoughCurrency, videoAnswered ??= OnVideoAnswered);

    public void OnClaimComplete()
    {
        StoredValues.Together(StoreReward);
        SetUp();
    }

    /// <summary>The coins and the count of watched videos go in one save, so a kill cannot pay a video twice.</summary>
    private static void StoreReward()
    {
        TopUI.Instance.AddCurrencyInHome(RewardCoins);
        User.TimeSawReward++;
    }


    protected override void Awake()
    {
        base.Awake();
        btnClose?.Clicked += Close;
        btnSawAds?.Clicked += OnBtnSawAds;
        SetUp();
    }

    private void OnVideoAnswered(bool earned)
    {
        if (earned)
        {
            OnClaimComplete();
        }
    }
}
