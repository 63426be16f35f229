/// <summary>
/// What the scripted player does at home before pressing play: now and then it buys the next
/// upgrade or a coin skin it can afford, closes the popup that follows, then plays.
/// </summary>
public sealed class HomeVisit
{
    private const float UpgradeOdds = 0.3f;
    private const float SkinOdds = 0.15f;

    private enum Step
    {
        Decide,
        OpenUpgrades,
        BuyUpgrade,
        OpenSkins,
        BuySkin,
        CloseRewardPopup,
        Play,
    }

    private readonly List<CharacterSkinUI> cards = [];
    private Step step;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>A new stay at home starts with a fresh decision.</summary>
    public void Arrive() => step = Step.Decide;

    public void Visit(ScreenTapper tapper, GameRuntime runtime)
    {
        if (GameObject.FindObjectOfType<InGameUpgradeSystem>() is not { } screen)
        {
            return;
        }
        switch (step)
        {
            case Step.Decide:
                var roll = tapper.Random.Value;
                step = roll < UpgradeOdds ? Step.OpenUpgrades : roll < UpgradeOdds + SkinOdds ? Step.OpenSkins : Step.Play;
                break;
            case Step.OpenUpgrades:
                Next(tapper.TryTap(screen.btnTabUpgrade, runtime), Step.BuyUpgrade);
                break;
            case Step.BuyUpgrade when screen.tabUpgrade is not { GameObject.ActiveInHierarchy: true }:
                // The tap on the tab has not landed yet (or was lost): its button is not on screen to judge.
                step = Step.OpenUpgrades;
                break;
            case Step.BuyUpgrade:
                // Too few coins only shakes the balance, as it would for a person; play on then.
                Next(screen.btnUpgradeByCoin is not { IsInteractable: true } || tapper.TryTap(screen.btnUpgradeByCoin, runtime), Step.CloseRewardPopup);
                break;
            case Step.OpenSkins:
                Next(tapper.TryTap(screen.btnTabSkins, runtime), Step.BuySkin);
                break;
            case Step.BuySkin:
                var card = AffordableSkin();
                Next(card is null || tapper.TryTap(card.btnBuy, runtime), Step.CloseRewardPopup);
                break;
            case Step.CloseRewardPopup:
                Next(CloseRewardPopup(tapper, runtime), Step.Play);
                break;
            default:
                tapper.TryTap(screen.btnPlay, runtime);
                break;
        }
    }

    private void Next(bool done, Step then)
    {
        if (done)
        {
            step = then;
        }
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

    private CharacterSkinUI? AffordableSkin()
    {
        GameObject.FindObjectsOfType(cards);
        CharacterSkinUI? affordable = null;
        foreach (var card in cards)
        {
            if (card._skin is { buy_type: BUY_TYPE.CURRENCY } skin && skin.IsNotOwn() && skin.price <= User.Currency
                && card.btnBuy is { IsInteractable: true })
            {
                affordable = card;
                break;
            }
        }
        // Cards held past the search would keep their home screen alive after it has gone.
        cards.Clear();
        return affordable;
    }
}
