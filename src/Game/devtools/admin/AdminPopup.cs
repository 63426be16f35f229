using Engine.UI;
using TekoSDK.UI;

/// <summary>The admin sign-in: the login area shows to players who are not admins; the switch makes one.</summary>
public sealed class AdminPopup : PopupUI<AdminPopup>
{
    public GameObject? loginContent;

    public Button? btnLogin;

    public Toggle? tgIsAdmin;

    public Button? btnClose;

    private static GlobalData Settings => DataManager.Instance.globalData;

    protected override void Awake()
    {
        base.Awake();
        tgIsAdmin?.ValueChanged += OnAdminSwitched;
        btnClose?.Clicked += Close;
    }

    protected override void WillShowContent()
    {
        base.WillShowContent();
        tgIsAdmin?.SetIsOnWithoutNotify(Settings.IsAdmin);
        loginContent?.SetActive(!Settings.IsAdmin);
    }

    private void OnAdminSwitched(bool isAdmin)
    {
        Settings.IsAdmin = isAdmin;
        loginContent?.SetActive(!isAdmin);
    }
}
