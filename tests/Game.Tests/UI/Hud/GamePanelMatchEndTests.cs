/*
 * Ends a started match by win or by loss when no popup template exists, and checks that one
 * warning is logged, the popup root stays empty and the joystick is hidden.
 */
using Engine.Core;
using Engine.Diagnostics;
using TekoSDK.UI;

namespace Game.Tests.UI.Hud;

public sealed class GamePanelMatchEndTests
{
    [Theory]
    [InlineData(nameof(OnGameManager.GameCompleted), "GameWinPopup", false)]
    [InlineData(nameof(OnGameManager.GameOver), "GameLosePopup", true)]
    public void A_match_end_whose_popup_has_no_template_logs_a_warning_and_opens_nothing(string end, string popup, bool lost)
    {
        using var rig = new HudRig(level: 5);
        rig.StartMatch();

        typeof(OnGameManager).GetMethod(end)!.Invoke(rig.Manager, null);
        rig.Frames(2);

        var log = rig.Host.Game.LogLines;
        Assert.Equal(1, log.Count(LogLevel.Warning, $"No popup template \"Popups/{popup}\"."));
        Assert.Equal(0, GameObject.Find(UIHelper.PopupRootName)!.Transform.ChildCount);
        Assert.False(rig.Panel.JoystickPanel!.IsShown);
        // Of the two endings, a loss alone sets isEndGame on the panel.
        Assert.Equal(lost, rig.Panel.isEndGame);
    }
}
