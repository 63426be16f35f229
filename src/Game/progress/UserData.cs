/// <summary>The player's progress, read and written through to the store.</summary>
public sealed class UserData
{
    /// <summary>Attack and health of a player who has bought no upgrade step.</summary>
    public const int StartAttack = 15;
    public const int StartHealth = 50;

    /// <summary>What changed the coins, for the scripted runs' tally.</summary>
    public CoinLedger Ledger => CoinLedger.Current;

    public int Currency
    {
        get => StoredValues.GetInt(USER_DATA.Currency, 100);
        set
        {
            var before = Currency;
            StoredValues.SetInt(USER_DATA.Currency, value);
            Ledger.Note(before, value);
        }
    }

    /// <summary>Adds to (or, negative, spends from) the saved coins and gives the new balance.</summary>
    public int AddCurrency(int value) => Currency = Saturating.AddCoins(Currency, value, "saved coins");

    /// <summary>
    /// Levels count from 1. The setter does not check the range; StoredProgressRepair clamps the
    /// value at start-up, so with 12 levels a stored 15 becomes 12.
    /// </summary>
    public int CurrentLevel
    {
        get => StoredValues.GetInt(USER_DATA.CurrentLevel, 1);
        set => StoredValues.SetInt(USER_DATA.CurrentLevel, value);
    }

    public int LevelInGame
    {
        get => StoredValues.GetInt(USER_DATA.LevelInGame, 0);
        set => StoredValues.SetInt(USER_DATA.LevelInGame, value);
    }

    public int PlayerLevel
    {
        get => StoredValues.GetInt(USER_DATA.PlayerLevel, 1);
        set => StoredValues.SetInt(USER_DATA.PlayerLevel, value);
    }

    /// <summary>Attack and health after every step before <paramref name="playerLevel"/> was bought from a fresh start.</summary>
    public static (int Attack, int Health) StatsAt(IReadOnlyList<PlayerLevel> steps, int playerLevel)
    {
        var (attack, health) = (StartAttack, StartHealth);
        for (var i = 0; i < playerLevel - 1; i++)
        {
            attack = Saturating.Add(attack, steps[i].ATK);
            health = Saturating.Add(health, steps[i].HP);
        }
        return (attack, health);
    }

    /// <summary>Puts the player on upgrade step <paramref name="playerLevel"/> with the stats of <see cref="StatsAt"/>, so tools can play a match at a chosen point of the track.</summary>
    public void StorePlayerLevel(IReadOnlyList<PlayerLevel> steps, int playerLevel)
    {
        var (attack, health) = StatsAt(steps, playerLevel);
        StoredValues.Together(() =>
        {
            PlayerLevel = playerLevel;
            PlayerAtk = attack;
            PlayerHp = health;
        });
    }

    public int PlayerAtk
    {
        get => StoredValues.GetInt(USER_DATA.PlayerAtk, StartAttack);
        set => StoredValues.SetInt(USER_DATA.PlayerAtk, value);
    }

    public int PlayerHp
    {
        get => StoredValues.GetInt(USER_DATA.PlayerHp, StartHealth);
        set => StoredValues.SetInt(USER_DATA.PlayerHp, value);
    }

    /// <summary>
    /// A missing entry gives 3, but a stored 0 stays 0, so the default does not refill a used-up
    /// count.
    /// </summary>
    public int FreezeAllBot
    {
        get => StoredValues.GetInt(USER_DATA.FreezeAllBot, 3);
        set => StoredValues.SetInt(USER_DATA.FreezeAllBot, value);
    }

    public int GoKart
    {
        get => StoredValues.GetInt(USER_DATA.GoKart, 3);
        set => StoredValues.SetInt(USER_DATA.GoKart, value);
    }

    /// <summary>
    /// Also the position in the skin list. Ownership is not checked on writing; a skin that is not
    /// owned is replaced by 0 only at start-up.
    /// </summary>
    public int CurrentSkin
    {
        get => StoredValues.GetInt(USER_DATA.CurrentSkin, 0);
        set => StoredValues.SetInt(USER_DATA.CurrentSkin, value);
    }

    public int UnlockReward
    {
        get => StoredValues.GetInt(USER_DATA.UnlockReward, 0);
        set => StoredValues.SetInt(USER_DATA.UnlockReward, value);
    }

    public int TimeSawReward
    {
        get => StoredValues.GetInt(USER_DATA.TimeSawReward, 0);
        set => StoredValues.SetInt(USER_DATA.TimeSawReward, value);
    }

    public int PlayTimes
    {
        get => StoredValues.GetInt(USER_DATA.PlayTimes, 0);
        set => StoredValues.SetInt(USER_DATA.PlayTimes, value);
    }

    /// <summary>
    /// An int rather than a bool, so callers compare the number themselves; 0 also means never
    /// written.
    /// </summary>
    public int FirstSession
    {
        get => StoredValues.GetInt(USER_DATA.FirstSession, 0);
        set => StoredValues.SetInt(USER_DATA.FirstSession, value);
    }

    public int ClearedLevel
    {
        get => StoredValues.GetInt(USER_DATA.ClearedLevel, 0);
        set => StoredValues.SetInt(USER_DATA.ClearedLevel, value);
    }
}
