/// <summary>
/// What the scripted player does at home before pressing play. The default player now and then
/// buys the next upgrade or a coin skin it can afford; a video player takes the free coins and
/// buys every step and skin it can, by video where that is the way; a frugal one buys the cheapest
/// coin purchase it can afford. The popups that follow are closed, the not-enough-coins offer
/// accepted by a video player until the wanted price is in hand, and any other popup closed.
/// </summary>
public sealed class HomeVisit
{
    private const float UpgradeOdds = 0.3f;
    private const float SkinOdds = 0.15f;

    private enum Step
    {
        Decide,
        FreeCoins,
        OpenUpgrades,
        BuyUpgrade,
        OpenSkins,
        BuySkin,
        CloseRewardPopup,
        Play,
    }

    private readonly List<CharacterSkinUI> cards = [];
    private readonly PopupCloser closer = new();
    private Step step;
    private Step afterPopup;
    private int wanted;

    public Persona Persona { get; set; }

    private bool BuysAll => Persona == Persona.Video;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>A new stay at home starts with a fresh decision.</summary>
    public void Arrive() => step = Step.Decide;

    public void Visit(ScreenTapper tapper, GameRuntime runtime)
    {
        if (GameObject.FindObjectOfType<InGameUpgradeSystem>() is not { } screen || AnswerOffer(tapper, runtime))
        {
            return;
        }
        // A purchase's popup is closed whoever made the purchase.
        if (step != Step.CloseRewardPopup && (!CloseRewardPopup(tapper, runtime) || closer.CloseAny(tapper, runtime)))
        {
            return;
        }
        switch (step)
        {
            case Step.Decide:
                step = Decide(tapper, screen);
                break;
            case Step.FreeCoins:
                Next(screen.btnFreeCoin is not { IsInteractable: true } || tapper.TryTap(screen.btnFreeCoin, runtime), Step.OpenUpgrades);
                break;
            case Step.OpenUpgrades:
                Next(tapper.TryTap(screen.btnTabUpgrade, runtime), Step.BuyUpgrade);
                break;
            case Step.BuyUpgrade when screen.tabUpgrade is not { GameObject.ActiveInHierarchy: true }:
                // The tap on the tab has not landed yet (or was lost): its button is not on screen to judge.
                step = Step.OpenUpgrades;
                break;
            case Step.BuyUpgrade:
                BuyUpgrade(tapper, screen, runtime);
                break;
            case Step.OpenSkins:
                Next(tapper.TryTap(screen.btnTabSkins, runtime), Step.BuySkin);
                break;
            case Step.BuySkin when screen.tabSkin is not { GameObject.ActiveInHierarchy: true }:
                // As with the upgrades: the tab's tap has not landed yet.
                step = Step.OpenSkins;
                break;
            case Step.BuySkin:
                BuySkin(tapper, runtime);
                break;
            case Step.CloseRewardPopup:
                Next(CloseRewardPopup(tapper, runtime), afterPopup);
                break;
            default:
                tapper.TryTap(screen.btnPlay, runtime);
                break;
        }
    }

    private Step Decide(ScreenTapper tapper, InGameUpgradeSystem screen)
    {
        switch (Persona)
        {
            case Persona.Video:
                return Step.FreeCoins;
            case Persona.Frugal:
                var skin = CheapestSkin();
                var upgrade = NextCoinStep(screen);
                return upgrade is int cost && cost <= User.Currency && (skin is null || cost <= skin.price) ? Step.OpenUpgrades
                    : skin is not null && skin.price <= User.Currency ? Step.OpenSkins : Step.Play;
            default:
                var roll = tapper.Random.Value;
                return roll < UpgradeOdds ? Step.OpenUpgrades : roll < UpgradeOdds + SkinOdds ? Step.OpenSkins : Step.Play;
        }
    }

    private void BuyUpgrade(ScreenTapper tapper, InGameUpgradeSystem screen, GameRuntime runtime)
    {
        var next = BuysAll ? Step.OpenSkins : Step.Play;
        if (BuysAll && screen.btnUpgradeByAds is { IsInteractable: true } byVideo)
        {
            Bought(tapper.TryTap(byVideo, runtime), Step.BuyUpgrade);
            return;
        }
        if (screen.btnUpgradeByCoin is not { IsInteractable: true } byCoin || (BuysAll && NextCoinStep(screen) > User.Currency + ShowEnoughCurrency.RewardCoins * 10))
        {
            // Nothing (more) to buy here, or too far off to earn at the offer: on to the next errand.
            step = next;
            return;
        }
        // Too few coins opens the not-enough-coins offer, answered above.
        wanted = NextCoinStep(screen) ?? 0;
        Bought(tapper.TryTap(byCoin, runtime), BuysAll ? Step.BuyUpgrade : Step.Play);
    }

