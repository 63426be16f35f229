/*
 * Switches one black cover between a loading line and a notice box. ShowOverlay raises the cover;
 * ShowNotify and ShowLoading only turn on their own part, and OnBtnClose takes everything down.
 */
using Engine.UI;
using TekoSDK.Singleton;

/// <summary>
/// A full-screen black cover that blocks input, with either a loading line or a notice box
/// the player closes.
/// </summary>
public sealed class OverlayUI : Teko_Singleton<OverlayUI>
{
    public Text? textLoading;

    public GameObject? objNotify;

    public Text? textNotify;

    public Button? btnClose;

    public Image? imgBlack;

    private bool wired;

    public void ShowOverlay(string content, bool isNotify)
    {
        // Both parts go off first, so a notice that follows a loading line does not share the
        // cover with it.
        textLoading?.GameObject.SetActive(false);
        objNotify?.SetActive(false);
        if (isNotify)
        {
            ShowNotify(content);
        }
        else
        {
            ShowLoading();
        }
        imgBlack?.GameObject.SetActive(true);
    }

    public void ShowNotify(string content)
    {
        objNotify?.SetActive(true);
        textNotify?.Value = content;
    }

    public void ShowLoading() => textLoading?.GameObject.SetActive(true);

    public void OnBtnClose()
    {
        imgBlack?.GameObject.SetActive(false);
        objNotify?.SetActive(false);
        textLoading?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        // OnEnable runs on each activation; without the flag, handlers would pile up on the
        // button.
        if (wired)
        {
            return;
        }
        wired = true;
        btnClose?.Clicked += OnBtnClose;
    }
}
