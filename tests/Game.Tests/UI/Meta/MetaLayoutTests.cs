/*
 * Checks at four window sizes that the buttons of the admin panel and of four popups stay inside
 * their window and do not overlap. The rig builds a match, the admin panel is opened by repeated
 * taps, and the popups are then shown one at a time. Window finds the rectangle that
 * AssertButtonsFit measures the buttons against.
 */
using Engine.Core;
using Engine.UI;
using TekoSDK.UI;

namespace Game.Tests.UI.Meta;

public sealed class MetaLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void The_popups_and_the_admin_panel_fit_portrait_and_landscape_screens(int width, int height)
    {
        using var rig = new MetaRig(inMatch: true);
        rig.Screen(width, height);
        var admin = AdminModeLayout.Build(UiFactory.Canvas("Admin", 90).Transform, []);
        rig.Frames(2);
        for (var i = 0; i < Admin_mode.TapsToOpen; i++)
        {
            rig.Tap(admin.btnAdmin);
        }
        rig.Frames(2);
        rig.AssertButtonsFit(admin.PopUp!, Window(admin.PopUp!).ScreenRect);
        rig.Tap(admin.btnClose);

        foreach (var name in new[] { POPUP_NAME.Setting, POPUP_NAME.ShowEnoughCurrency, POPUP_NAME.WatchAdsForItemPopUp, POPUP_NAME.Admin })
        {
            var popup = UIHelper.ShowPopUp(name)!;
            rig.Seconds(0.5);
            rig.AssertButtonsFit(popup, Window(popup).ScreenRect);
            // The popup is destroyed and a frame run before the next one opens, so two of them are
            // not measured together.
            GameObject.Destroy(popup);
            rig.Frames(1);
        }
    }

    private static RectTransform Window(GameObject root)
    {
        var rects = new List<RectTransform>();
        root.GetComponentsInChildren(rects);
        return rects.Find(r => r.Name == "Window")!;
    }
}
