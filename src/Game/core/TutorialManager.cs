using TekoSDK.Singleton;

/// <summary>Marks the tutorial match: bots that thaw there retreat. Enabled on level 1 only.</summary>
public sealed class TutorialManager : Teko_Singleton<TutorialManager>
{
    private const int TutorialLevel = 1;

    protected override void Awake()
    {
        base.Awake();
        Enabled = DataManager.Instance.userData.CurrentLevel == TutorialLevel;
    }
}
