/// <summary>The player's progress, read and written through to the store.</summary>
public sealed class UserData
{
    public const int StartAttack = 15;
    public const int StartHealth = 50;

    public int Currency
    {
        get => StoredValues.GetInt(USER_DATA.Currency, 100);
        set => StoredValues.SetInt(USER_DATA.Currency, value);
    }

    /// <summary>Adds to (or, negative, spends from) the saved coins and gives the new balance.</summary>
    public int AddCurrency(int value) => Currency = CoinBalance.Add(Currency, value, "saved coins");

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
