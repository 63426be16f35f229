/*
 * Checks the coin balance in the top bar, both the saved one used at home and the separate one of
 * a match. An add changes the stored number at once, while the text counts towards it over the
 * following frames, so the tests read the number straight after the call and sample the text frame
 * by frame. The rest covers the limits of the integer range and the buzz and shake for lacking
 * coins.
 */
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Game.Tests.UI.TopBar;

public sealed class TopBarCurrencyTests : IDisposable
{
    private readonly TopBarRig rig = new();

    public void Dispose() => rig.Dispose();

    // At 60 frames a second the half-second count is under way for 29 frames and done by the 31st.
    private const int FramesStillCounting = 29;
    private const int FramesToFinish = 31;

    [Theory]
    [InlineData(true, 1000, -250)]
    [InlineData(false, 100, 50)]
    [InlineData(true, 0, 1)]
    public void The_balance_changes_at_once_and_the_text_counts_to_it_over_half_a_second(bool atHome, int before, int change)
    {
        var after = before + change;
        if (atHome)
        {
            rig.User.Currency = before;
            rig.Bar.AddCurrencyInHome(change);
            Assert.Equal(after, rig.User.Currency);
        }
        else
        {
            // Coins picked up in a match must leave the saved balance untouched, so it is noted
            // first and compared afterwards.
            var saved = rig.User.Currency;
            rig.Manager.CurrencyOnGame = before;
            rig.Bar.AddCurrencyInGame(change);
            Assert.Equal(after, rig.Manager.CurrencyOnGame);
            Assert.Equal(saved, rig.User.Currency);
        }
        Assert.Equal(before.ToString(), rig.Balance);

        var shown = rig.BalanceOverFrames(FramesToFinish);

        // The total may not appear early. From 0 to 1 this means that the text stays at 0 for all
        // 29 frames instead of rounding up.
        Assert.All(shown.Take(FramesStillCounting), v => Assert.NotEqual(after, v));
        Assert.Equal(after, shown[^1]);
        // Neighbouring frames are compared: the text may pause, but it may not step away from the
        // target.
        var steps = shown.Zip(shown.Skip(1), (a, b) => Math.Sign(b - a));
        Assert.All(steps, s => Assert.True(s == 0 || s == Math.Sign(change)));
    }

    [Fact]
    public void Two_quick_match_pickups_end_on_the_sum_and_the_second_counts_from_the_first_total()
    {
        rig.Manager.CurrencyOnGame = 100;

        rig.Bar.AddCurrencyInGame(50);
        rig.Frames(5);
        rig.Bar.AddCurrencyInGame(50);

        Assert.Equal(200, rig.Manager.CurrencyOnGame);
        // The second add comes 5 frames into the first count and moves the text straight to 150,
        // from where it counts on to 200.
        Assert.Equal("150", rig.Balance);
        var shown = rig.BalanceOverFrames(FramesToFinish);
        Assert.All(shown, v => Assert.InRange(v, 150, 200));
        Assert.Equal(200, shown[^1]);
    }

    /// <summary>
    /// Each sum leaves the int range. Plain int addition of 50 to int.MaxValue - 10 would wrap
    /// round to a large negative balance; the expected result is int.MaxValue.
    /// </summary>
    public static TheoryData<bool, int, int, int> PastTheRange() => new()
    {
        { false, int.MaxValue - 10, 50, int.MaxValue },
        { true, int.MaxValue - 10, 50, int.MaxValue },
        { true, int.MaxValue, int.MaxValue, int.MaxValue },
        { true, int.MinValue + 5, -10, int.MinValue },
    };

    [Theory]
    [MemberData(nameof(PastTheRange))]
    public void A_balance_pushed_past_the_integer_range_stops_at_its_edge_with_one_warning(bool saved, int before, int change, int kept)
    {
        if (saved)
        {
            rig.User.Currency = before;
            rig.Bar.AddCurrencyInHome(change);
        }
        else
        {
            rig.Manager.CurrencyOnGame = before;
            rig.Bar.AddCurrencyInGame(change);
        }
        // One second is longer than the half-second count, so the text has reached its final
        // value.
        rig.Seconds(1f);

        Assert.Equal(kept, saved ? rig.User.Currency : rig.Manager.CurrencyOnGame);
        Assert.Equal(kept.ToString(), rig.Balance);
        Assert.Equal(1, rig.Log.Count(LogLevel.Warning, "coin range"));
    }

    [Fact]
    public void An_ordinary_add_logs_no_warning()
    {
        rig.User.Currency = 10;

        rig.Bar.AddCurrencyInHome(5);

        Assert.Equal(0, rig.Log.Count(LogLevel.Warning, "coin range"));
    }

    [Fact]
    public void Lacking_coins_buzzes_every_time_but_shakes_the_red_balance_once()
    {
        var text = rig.Bar.textCurrency!;

        rig.Bar.PlayNotEnoughCurrency();
        var widest = 1f;
        // 18 frames are 0.3 seconds at 60 frames a second, which leaves the shake still running
        // when the next two calls arrive.
        for (var frame = 0; frame < 18; frame++)
        {
            rig.Frames(1);
            widest = MathF.Max(widest, text.Transform.LocalScale.X);
        }
        rig.Bar.PlayNotEnoughCurrency();
        rig.Bar.PlayNotEnoughCurrency();

        // All three calls buzz, although the last two came during the shake.
        Assert.Equal(3, rig.PlayedClips.Count(c => c == "buzz"));
        Assert.True(rig.Bar.isAnimate);
        Assert.NotEqual(Color.White, text.Color);
        Assert.True(widest > 1.05f, $"the balance never swelled (widest {widest})");

        // Long enough for the shake to end, after which colour and scale must be back exactly at
        // their normal values.
        rig.Seconds(0.6f);

        Assert.False(rig.Bar.isAnimate);
        Assert.Equal(Color.White, text.Color);
        Assert.Equal(1f, text.Transform.LocalScale.X);
    }
}
