/*
 * Checks the panel that covers the screen during a scene switch: when the cover rises and falls,
 * when the completion runs, and what happens if a switch is refused or fails. LoadingRun starts
 * the game on Home, and FinishSwitch advances it until the switch is over, returning whether the
 * cover was up along the way. A test therefore calls GotoScene first, then FinishSwitch, and reads
 * the scene, the markers and the log afterwards. Several tests end with another switch to show
 * that the panel has not been left locked.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using TekoSDK.Utility;

namespace Game.Tests.Loading;

public sealed class LoadingPanelTests : IDisposable
{
    private readonly LoadingRun run = new();

    /// <summary>
    /// Start-up runs before each test and performs the first switch itself, so every test begins on
    /// Home with the cover down.
    /// </summary>
    public LoadingPanelTests() => run.StartUp();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_cover_is_up_from_the_call_until_the_finishing_sequence_lowers_it_with_a_full_bar()
    {
        Assert.False(run.CoverUp);

        run.Panel.GotoScene(SCENE_NAME.Game, null);
        // This is read before any frame runs, so it shows that the call itself raises the cover.
        var upAfterCall = run.CoverUp;
        var cover = run.FinishSwitch();

        Assert.True(upAfterCall);
        // The cover must be up in all samples but the last, and down in the last.
        Assert.All(cover[..^1], Assert.True);
        Assert.False(cover[^1]);
        Assert.Equal(1f, run.Panel.progressbar!.FillAmount);
    }

    [Fact]
    public void The_completion_runs_once_in_the_new_scene_before_the_cover_drops()
    {
        var old = run.Run.Runtime.Scenes.ActiveScene;
        var calls = new List<(Scene Active, bool CoverUp)>();

        // The scene and the cover are recorded inside the completion, because both may have
        // changed by the time FinishSwitch returns.
        run.Panel.GotoScene(SCENE_NAME.Game, () => calls.Add((run.Run.Runtime.Scenes.ActiveScene, run.CoverUp)));
        run.FinishSwitch();

        var (active, coverUp) = Assert.Single(calls);
        Assert.NotSame(old, active);
        Assert.Equal(SCENE_NAME.Game, active.Name);
        Assert.True(coverUp);
    }

    [Fact]
    public void Switching_to_the_active_scene_builds_it_again_from_scratch()
    {
        // The latest marker belongs to the Home scene now active; its destruction later proves
        // that the scene was torn down and not reused.
        var before = run.Markers[^1];

        run.Panel.GotoScene(SCENE_NAME.Home, null);
        run.FinishSwitch();

        Assert.Equal(SCENE_NAME.Home, run.ActiveScene);
        Assert.True(before.IsDestroyed);
        Assert.Equal([SCENE_NAME.Home, SCENE_NAME.Home], run.Markers.Select(m => m.Name));
        Assert.False(run.Markers[^1].IsDestroyed);
    }

    /// <summary>
    /// The frame counts reach different stages of one switch, so the refusal is shown to hold from
    /// the call until the cover is lowered.
    /// </summary>
    [Theory]
    [InlineData(0)] // at once
    [InlineData(2)] // while the scene loads
    [InlineData(30)] // while the bar fills
    [InlineData(100)] // while the cover is held after the completion
    public void A_second_switch_while_one_is_under_way_is_refused_and_the_next_one_runs(int framesIn)
    {
        var refusedCompletions = 0;
        run.Panel.GotoScene(SCENE_NAME.Game, null);
        run.Run.Frames(framesIn);

        run.Panel.GotoScene(SCENE_NAME.Home, () => refusedCompletions++);
        run.FinishSwitch();

        Assert.Equal(SCENE_NAME.Game, run.ActiveScene);
        Assert.Equal(0, refusedCompletions);
        Assert.Equal(1, run.Run.Lines(LogLevel.Warning, "switch to Home refused"));
        // A marker is added for each scene that is built, so a refused switch that still built
        // Home would appear as a third entry.
        Assert.Equal([SCENE_NAME.Home, SCENE_NAME.Game], run.Markers.Select(m => m.Name));

        run.Panel.GotoScene(SCENE_NAME.Home, null);
        run.FinishSwitch();
        Assert.Equal(SCENE_NAME.Home, run.ActiveScene);
    }

    [Fact]
    public void The_banner_is_asked_for_once_in_a_run_after_the_first_switch()
    {
        Assert.True(run.Panel.isLoad);
        Assert.True(run.Run.Services.Ads.Banner?.Visible);

        // The banner is hidden by hand so that a second request during the next switch would make
        // it visible again.
        AdsManager.Instance.HideBanner();
        run.Panel.GotoScene(SCENE_NAME.Game, null);
        run.FinishSwitch();

        Assert.False(run.Run.Services.Ads.Banner?.Visible);
    }

    [Fact]
    public void Lowering_the_cover_while_it_is_down_changes_nothing()
    {
        // The bar and the number of log lines are taken beforehand, so a silent change or an extra
        // message would also fail the test.
        var bar = run.Panel.progressbar!.FillAmount;
        var lines = run.Run.LogLines.Lines.Count;

        run.Panel.ActiveScene();
        run.Run.Frames(1);

        Assert.False(run.CoverUp);
        Assert.Equal(bar, run.Panel.progressbar.FillAmount);
        Assert.Equal(lines, run.Run.LogLines.Lines.Count);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_the_cover_still_comes_down()
    {
        run.Panel.GotoScene(SCENE_NAME.Game, static () => throw new InvalidOperationException("completion broke"));
        var cover = run.FinishSwitch();

        Assert.False(cover[^1]);
        Assert.Equal(1, run.Run.Lines(LogLevel.Error, "completion broke"));

        // A second switch that succeeds shows that the exception did not leave the panel thinking
        // a switch was still under way.
        run.Panel.GotoScene(SCENE_NAME.Home, null);
        run.FinishSwitch();
        Assert.Equal(SCENE_NAME.Home, run.ActiveScene);
    }

    [Fact]
    public void The_start_up_scene_keeps_the_cover_and_the_filled_sound_holders_across_the_switch()
    {
        var kept = run.Run.Runtime.Scenes.KeptScene;
        var sounds = GameSounds.Shared;

        Assert.Same(kept, run.Panel.canvas!.GameObject.Scene);
        Assert.Same(kept, SoundManager.Instance.GameObject.Scene);
        Assert.Same(kept, MusicPlayer.Instance.GameObject.Scene);
        Assert.Same(sounds.ButtonClick, SoundManager.Instance.buttonClick);
        // With the type argument the clips are compared one by one, whereas the single clips
        // around it must be the very same objects as in the shared set.
        Assert.Equal<AudioClip?>(sounds.Punches, SoundManager.Instance.punchSfx);
        Assert.Same(sounds.HomeMusic, MusicPlayer.Instance.musicHome);
        Assert.Same(sounds.MatchMusic, MusicPlayer.Instance.musicGame);
    }
}
