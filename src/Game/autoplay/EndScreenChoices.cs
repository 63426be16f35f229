using Engine.UI;

/// <summary>
/// How the scripted player answers the end-of-match popups: the win popup's offers in turn
/// (no thanks, the fixed multiplier, the bonus bar, the chest video), a revive now and then.
/// </summary>
public sealed class EndScreenChoices
{
    private const int WinChoices = 4;
    private const int ReviveEveryLoss = 3;

    private bool choiceMade;
    private bool revivedThisMatch;
    private int winsAnswered;
    private int lossesAnswered;

    public ScreenTapper Tapper { get; } = new();

    /// <summary>A new match: its popups get a fresh choice.</summary>
    public void NewMatch()
    {
        choiceMade = false;
        revivedThisMatch = false;
    }

    public void AnswerWin(GameWinPopup popup, GameRuntime runtime)
    {
        if (Tapper.TryTap(popup.btnCloseChest, runtime))
        {
            return;
        }
        if (!choiceMade && Preferred(popup) is { IsInteractable: true } offer)
        {
            if (Tapper.TryTap(offer, runtime))
            {
                choiceMade = true;
                winsAnswered++;
            }
            return;
        }
        Tapper.TryTap(popup.btnNoThank, runtime);
    }

    /// <summary>Taps the revive every third loss; true when that tap was made.</summary>
    public bool AnswerLoss(GameLosePopup popup, GameRuntime runtime)
    {
        if (!revivedThisMatch && lossesAnswered % ReviveEveryLoss == 0 && popup.btnRetry is { IsInteractable: true })
        {
            if (!Tapper.TryTap(popup.btnRetry, runtime))
            {
                return false;
            }
            revivedThisMatch = true;
            lossesAnswered++;
            return true;
        }
        if (Tapper.TryTap(popup.btnNoThank, runtime) || Tapper.TryTap(popup.btnBackHome, runtime))
        {
            lossesAnswered++;
        }
        return false;
    }

    private Button? Preferred(GameWinPopup popup) => (winsAnswered % WinChoices) switch
    {
        1 => popup.btnClaimByVideo,
        2 => popup.btnClaimBonusByVideo,
        3 => popup.btnUnlockReward,
        _ => popup.btnNoThank,
    };
}
