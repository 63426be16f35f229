/*
 * Checks when the social SDK is initialized and activated by reading the ordered list of calls its
 * service records. One test adds the activation component by hand and sends the app to the
 * background and back; the other lets the start-up scene supply it.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Loading;
using Teko.Framework.SDKs;

namespace Game.Tests.Services;

public sealed class SocialActivationTests : IDisposable
{
    private readonly InstallFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_app_is_activated_after_initialization_and_again_on_every_return_from_the_background()
    {
        using var run = new ServicesRun(folder.Path);
        var social = run.Services.Social;

        new GameObject("Social").AddComponent<SocialSDKActivation>();
        // The first activation must be in before the pause, or the order of calls below would not
        // be settled.
        run.PumpUntil(() => social.Activations == 1);
        run.Runtime.SetApplicationPaused(true);
        run.Runtime.SetApplicationPaused(false);

        Assert.Equal(["initialize", "initialized", "activate-app", "activate-app"], social.Calls);
    }

    [Fact]
    public void The_start_up_scene_keeps_an_activation_object_that_initializes_and_activates_the_social_sdk()
    {
        using var start = new LoadingRun();

        start.StartUp();

        Assert.Equal(["initialize", "initialized", "activate-app"], start.Run.Services.Social.Calls);
        Assert.Equal(1, start.Run.Lines(LogLevel.Info, "social: activate-app"));
        // Being in the kept scene lets the object outlive the change from the start-up scene, so
        // it can still react to later returns.
        Assert.Same(start.Run.Runtime.Scenes.KeptScene, GameObject.FindObjectOfType<SocialSDKActivation>()!.GameObject.Scene);
    }
}
