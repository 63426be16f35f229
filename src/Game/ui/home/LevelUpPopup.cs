using System.Collections;
using System.Numerics;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// Shows the new level, attack and health after an upgrade; a tap anywhere closes it once the
/// hint to continue has appeared.
/// </summary>
public sealed class LevelUpPopup : PopupUI<LevelUpPopup>
{
    public const string LevelPrefix = "等级 ";
    public const float ReadyDelay = 1.5f;
    public const float TurnDegreesPerSecond = 100f;

    public Text? txtPlayerLevel;

    public Text? txtPlayerAtk;

    public Text? txtPlayerHp;

    public Button? btnClose;

    public Transform? tfRotate;

    public GameObject? tapToContinue;

    public bool isReady;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>Fills the texts from the stored player values (the new ones).</summary>
    public void Setup()
    {
        txtPlayerLevel?.SetNumber(User.PlayerLevel, LevelPrefix);
        txtPlayerAtk?.SetNumber(User.PlayerAtk);
        txtPlayerHp?.SetNumber(User.PlayerHp);
    }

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
        if (btnClose is not null)
        {
            btnClose.Clicked += OnCloseButtonClicked;
        }
    }

    protected override void Start() => StartRoutine(BecomeReady());

    protected override void Update() => tfRotate?.Rotate(new Vector3(0f, 0f, TurnDegreesPerSecond * Time.DeltaTime));

    private IEnumerator BecomeReady()
    {
        yield return new WaitForSeconds(ReadyDelay);
        isReady = true;
        tapToContinue?.SetActive(true);
    }
}
