using System.Text.Json;

/// <summary>
/// What the save holds of the player's progress and settings at one moment. Two snapshots are
/// compared by their JSON line, which is also how the journal and the save report print them.
/// </summary>
public sealed record ProgressSnapshot(
    int Coins,
    int Level,
    int LevelInGame,
    int PlayerLevel,
    int Attack,
    int Health,
    int FreezeCharges,
    int KartCharges,
    int ChestProgress,
    int Skin,
    IReadOnlyList<int> OwnedSkins,
    bool Sound,
    bool Music,
    bool Vibration)
{
    /// <summary>Reads the save of the current runtime; <paramref name="skinIds"/> are the skins whose ownership counts.</summary>
    public static ProgressSnapshot Read(IReadOnlyList<int> skinIds)
    {
        var user = new UserData();
        var global = new GlobalData();
        return new ProgressSnapshot(
            user.Currency,
            user.CurrentLevel,
            user.LevelInGame,
            user.PlayerLevel,
            user.PlayerAtk,
            user.PlayerHp,
            user.FreezeAllBot,
            user.GoKart,
            user.UnlockReward,
            user.CurrentSkin,
            OwnedOf(skinIds),
            global.IsSoundOn,
            global.IsMusicOn,
            global.IsVibrate);
    }

    public string ToJson() => JsonSerializer.Serialize(this, SummaryJson.Default.ProgressSnapshot);

    private static List<int> OwnedOf(IReadOnlyList<int> skinIds)
    {
        var owned = new List<int>();
        foreach (var id in skinIds)
        {
            if (StoredValues.GetInt(CharacterSkin.StoreKey(id), 0) == 1)
            {
                owned.Add(id);
            }
        }
        return owned;
    }
}
