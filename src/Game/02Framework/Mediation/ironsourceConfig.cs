namespace TekoMediation;

/// <summary>Keys of the second ad network; kept in the file, read by no adapter.</summary>
public sealed class ironsourceConfig
{
    public string ironsource_key_android = "";

    public string ironsource_key_ios = "";

    public ironsourceConfig clone() => (ironsourceConfig)MemberwiseClone();
}
