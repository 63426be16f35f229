/*
 * Checks the coins that fly to the balance when PlayCurrencyEffect runs: when each icon leaves,
 * where it starts and lands, and when the callback fires. The rig is a home bar stepped by hand at
 * 60 frames a second, so times are read as frame counts. Each test starts the effect once and then
 * advances frames or game seconds.
 */
using System.Numerics;

namespace Game.Tests.UI.TopBar;

public sealed class TopBarCoinFlightTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Takeoff = new(540f, 1200f, 0f);
    private static readonly Vector3 FlightScale = new(1.4f, 1.4f, 1f);

    private readonly TopBarRig rig = new(inMatch: false);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Icon_zero_leaves_at_once_and_each_later_icon_after_its_index_times_its_own_random_step()
    {
        var icons = rig.Bar.currencyIcons;
        Assert.Equal(TopBarLayout.FlyingCoinCount, icons.Count);
        var left = new float?[icons.Count];

        rig.Bar.PlayCurrencyEffect(Takeoff, FlightScale, null);
        // Stops once each icon has been seen active, or after 120 frames, so an icon that never
        // leaves cannot hang the test.
        for (var frame = 0; left.Any(t => t is null) && frame < 120; frame++)
        {
            for (var i = 0; i < icons.Count; i++)
            {
                // Only the first frame on which an icon is active is kept; later frames leave the
                // value alone.
                left[i] ??= icons[i].GameObject.ActiveSelf ? frame * Frame : null;
            }
            rig.Frames(1);
        }

        Assert.Equal(0f, left[0]);
        for (var i = 1; i < icons.Count; i++)
        {
            // One frame of slack on both sides absorbs the sampling. Icon 3, for example, may
            // leave between 0.28 and 0.92 seconds.
            Assert.InRange(left[i]!.Value, (0.1f * i) - Frame, (0.3f * i) + Frame);
        }
        // Dividing by the index gives back the step each icon drew.
        var steps = Enumerable.Range(1, icons.Count - 1).Select(i => MathF.Round(left[i]!.Value / i, 2)).Distinct();
        Assert.True(steps.Count() > 1, "every icon draws its own step");
    }

    [Fact]
    public void A_coin_takes_off_from_the_given_point_lands_on_the_balance_coin_and_punches_it()
    {
        var coin = rig.Bar.currencyIcons[0];
        var balanceCoin = rig.Bar.imgCurrency!;

        rig.Bar.PlayCurrencyEffect(Takeoff, FlightScale, null);
        rig.Frames(1);

        Assert.Equal(FlightScale, coin.Transform.LocalScale);
        Assert.Equal(Takeoff.X, coin.Rect.Rect.Centre.X, 0.5f);
        Assert.Equal(Takeoff.Y, coin.Rect.Rect.Centre.Y, 0.5f);

        // With the frame above this makes 28 frames, about 0.47 seconds: almost landed, still
        // visible. Four more pass the half second.
        rig.Frames(27);
        Assert.True(coin.GameObject.ActiveSelf);
        Assert.Equal(balanceCoin.Rect.Rect.Centre.X, coin.Rect.Rect.Centre.X, 5f);
        Assert.Equal(balanceCoin.Rect.Rect.Centre.Y, coin.Rect.Rect.Centre.Y, 5f);
        rig.Frames(4);

        Assert.False(coin.GameObject.ActiveSelf);
        Assert.NotEqual(1f, balanceCoin.Transform.LocalScale.X);
    }

    [Fact]
    public void The_callback_runs_two_seconds_of_game_time_after_the_call_and_waits_while_paused()
    {
        var called = false;
        rig.Bar.PlayCurrencyEffect(Takeoff, FlightScale, () => called = true);

        rig.Seconds(1f);
        rig.Runtime.Time.TimeScale = 0f;
        rig.Seconds(3f);
        Assert.False(called);

        rig.Runtime.Time.TimeScale = 1f;
        // Only unpaused time counts: 1 + 0.95 seconds is short of two, and the next 0.1 passes it.
        rig.Seconds(0.95f);
        Assert.False(called);
        rig.Seconds(0.1f);
        Assert.True(called);
    }
}
