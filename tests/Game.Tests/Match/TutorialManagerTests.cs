/*
 * Checks that a tutorial component stays enabled when the saved level is 1 and is switched off on
 * level 2.
 */
using Engine.Core;
using Game.Tests.Fixtures;

namespace Game.Tests.Match;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_tutorial_marker_is_enabled_on_the_first_level_only(int level, bool enabled)
    {
        // The level must be set before the component is added, because no frame runs before the
        // assertion.
        DataManager.Instance.userData.CurrentLevel = level;

        var marker = new GameObject("Tutorial").AddComponent<TutorialManager>();

        Assert.Equal(enabled, marker.Enabled);
    }
}
