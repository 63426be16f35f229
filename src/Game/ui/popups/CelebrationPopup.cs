using System.Collections;
using System.Numerics;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// A popup that celebrates something just earned: a turning decoration, and a tap anywhere closes
/// it once the hint to continue has appeared, so the tap that earned it cannot dismiss it unseen.
/// </summary>
public abstract class CelebrationPopup<T> : PopupUI<T> where T : CelebrationPopup<T>
{
    public const float ReadyDelay = 1.5f;

    /// <summary>Degrees per second the decoration turns.</summary>
    public const float TurnSpeed = 100f;

    public Button? btnClose;

    public Transform? tfRotate;

    public GameObject? tapToContinue;

    public bool isReady;

    private bool waiting;

    public void OnCloseButtonClicked()
    {
        if (!isReady)
        {
            return;
        }
        Close();
        tapToContinue?.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        tapToContinue?.SetActive(false);
        btnClose?.Clicked += OnCloseButtonClicked;
    }

    protected override void Update() => tfRotate?.Rotate(new Vector3(0f, 0f, TurnSpeed * Time.DeltaTime));

    /// <summary>Starts the wait before taps count, once.</summary>
    protected void WaitUntilReady()
    {
        if (!waiting)
        {
            waiting = true;
            StartRoutine(BecomeReady());
        }
    }

    private IEnumerator BecomeReady()
    {
        yield return new WaitForSeconds(ReadyDelay);
        tapToContinue?.SetActive(true);
        isReady = true;
    }
}
