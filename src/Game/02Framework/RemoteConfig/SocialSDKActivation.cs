using Platform.Social;
using TekoSDK.Singleton;

namespace Teko.Framework.SDKs;

/// <summary>Tells the social SDK the app is active: at start-up and whenever it comes back from the background.</summary>
public class SocialSDKActivation : Teko_PersistentSingleton<SocialSDKActivation>
{
    private static SocialService Social => SDKServices.Platform.Social;

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad(GameObject);
        Activate();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Activate();
        }
    }

    private static void Activate()
    {
        if (Social.IsInitialized)
        {
            Social.ActivateApp();
        }
        else
        {
            Social.Initialize(Social.ActivateApp);
        }
    }
}
