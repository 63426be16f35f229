using Engine.UI;

/// <summary>
/// Shows the new level, attack and health after an upgrade; a tap anywhere closes it once the
/// hint to continue has appeared.
/// </summary>
public sealed class LevelUpPopup : CelebrationPopup<LevelUpPopup>
{
    public Text? txtPlayerLevel;

    public Text? txtPlayerAtk;

    public Text? txtPlayerHp;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>Fills the texts from the stored player values (the new ones).</summary>
    public void Setup()
    {
        txtPlayerLevel?.SetNumber(User.PlayerLevel);
        txtPlayerAtk?.SetNumber(User.PlayerAtk);
        txtPlayerHp?.SetNumber(User.PlayerHp);
    }

    protected override void Start() => WaitUntilReady();
}
