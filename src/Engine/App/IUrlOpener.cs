namespace Engine.App;

/// <summary>Hands an address to the system (browser, store, mail composer).</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
