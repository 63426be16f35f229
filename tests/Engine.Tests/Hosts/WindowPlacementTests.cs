using Engine.Hosts.Window;

namespace Engine.Tests.Hosts;

public sealed class WindowPlacementTests
{
    private static readonly ScreenArea[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData("300,40,600,800,0", 300, 40, 600, 800, false)]
    [InlineData("-1500,20,540,960,1", -1500, 20, 540, 960, true)]
    public void A_kept_placement_reads_back(string text, int x, int y, int width, int height, bool fullscreen)
    {
        var placement = WindowPlacement.Parse(text);

        Assert.Equal(new WindowPlacement(x, y, width, height, fullscreen), placement);
        Assert.Equal(text, placement!.Value.Format());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("1,2,3,4")]
    [InlineData("1,2,3,4,5,6")]
    [InlineData("1,2,0,800,0")]
    [InlineData("1,2,600,-5,0")]
    [InlineData("1,2,600,800,2")]
    [InlineData("1.5,2,600,800,0")]
    [InlineData("99999999999,2,600,800,0")]
    public void A_damaged_value_is_no_placement(string? text) => Assert.Null(WindowPlacement.Parse(text));

    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100, 540, 960)] // fits: unchanged
    [InlineData(2000, 100, 540, 960, 2000, 64, 540, 960)] // on the second screen, nudged up into it
    [InlineData(5000, 3000, 540, 960, 1380, 120, 540, 960)] // its screen is gone: into the first one's nearest corner
    [InlineData(1000, 500, 540, 960, 1000, 120, 540, 960)] // hangs over the bottom edge
    [InlineData(1700, 500, 540, 960, 1920, 64, 540, 960)] // across two screens: onto the one holding its centre
    [InlineData(-300, -50, 3000, 2000, 0, 0, 1920, 1080)] // bigger than the screen: shrunk to it
    [InlineData(10, 10, 20, 20, 10, 10, 200, 200)] // too small to find: grown to the least side
    public void A_placement_is_fitted_onto_a_screen_that_is_there(int x, int y, int width, int height, int fx, int fy, int fw, int fh) =>
        Assert.Equal(new WindowPlacement(fx, fy, fw, fh, false), new WindowPlacement(x, y, width, height, false).FitInto(TwoScreens));

    [Fact]
    public void The_tracker_keeps_a_move_once_it_settles_and_a_full_screen_switch_at_once()
    {
        var tracker = new PlacementTracker(new WindowPlacement(0, 0, 540, 960, false), settleFrames: 3);

        Assert.False(tracker.Update(0, 0, 540, 960, false));
        // A drag over two frames, then still.
        Assert.False(tracker.Update(10, 0, 540, 960, false));
        Assert.False(tracker.Update(20, 5, 540, 960, false));
        Assert.True(tracker.HasPendingChange);
        Assert.False(tracker.Update(20, 5, 540, 960, false));
        Assert.False(tracker.Update(20, 5, 540, 960, false));
        Assert.True(tracker.Update(20, 5, 540, 960, false));
        Assert.False(tracker.Update(20, 5, 540, 960, false));
        Assert.False(tracker.HasPendingChange);

        // Full screen keeps the windowed rectangle to return to.
        Assert.True(tracker.Update(0, 0, 1920, 1080, true));
        Assert.Equal(new WindowPlacement(20, 5, 540, 960, true), tracker.Current);
        Assert.True(tracker.Update(20, 5, 540, 960, false));
        Assert.Equal(new WindowPlacement(20, 5, 540, 960, false), tracker.Current);
    }
}
