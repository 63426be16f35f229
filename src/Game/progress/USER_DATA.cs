/// <summary>Progress keys of the persistent store, and the tag names the player data carries.</summary>
public static class USER_DATA
{
    /// <summary>
    /// These are compile-time constants, copied into each assembly that uses them, so a changed
    /// text reaches another assembly only when that one is rebuilt.
    /// </summary>
    public const string TagPlayer = "Player";
    public const string TagEnemy = "Enemy";
    public const string TagBackGround = "BackGround";
    public const string TagCollector = "Collector";
    public const string TagCheckCurrency = "CheckCurrency";
    public const string TagTuto = "Tuto";

    /// <summary>
    /// The store knows an entry by this text, not by the constant's name. If the text changes,
    /// existing saves are no longer found and the UserData getter falls back to its default: a
    /// saved balance of 900 would read as 100.
    /// </summary>
    public const string Currency = "User_Data_Currency";
    public const string CurrentLevel = "User_Data_CurrentLevel";
    public const string LevelInGame = "User_Data_LevelInGame";
    /// <summary>
    /// This key has no User_Data_ prefix, and neither do several below; the mix is part of the
    /// saved format and has to stay as it is.
    /// </summary>
    public const string PlayerLevel = "PlayerLevel";
    public const string PlayerAtk = "PlayerAtk";
    public const string PlayerHp = "PlayerHp";
    public const string FreezeAllBot = "Freeze_All_Bot";
    public const string GoKart = "Go_Kart";
    /// <summary>
    /// Holds the id of the worn skin. Ownership lives under separate "CharacterSkin" + id keys, so
    /// the two can disagree; StoredProgressRepair compares them at start-up.
    /// </summary>
    public const string CurrentSkin = "CurrentSkin";
    public const string UnlockReward = "User_Data_UnlockReward";
    /// <summary>
    /// The text differs from the constant's name: the entry is found in a store as TimeSawAds.
    /// </summary>
    public const string TimeSawReward = "TimeSawAds";
    public const string PlayTimes = "PlayTimes";

    /// <summary>Earlier installs keep the first-session flag under this key.</summary>
    public const string FirstSession = "CheckPoint";
    public const string ClearedLevel = "User_Data_ClearedLevel";

    /// <summary>
    /// A different entry from CurrentSkin above; UserData.CurrentSkin does not read it.
    /// </summary>
    public const string UsedSkin = "User_Data_UsedSkin";
    public const string UsedHat = "User_Data_UsedHat";
    public const string UsedPet = "User_Data_UsedPet";
    public const string UsedEmoji = "User_Data_UsedEmoji";

    public const string AnimModelRun = "Run";
    public const string AnimModelLoser = "Loser";
    public const string AnimModelJump = "Jump";
    public const string AnimModelVictory = "Victory";
    public const string AnimModelIdle = "Idle";
    public const string AnimModelLeftFoot = "LeftFoot";
    public const string AnimModelRightFoot = "RightFoot";
    public const string AnimJumpStartAtt = "JumpStartAtt";
    public const string AnimHit1 = "Hit1";
    public const string AnimHit2 = "Hit2";
    public const string AnimDeath = "Death";
    public const string AnimAttack = "Attack";
    public const string AnimAttack1 = "Attack1";
    public const string AnimAttack2 = "Attack2";
    public const string AnimAttack3 = "Attack3";
    public const string AnimAttack4 = "Attack4";
    public const string AnimChangeSkin = "ChangeSkin";
    /// <summary>
    /// The trailing underscore belongs to the text, here and in the next constant.
    /// </summary>
    public const string AnimAngryEmoji = "Angry_";
    public const string AnimSadEmoji = "Sad_";
    public const string AnimDrain = "Drain";
    /// <summary>
    /// From here the names and texts part ways: AnimAttack11 is "Combat11", while AnimAttack1 above
    /// is "Attack1".
    /// </summary>
    public const string AnimAttack11 = "Combat11";
    public const string AnimAttack12 = "Combat12";
    public const string AnimAttack13 = "Combat13";
    public const string AnimAttack21 = "Combat21";
    public const string AnimAttack22 = "Combat22";
    public const string AnimAttack31 = "Combat31";
    public const string AnimAttack32 = "Combat32";
    /// <summary>
    /// The Combat digits match the Hit digits below except here: there is no Hit33, so a Hit text
    /// cannot be built from every Combat text.
    /// </summary>
    public const string AnimAttack33 = "Combat33";
    public const string AnimAttack41 = "Combat41";
    public const string AnimAttack42 = "Combat42";
    public const string AnimAttack51 = "Combat51";
    public const string AnimAttack52 = "Combat52";
    public const string AnimHit11 = "Hit11";
    public const string AnimHit12 = "Hit12";
    public const string AnimHit13 = "Hit13";
    public const string AnimHit21 = "Hit21";
    public const string AnimHit22 = "Hit22";
    public const string AnimHit31 = "Hit31";
    public const string AnimHit32 = "Hit32";
    public const string AnimHit41 = "Hit41";
    public const string AnimHit42 = "Hit42";
    public const string AnimHit51 = "Hit51";
    public const string AnimHit52 = "Hit52";
    public const string AnimIdleFight1 = "_Fight1";
    public const string AnimIdleFight2 = "_Fight2";
    public const string AnimIdleFight3 = "_Fight3";
    /// <summary>
    /// The text says Stand where the name says Hit, so search for "_Stand1" when looking for its
    /// uses as a string.
    /// </summary>
    public const string AnimIdleHit1 = "_Stand1";
    public const string AnimIdleHit2 = "_Stand2";
    public const string AnimIdleHit3 = "_Stand3";
    public const string AnimWin1 = "Win1";
    public const string AnimWin2 = "Win2";
    public const string AnimDie1 = "Die1";
    public const string AnimDie2 = "Die2";
    public const string Walk = "Walk";
    /// <summary>
    /// Same text as AnimModelRun, so a change to one has to be weighed against the other.
    /// </summary>
    public const string Run = "Run";
    public const string AnimDrivingCar = "DrivingCar";
}
