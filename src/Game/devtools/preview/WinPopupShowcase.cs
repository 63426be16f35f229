using TekoSDK.UI;

/// <summary>
/// The match scene with the win popup opened over it, for reviewing the popup from a screenshot.
/// Each run adds one win's chest progress to the data folder's save, so repeated runs on one
/// folder reach the chest opening.
/// </summary>
public sealed class WinPopupShowcase : Behaviour
{
    public const string SceneName = "win-popup";

    // Long enough for the match to be prepared and the loading cover to lift.
    private const float OpenAfter = 0.3f;

    public static void Build(Scene scene)
    {
        GameScene.Build(scene);
        new GameObject(nameof(WinPopupShowcase)).AddComponent<WinPopupShowcase>();
    }

    // What the start-up scene would have found out.
    protected override void Start()
    {
        GlobalConfig.Instance.checkInternetConnection();
        Invoke(nameof(Open), OpenAfter);
    }

    private void Open() => UIHelper.ShowPopUp(POPUP_NAME.GameWin);
}
