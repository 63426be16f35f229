/*
 * Taps one of the two answers on a shown rating popup and checks that it hides, with a store visit
 * only for five stars.
 */
using Engine.Diagnostics;
using Engine.UI;
using TekoSDK.Utility;
using static Game.Tests.UI.Meta.MetaRig;

namespace Game.Tests.UI.Meta;

public sealed class RateUsTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Five_stars_opens_the_store_page_and_either_answer_puts_the_question_away(bool five, int storeVisits)
    {
        using var rig = new MetaRig();
        var popup = RateUsLayout.Build(UiFactory.Canvas("Rate", 90).Transform, shown: true);
        rig.Frames(1);

        rig.Tap(five ? popup.btnRateFive : popup.btnRateOther);

        Assert.False(Shown(popup));
        // A visit is counted through the info log lines that carry the app's address.
        Assert.Equal(storeVisits, rig.Log.Count(LogLevel.Info, AppHelper.GetAppUrl()));
    }
}
