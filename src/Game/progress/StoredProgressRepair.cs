/// <summary>
/// Puts a damaged or hand-edited store back in range at start-up, so the first match does not
/// index past the level list or dress the player in a skin never bought.
/// </summary>
internal static class StoredProgressRepair
{
    private static UserData User => DataManager.Instance.userData;

    public static void Run(int levelCount, List<CharacterSkin> skins, List<PlayerLevel> upgrades)
    {
        ClampLevel(levelCount);
        OwnFirstSkin(skins);
        CheckSkin(skins);
        StoredValues.Together(() => RepairStats(upgrades));
    }

    /// <summary>
    /// The upgrade step lies within the table (one past its end once all are bought); attack or
    /// health at 0 or below, which no upgrade gives, is what the table gives at that step.
    /// </summary>
    private static void RepairStats(List<PlayerLevel> upgrades)
    {
        var stored = User.PlayerLevel;
        var step = Math.Clamp(stored, 1, upgrades.Count + 1);
        if (step != stored)
        {
            Log.Warning($"stored upgrade step {stored} is outside 1 … {upgrades.Count + 1}: using step {step}");
            User.PlayerLevel = step;
        }
        var (attack, health) = (UserData.StartAttack, UserData.StartHealth);
        for (var i = 0; i < step - 1; i++)
        {
            attack = Saturating.Add(attack, upgrades[i].ATK);
            health = Saturating.Add(health, upgrades[i].HP);
        }
        if (User.PlayerAtk <= 0)
        {
            Log.Warning($"stored attack {User.PlayerAtk} is not above 0: using {attack}, the table's at step {step}");
            User.PlayerAtk = attack;
        }
        if (User.PlayerHp <= 0)
        {
            Log.Warning($"stored health {User.PlayerHp} is not above 0: using {health}, the table's at step {step}");
            User.PlayerHp = health;
        }
    }

    /// <summary>
    /// Skin 0 is every player's own. The first-open reset stores it only on level 1, so a save
    /// that starts further on (an admin jump, a set level) would never have it.
    /// </summary>
    private static void OwnFirstSkin(List<CharacterSkin> skins)
    {
        if (skins.Count == 0)
        {
            return;
        }
        skins[0].SetUp();
        if (!skins[0].IsOwned())
        {
            skins[0].SetOwned();
        }
    }

    private static void ClampLevel(int levelCount)
    {
        var stored = User.CurrentLevel;
        var clamped = Math.Clamp(stored, 1, levelCount);
        if (clamped != stored)
        {
            Log.Warning($"stored level {stored} is outside 1 … {levelCount}: playing level {clamped}");
            User.CurrentLevel = clamped;
        }
    }

    /// <summary>A skin worn but not owned gives way to skin 0.</summary>
    private static void CheckSkin(List<CharacterSkin> skins)
    {
        var stored = User.CurrentSkin;
        if (stored == 0 || IsOwnedSkin(skins, stored))
        {
            return;
        }
        Log.Warning($"stored skin {stored} is not an owned skin: wearing skin 0");
        User.CurrentSkin = 0;
    }

    private static bool IsOwnedSkin(List<CharacterSkin> skins, int id)
    {
        if (id < 0 || id >= skins.Count)
        {
            return false;
        }
        skins[id].SetUp();
        return skins[id].IsOwned();
    }
}
