using Engine.UI;

/// <summary>
/// How the scripted player answers the end-of-match popups: the win popup's offers in turn
/// (no thanks, the fixed multiplier, the bonus bar, the chest video), a revive now and then. A
/// video player takes the chest and a multiplier every time and always revives; a frugal or idle
/// one takes the plain reward and never revives.
/// </summary>
public sealed class EndScreenChoices
{
    private const int WinChoices = 4;
    private const int ReviveEveryLoss = 3;

    private bool choiceMade;
    private bool chestAsked;
    private bool revivedThisMatch;
    private int winsAnswered;
    private int lossesAnswered;

    public ScreenTapper Tapper { get; } = new();

    public Persona Persona { get; set; }

    private bool TakesVideos => Persona == Persona.Video;

    private bool DeclinesVideos => Persona is Persona.Frugal or Persona.Idle;

    /// <summary>A new match: its popups get a fresh choice.</summary>
    public void NewMatch()
    {
        choiceMade = false;
        chestAsked = false;
        revivedThisMatch = false;
    }

    public void AnswerWin(GameWinPopup popup, GameRuntime runtime)
    {
        // One button at a time: the tapper's reaction time starts again whenever its target changes.
        // The offers take taps only once the popup is ready; an earlier tap would be lost.
        var preferred = choiceMade || !popup.isReady ? null : Preferred(popup);
        var target = popup.btnCloseChest is { IsInteractable: true } close ? close
            : preferred is { IsInteractable: true } ? preferred
            : popup.btnNoThank;
        if (!Tapper.TryTap(target, runtime) || !ReferenceEquals(target, preferred))
        {
            return;
        }
        if (ReferenceEquals(target, popup.btnUnlockReward) && TakesVideos)
        {
            // The chest first; a multiplier still follows.
            chestAsked = true;
            return;
        }
        choiceMade = true;
        winsAnswered++;
    }

    /// <summary>Taps the revive every third loss; one who waits for the way home lets the countdown run out.</summary>
    public void AnswerLoss(GameLosePopup popup, GameRuntime runtime, bool waitsForHome = false)
    {
        var revive = !revivedThisMatch && !DeclinesVideos && (TakesVideos || lossesAnswered % ReviveEveryLoss == 0)
            && popup.btnRetry is { IsInteractable: true };
        var target = revive ? popup.btnRetry
            : !waitsForHome && popup.btnNoThank is { IsInteractable: true } noThanks ? noThanks
            : popup.btnBackHome;
        if (Tapper.TryTap(target, runtime))
        {
            lossesAnswered++;
            revivedThisMatch |= revive;
        }
    }

    /// <summary>The offer whose turn it is; one the popup does not show this time (the bonus bar stands in for the fixed multiplier) passes its turn on.</summary>
    private Button? Preferred(GameWinPopup popup)
    {
        if (DeclinesVideos)
        {
            return popup.btnNoThank;
        }
        if (TakesVideos)
        {
            return VideoOffers(popup);
        }
        for (var turn = winsAnswered; turn < winsAnswered + WinChoices; turn++)
        {
            if (turn % WinChoices == 0)
            {
                // No thanks shows up after a delay, but always does.
                return popup.btnNoThank;
            }
            if (VideoOffer(popup, turn % WinChoices) is { GameObject.ActiveInHierarchy: true } offer)
            {
                return offer;
            }
        }
        return popup.btnNoThank;
    }

    /// <summary>The chest once, then the bonus bar or the fixed multiplier, whichever shows.</summary>
    private Button? VideoOffers(GameWinPopup popup)
    {
        if (!chestAsked && popup.btnUnlockReward is { GameObject.ActiveInHierarchy: true } chest)
        {
            return chest;
        }
        return VideoOffer(popup, 2) is { GameObject.ActiveInHierarchy: true } bonus ? bonus
            : VideoOffer(popup, 1) is { GameObject.ActiveInHierarchy: true } fixedOne ? fixedOne
            : popup.btnNoThank;
    }

    private static Button? VideoOffer(GameWinPopup popup, int choice) => choice switch
    {
        1 => popup.btnClaimByVideo,
        2 => popup.btnClaimBonusByVideo,
        _ => popup.btnUnlockReward,
    };
}
