using Engine.Core;
using Engine.Storage;

namespace Game.Tests.Scenes;

/// <summary>The line along the top of home and the match that tells the player what happened to the save.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(SCENE_NAME.Home, true)]
    [InlineData(SCENE_NAME.Game, true)]
    [InlineData(SCENE_NAME.Home, false)]
    public void After_a_recovery_both_screens_say_so_and_otherwise_nothing_shows(string scene, bool damaged)
    {
        if (damaged)
        {
            ReopenOnDamagedSave();
        }

        run.Load(scene, 2);

        var view = GameObject.Find("SaveNotice")!.GetComponent<SaveNoticeView>()!;
        Assert.Equal(damaged, view.panel!.ActiveInHierarchy);
        Assert.Equal(damaged ? UiTexts.Get("save.restoredBackup") : "", view.label!.Value);
    }

    /// <summary>The save is closed (taking its exit backup), overwritten with garbage and opened again: the backup comes back.</summary>
    private void ReopenOnDamagedSave()
    {
        run.Game.Store.SetInt(USER_DATA.Currency, 585);
        run.Game.Store.Dispose();
        File.WriteAllBytes(Path.Combine(run.Game.DataDir, KeyValueStore.FileName), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);
        run.Runtime.Store = KeyValueStore.Open(run.Game.DataDir, run.Runtime.Log);
        Assert.Equal(SaveNotice.RestoredBackup, run.Game.Store.Notice);
    }
}
