/// <summary>Progress keys of the persistent store, and the tag names the player data carries.</summary>
public static class USER_DATA
{
    public const string TagPlayer = "Player";
    public const string TagEnemy = "Enemy";
    public const string TagBackGround = "BackGround";
    public const string TagCollector = "Collector";
    public const string TagCheckCurrency = "CheckCurrency";
    public const string TagTuto = "Tuto";

    public const string Currency = "User_Data_Currency";
    public const string CurrentLevel = "User_Data_CurrentLevel";
    public const string LevelInGame = "User_Data_LevelInGame";
    public const string PlayerLevel = "PlayerLevel";
    public const string PlayerAtk = "PlayerAtk";
    public const string PlayerHp = "PlayerHp";
    public const string FreezeAllBot = "Freeze_All_Bot";
    public const string GoKart = "Go_Kart";
    public const string CurrentSkin = "CurrentSkin";
    public const string UnlockReward = "User_Data_UnlockReward";
    public const string TimeSawReward = "TimeSawAds";
    public const string PlayTimes = "PlayTimes";

    /// <summary>Earlier installs keep the first-session flag under this key.</summary>
    public const string FirstSession = "CheckPoint";
    public const string ClearedLevel = "User_Data_ClearedLevel";

    public const string UsedSkin = "User_Data_UsedSkin";
    public const string UsedHat = "User_Data_UsedHat";
    public const string UsedPet = "User_Data_UsedPet";
    public const string UsedEmoji = "User_Data_UsedEmoji";
}
