using System.Collections;
using Engine.Mathematics;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// Celebrates a skin just bought: its picture on a turning sunburst. Taps are ignored for the
/// first moments, so the tap that paid for the skin cannot dismiss it unseen.
/// </summary>
public sealed class NewSkinUnlockPopup : PopupUI<NewSkinUnlockPopup>
{
    public const float ReadyDelay = 1.5f;

    /// <summary>Degrees per second the decoration turns.</summary>
    public const float TurnSpeed = 100f;

    public SkinPicture? imgItem;

    public Button? btnClose;

    public Transform? tfRotate;

    public GameObject? tapToContinue;

    public bool isReady;

    private bool waited;

    public void Setup(CharacterSkin skin) => imgItem?.Show(skin, locked: false);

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

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!waited)
        {
            waited = true;
            StartRoutine(BecomeReady());
        }
    }

    protected override void Update()
    {
        if (tfRotate is not null)
        {
            tfRotate.LocalRotation *= MathUtil.Euler(0f, 0f, TurnSpeed * Time.DeltaTime);
        }
    }

    private IEnumerator BecomeReady()
    {
        yield return new WaitForSeconds(ReadyDelay);
        tapToContinue?.SetActive(true);
        isReady = true;
    }
}
