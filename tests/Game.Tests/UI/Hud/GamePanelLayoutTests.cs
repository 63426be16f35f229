/*
 * Checks the HUD's geometry in play and how the match scene is wired up. The layout test starts a
 * match at several screen sizes, gathers named rectangles through Widgets, and tests each against
 * the canvas and against the others. Rect and Around are its helpers for counting a badge in with
 * its button.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Scenes;

namespace Game.Tests.UI.Hud;

public sealed class GamePanelLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_play_every_widget_is_on_screen_below_the_top_bar_and_none_covers_another(int width, int height)
    {
        using var rig = new HudRig(level: 5);
        UiSystem.Of(rig.Host.Game.Runtime).ScreenSize = new Vector2(width, height);
        // An empty go-kart stock brings up the ads badge while the freeze button keeps its amount
        // badge, so both kinds are measured.
        DataManager.Instance.userData.GoKart = 0;
        rig.StartMatch();
        rig.Panel.ShowNotifyInGame("冰冻");
        rig.Frames(1);

        var canvas = rig.Scene.Canvas.Rect.Rect;
        var widgets = Widgets(rig.Panel);
        foreach (var (name, rect) in widgets)
        {
            Assert.True(rect.X >= canvas.X && rect.Right <= canvas.Right && rect.Bottom <= canvas.Bottom, $"{name} leaves the screen: {rect}");
            // Y grows downwards here, so the top bar's strip lies just below canvas.Y.
            Assert.True(rect.Y >= canvas.Y + GamePanelLayout.TopBarSpace, $"{name} reaches into the top bar: {rect}");
        }
        for (var i = 0; i < widgets.Count; i++)
        {
            // Starting at i + 1 takes each pair once and never sets a widget against itself.
            for (var j = i + 1; j < widgets.Count; j++)
            {
                var overlap = widgets[i].Rect.Intersect(widgets[j].Rect);
                // Only the overlap's area counts, so widgets may touch along an edge.
                Assert.True(overlap.Width * overlap.Height == 0f, $"{widgets[i].Name} covers {widgets[j].Name}");
            }
        }
    }

    [Fact]
    public void The_match_scene_hands_its_HUD_and_joystick_to_the_hub_and_stands_prepared_with_the_offers_shown()
    {
        using var run = new MatchSceneRun();
        run.Load(SCENE_NAME.Game, 5, frames: 5);

        var panel = GamePanel.Instance;
        Assert.Same(panel, run.Manager.gamePanel);
        Assert.Same(panel.JoystickPanel, run.Manager.Joystick);
        Assert.True(panel._isPrepareComplete && panel.JoystickPanel!.IsShown && panel.tutorialHand!.ActiveSelf);
        Assert.True(panel.freezeAllBotButton.addMore!.GameObject.ActiveInHierarchy && panel.goKartButton.addMore!.GameObject.ActiveInHierarchy);
        // The offers and the hand belong to the prepared state; the freeze button and power bar
        // stay hidden in it.
        Assert.False(panel.freezeAllBotButton.button!.GameObject.ActiveSelf || panel.powerBar!.GameObject.ActiveSelf);
    }

    /// <summary>What shows together in play; a booster counts with the badge on its corner.</summary>
    private static List<(string Name, UiRect Rect)> Widgets(GamePanel panel)
    {
        var bar = panel.powerBar!;
        return
        [
            ("joystick ring", panel.JoystickPanel!.Background!.Rect.Rect),
            ("freeze button", Around(panel.freezeAllBotButton.button!.Rect.Rect, Rect(panel.freezeAllBotButton.amountHolder!))),
            ("go-kart button", Around(panel.goKartButton.button!.Rect.Rect, Rect(panel.goKartButton.adsHolder!))),
            ("power bar", Around(Rect(bar.GameObject), bar.Dmg2!.Rect.Rect)),
            ("notice", panel.textNotify!.Rect.Rect),
        ];
    }

    private static UiRect Rect(GameObject gameObject) => gameObject.GetComponent<RectTransform>()!.Rect;

    /// <summary>
    /// Smallest rectangle holding both. For a at (0, 0) sized 10 by 10 and b at (8, -2) sized 4 by
    /// 4, left is 0, top -2, right 12 and bottom 10, giving 12 by 12.
    /// </summary>
    private static UiRect Around(UiRect a, UiRect b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new UiRect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }
}
