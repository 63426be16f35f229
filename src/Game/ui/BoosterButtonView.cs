using Engine.UI;

/// <summary>
/// One booster's widgets on the HUD (the button with its stock count, video badge and cooldown
/// dial, and the add-more button offered before the match) and its cooldown.
/// </summary>
public sealed class BoosterButtonView
{
    public Button? button;

    public Button? addMore;

    /// <summary>The stock shown on the add-more button.</summary>
    public Text? addMoreText;

    public GameObject? amountHolder;

    public Text? amount;

    /// <summary>The video badge: an empty stock is refilled by watching a video.</summary>
    public GameObject? adsHolder;

    /// <summary>Radial fill from full right after a use down to empty when the booster is ready.</summary>
    public Image? cooldownDial;

    public bool isCooldown;

    public float cooldownLength;

    public float cooldownLeft;

    /// <summary>Shows the button with the stock, or the video badge when the stock is out and ads can be watched.</summary>
    public void SetUp(int stock, bool online)
    {
        ShowButton(true);
        amount?.SetNumber(stock);
        var offerVideo = stock <= 0 && online;
        adsHolder?.SetActive(offerVideo);
        amountHolder?.SetActive(!offerVideo);
    }

    /// <summary>Free boosters: the button alone, neither stock nor badge.</summary>
    public void SetUpFree()
    {
        ShowButton(true);
        adsHolder?.SetActive(false);
        amountHolder?.SetActive(false);
    }

    public void ShowButton(bool show) => button?.GameObject.SetActive(show);

    public void ShowAddMore(bool show) => addMore?.GameObject.SetActive(show);

    public void ShowAddMoreStock(int stock) => addMoreText?.SetNumber(stock);

    public void RestartCooldown(float length)
    {
        cooldownLength = length;
        cooldownLeft = length;
    }

    /// <summary>Runs on game time, so a paused game (time scale 0) holds the dial where it is.</summary>
    public void Tick(float deltaTime)
    {
        if (cooldownLeft > 0f)
        {
            cooldownLeft -= deltaTime;
            SetDial(cooldownLeft / cooldownLength);
            return;
        }
        cooldownLeft = 0f;
        isCooldown = false;
        SetDial(0f);
    }

    private void SetDial(float fill)
    {
        if (cooldownDial is not null)
        {
            cooldownDial.FillAmount = fill;
        }
    }
}
