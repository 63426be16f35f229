/// <summary>
/// Reports the matches of a run that no scripted player drives (a replay): it watches the game
/// from the same place in the frame as the scripted player did, so the summaries come out the same.
/// </summary>
public sealed class RunWatcher : Behaviour
{
    public PlayWatcher Watcher { get; } = new();

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update() => Watcher.Follow(Runtime);
}
