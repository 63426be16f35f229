/// <summary>
/// Puts a damaged or hand-edited store back in range at start-up, so the first match does not
/// index past the level list or dress the player in a skin never bought.
/// </summary>
internal static class StoredProgressRepair
{
    private static UserData User => DataManager.Instance.userData;

    public static void Run(int levelCount, List<CharacterSkin> skins)
    {
        ClampLevel(levelCount);
        OwnFirstSkin(skins);
        CheckSkin(skins);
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
