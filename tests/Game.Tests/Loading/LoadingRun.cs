using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Services;

namespace Game.Tests.Loading;

/// <summary>
/// The game's own start-up scene on a fresh data folder, with stand-in "Home" and "Game" scenes
/// that leave one marker object per build.
/// </summary>
public sealed class LoadingRun : IDisposable
{
    /// <summary>More than a whole switch takes (about 140 frames at 60 per second).</summary>
    private const int MaxSwitchFrames = 600;

    private readonly InstallFolder folder = new();

    public LoadingRun(int storedLevel = 2)
    {
        Run = new ServicesRun(folder.Path);
        Run.Store.SetInt(USER_DATA.CurrentLevel, storedLevel);
        Run.Runtime.Scenes.Register(SCENE_NAME.Init, InitScene.Build);
        Run.Runtime.Scenes.Register(SCENE_NAME.Home, _ => Markers.Add(new GameObject(SCENE_NAME.Home)));
        Run.Runtime.Scenes.Register(SCENE_NAME.Game, _ => Markers.Add(new GameObject(SCENE_NAME.Game)));
    }

    public ServicesRun Run { get; }

    public LoadingPanel Panel => LoadingPanel.Instance;

    public bool CoverUp => Panel.canvas!.GameObject.ActiveSelf;

    /// <summary>The marker of every scene build, oldest first.</summary>
    public List<GameObject> Markers { get; } = [];

    public string ActiveScene => Run.ActiveScene;

    /// <summary>Start-up, including the hand-over's switch, until its cover is down.</summary>
    public void StartUp()
    {
        Run.StartUp();
        FinishSwitch();
    }

    /// <summary>Frames until the switch under way has ended; whether the cover was up after each one.</summary>
    public List<bool> FinishSwitch()
    {
        var ended = Run.Lines(LogLevel.Error, "Active Scene") + 1;
        var cover = new List<bool>();
        while (Run.Lines(LogLevel.Error, "Active Scene") < ended)
        {
            Assert.True(cover.Count < MaxSwitchFrames, "the switch never ended");
            Run.Frames(1);
            cover.Add(CoverUp);
        }
        return cover;
    }

    public void Dispose()
    {
        Run.Dispose();
        folder.Dispose();
    }
}
