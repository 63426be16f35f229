/// <summary>App-wide switches, read and written through to the store.</summary>
public sealed class GlobalData
{
    /// <summary>
    /// A store without this entry reads as on, so sound plays until a player turns it off; the
    /// default itself is not written.
    /// </summary>
    public bool IsSoundOn
    {
        get => StoredValues.GetBool(GLOBAL_DATA.IsSoundOn, true);
        set => StoredValues.SetBool(GLOBAL_DATA.IsSoundOn, value);
    }

    public bool IsMusicOn
    {
        get => StoredValues.GetBool(GLOBAL_DATA.IsMusicOn, true);
        set => StoredValues.SetBool(GLOBAL_DATA.IsMusicOn, value);
    }

    public bool IsVibrate
    {
        get => StoredValues.GetBool(GLOBAL_DATA.IsVibrate, true);
        set => StoredValues.SetBool(GLOBAL_DATA.IsVibrate, value);
    }

    public bool IsSetupNotification
    {
        // Defaults to false, unlike the three switches above, so it stays off until something sets
        // it.
        get => StoredValues.GetBool(GLOBAL_DATA.IsSetupNotification, false);
        set => StoredValues.SetBool(GLOBAL_DATA.IsSetupNotification, value);
    }

    public bool IsAdmin
    {
        // Defaults to false, so a store without the key does not grant it.
        get => StoredValues.GetBool(GLOBAL_DATA.IsAdmin, false);
        set => StoredValues.SetBool(GLOBAL_DATA.IsAdmin, value);
    }
}
