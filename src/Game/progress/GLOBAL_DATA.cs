/// <summary>App-wide switch keys of the persistent store (all booleans stored as 0/1).</summary>
public static class GLOBAL_DATA
{
    public const string IsSoundOn = "Global_Data_IsSoundOn";
    public const string IsMusicOn = "Global_Data_IsMusicOn";
    public const string IsVibrate = "Global_Data_IsVibrateOn";
    public const string IsSetupNotification = "Global_Data_IsSetupNotification";
    public const string IsAdmin = "Global_Data_IsAdmin";

    // The interface language, "zh" or "en"; missing until the player picks one.
    public const string Language = "Global_Data_Language";

    // Desktop only: the window's place, size and full-screen flag as "x,y,width,height,full".
    public const string WindowPlacement = "Global_Data_WindowPlacement";
}
