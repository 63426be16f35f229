using Engine.Hosts.Window;

namespace Engine.Tests.Rendering;

public sealed class FocusWatcherTests
{
    /// <param name="focus">Per frame: f focused, u not.</param>
    /// <param name="expected">Per frame: P paused, R resumed, - no change.</param>
    [Theory]
    [InlineData("uuu", "---")]
    [InlineData("fuf", "-PR")]
    [InlineData("ffuuff", "--P-R-")]
    [InlineData("uufu", "---P")]
    public void Pauses_only_after_the_window_had_focus_and_reports_each_change_once(string focus, string expected)
    {
        var watcher = new FocusWatcher();

        var changes = string.Concat(focus.Select(f => watcher.Update(f == 'f') switch
        {
            true => 'P',
            false => 'R',
            null => '-',
        }));

        Assert.Equal(expected, changes);
    }
}
