using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Scenes;

/// <summary>Once home, nothing of the match may stay reachable: a long session would carry every last match along.</summary>
public sealed class MatchLeftoverTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_home_leaves_no_object_of_the_match_reachable(bool scriptedPlayer)
    {
        if (scriptedPlayer)
        {
            new GameObject(nameof(ScriptedPlayer)).AddComponent<ScriptedPlayer>().Use(new ScriptedInput(), new ErrorCounter());
        }
        var match = PlayAWhile();

        run.Load(SCENE_NAME.Home, level: 1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(match.Where(m => m.Object.IsAlive).Select(m => m.Name));
    }

    // Out of line: a debug build keeps this frame's temporaries alive until it returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(string Name, WeakReference Object)> PlayAWhile()
    {
        run.Load(SCENE_NAME.Game, level: 1);
        run.Manager.GameStart();
        run.Game.Frames(30);
        Component[] held =
        [
            run.Manager,
            GameObject.FindObjectOfType<PlayerController>()!,
            GameObject.FindObjectOfType<GamePanel>()!,
            GameObject.FindObjectOfType<CameraController>()!,
            GameObject.FindObjectOfType<PauseMenuButton>()!,
        ];
        Assert.All(held, Assert.NotNull);
        return [.. held.Select(c => (c.GetType().Name, new WeakReference(c)))];
    }
}
