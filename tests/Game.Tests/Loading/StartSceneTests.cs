/*
 * Runs start-up from a chosen scene with a stored level and checks where the game settles: from
 * Init, level 1 leads into the match and level 2 to Home, with the stored level unchanged.
 */
using Game.Tests.Scenes;

namespace Game.Tests.Loading;

public sealed class StartSceneTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(SCENE_NAME.Init, 1, SCENE_NAME.Game)]
    [InlineData(SCENE_NAME.Init, 2, SCENE_NAME.Home)]
    [InlineData(SCENE_NAME.Home, 1, SCENE_NAME.Home)] // a new save asked to start at home stays there
    public void The_start_up_hand_over_leaves_start_up_only(string start, int level, string expected)
    {
        run.Load(start, level, frames: 3000);

        Assert.Equal(expected, run.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(level, run.Game.Store.GetInt(USER_DATA.CurrentLevel, 0));
    }
}
