using Engine.UI;

namespace TekoSDK.UI;

/// <summary>
/// A message with an optional close button. Without the button any tap on the popup closes it;
/// with it, only the button does.
/// </summary>
public sealed class MessagePopup : PopupUI<MessagePopup>
{
    public Text? message;

    /// <summary>May be absent.</summary>
    public Button? _closeBtn;

    /// <summary>Shows the message and the popup; the close button only when asked.</summary>
    public void Set(string msg, bool showCloseButton)
    {
        message?.Value = msg;
        GameObject.SetActive(true);
        _closeBtn?.GameObject.SetActive(showCloseButton);
    }

    /// <summary>New text; a self-closing popup then stays its whole time from now.</summary>
    public void UpdateMsg(string msg)
    {
        message?.Value = msg;
        if (animate == PopUpAnimate.AUTO_CLOSE)
        {
            RestartAutoClose();
        }
    }

    /// <summary>Always sounds and hides, active or not and whatever its kind.</summary>
    public override void Close() => Dismiss(withSound: true);

    protected override void Awake()
    {
        base.Awake();
        _closeBtn?.Clicked += Close;
        GameObject.AddComponent<PointerEvents>().Down += OnPointerDown;
    }

    private void OnPointerDown(PointerEvent pointer)
    {
        if (_closeBtn is not null && !_closeBtn.GameObject.ActiveSelf)
        {
            Close();
        }
    }
}
