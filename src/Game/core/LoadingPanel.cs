using TekoSDK.Singleton;

/// <summary>Every scene switch of the game goes through here; one panel serves the whole run.</summary>
public sealed class LoadingPanel : Teko_PersistentSingleton<LoadingPanel>
{
    /// <summary>Loads the scene in the background and runs the completion once it is the active scene.</summary>
    public void GotoScene(string scene, Action? action)
    {
        var load = Runtime.Scenes.LoadAsync(scene);
        if (action is not null)
        {
            load.Completed += _ => action();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad(GameObject);
    }
}
