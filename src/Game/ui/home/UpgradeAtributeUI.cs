/*
 * Shows one row of the player level table on a card and lights the card when the stored player
 * level is past that row. SetUp takes both from shared data at the moment of the call and keeps no
 * copy, so it has to be called again after the player's level changes.
 */
using Engine.UI;

/// <summary>One step of the upgrade track: its level and what it adds, lit once the step is taken.</summary>
public sealed class UpgradeAtributeUI : Behaviour
{
    public static string LevelPrefix => UiTexts.Get("common.rank");
    public const string GainPrefix = "+ ";

    public GameObject? bgActive;

    public GameObject? imgActive;

    public GameObject? imgInactive;

    public Text? txtLevel;

    public Text? txtATK;

    public Text? txtHP;

    public Color activeColor = Color.White;

    public Color inactiveColor = new(120, 120, 130);

    private static UserData User => DataManager.Instance.userData;

    /// <summary>Fills the card from upgrade row <paramref name="level"/>.</summary>
    public void SetUp(int level)
    {
        var rows = GlobalConfig.Instance.playerLevel;
        // The cast turns a negative level into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295.
        if ((uint)level >= (uint)rows.Count)
        {
            Log.Warning($"{GameObject.Name}: no upgrade row {level} among {rows.Count}; the card stays as it is");
            return;
        }
        var row = rows[level];
        txtLevel?.SetNumber(row.PLAYER_LEVEL, LevelPrefix);
        txtATK?.SetNumber(row.ATK, GainPrefix);
        txtHP?.SetNumber(row.HP, GainPrefix);
        // Rows count from 0 and levels from 1: at player level 3, rows 0 and 1 are taken and row 2
        // is still open.
        ShowTaken(level < User.PlayerLevel - 1);
    }

    /// <summary>
    /// Reads the state back from the glow object; a card without one counts as not active.
    /// </summary>
    public bool IsActive => bgActive?.ActiveSelf ?? false;

    private void ShowTaken(bool taken)
    {
        bgActive?.SetActive(taken);
        imgActive?.SetActive(taken);
        imgInactive?.SetActive(!taken);
        var color = taken ? activeColor : inactiveColor;
        txtATK?.Color = color;
        txtHP?.Color = color;
    }
}