    private void BuySkin(ScreenTapper tapper, GameRuntime runtime)
    {
        var card = SkinToBuy();
        if (card is null)
        {
            step = Step.Play;
            return;
        }
        if (!TapReach.CanTap(card.btnBuy!, runtime))
        {
            // Off the shown part of the row: swipe the row towards it, as a finger would.
            SwipeTowards(tapper, card, runtime);
            return;
        }
        wanted = card._skin!.price;
        Bought(tapper.TryTap(card.btnBuy, runtime), BuysAll ? Step.BuySkin : Step.Play);
    }

    private static void SwipeTowards(ScreenTapper tapper, CharacterSkinUI card, GameRuntime runtime)
    {
        if (card.GetComponentInParent<Engine.UI.ScrollView>() is not { } row)
        {
            return;
        }
        var centre = row.Rect.ScreenCentre;
        var reach = row.Rect.ScreenRect.Size.X * 0.3f;
        var away = card.btnBuy!.Rect.ScreenCentre.X > centre.X ? -reach : reach;
        tapper.Swipe(centre, centre + new System.Numerics.Vector2(away, 0f));
    }

    private void Bought(bool tapped, Step then)
    {
        if (tapped)
        {
            afterPopup = then;
            step = Step.CloseRewardPopup;
        }
    }

    private void Next(bool done, Step then)
    {
        if (done)
        {
            step = then;
        }
    }

    /// <summary>True while the not-enough-coins offer is open: a video player watches until the wanted price is in hand, others close it.</summary>
    private bool AnswerOffer(ScreenTapper tapper, GameRuntime runtime)
    {
        if (GameObject.FindObjectOfType<ShowEnoughCurrency>() is not { GameObject.ActiveInHierarchy: true } offer)
        {
            return false;
        }
        var watch = BuysAll && User.Currency < wanted;
        tapper.TryTap(watch ? offer.btnSawAds : offer.btnClose, runtime);
        return true;
    }

    /// <summary>True once no level-up or new-skin popup is left open.</summary>
    private static bool CloseRewardPopup(ScreenTapper tapper, GameRuntime runtime)
    {
        var close = GameObject.FindObjectOfType<LevelUpPopup>()?.btnClose ?? GameObject.FindObjectOfType<NewSkinUnlockPopup>()?.btnClose;
        if (close is null)
        {
            return true;
        }

        tapper.TryTap(close, runtime);
        return false;
    }

    private static int? NextCoinStep(InGameUpgradeSystem screen)
    {
        var steps = GlobalConfig.Instance.playerLevel;
        var next = User.PlayerLevel - 1;
        return (uint)next < (uint)steps.Count && steps[next].type == UpgradeType.Coin && screen.btnUpgradeByCoin is not null ? steps[next].Cost : null;
    }

    private static CharacterSkin? CheapestSkin()
    {
        CharacterSkin? cheapest = null;
        foreach (var skin in GlobalConfig.Instance.Skins)
        {
            if (skin.buy_type == BUY_TYPE.CURRENCY && skin.IsNotOwn() && (cheapest is null || skin.price < cheapest.price))
            {
                cheapest = skin;
            }
        }
        return cheapest;
    }

    /// <summary>A card whose skin this player would buy now: a coin skin it can afford, or for a video player any video skin too.</summary>
    private CharacterSkinUI? SkinToBuy()
    {
        var cheapest = Persona == Persona.Frugal ? CheapestSkin() : null;
        GameObject.FindObjectsOfType(cards);
        CharacterSkinUI? chosen = null;
        foreach (var card in cards)
        {
            if (card._skin is { } skin && skin.IsNotOwn() && card.btnBuy is { IsInteractable: true } && Wants(skin, cheapest))
            {
                chosen = card;
                break;
            }
        }
        // Cards held past the search would keep their home screen alive after it has gone.
        cards.Clear();
        return chosen;
    }

    /// <summary><paramref name="cheapest"/>: the only coin skin a frugal player buys (null for the others).</summary>
    private bool Wants(CharacterSkin skin, CharacterSkin? cheapest) => skin.buy_type switch
    {
        BUY_TYPE.CURRENCY => skin.price <= User.Currency && (Persona != Persona.Frugal || ReferenceEquals(skin, cheapest)),
        BUY_TYPE.VIDEO => BuysAll,
        _ => false,
    };
}
