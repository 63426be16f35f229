using Platform.Core;

namespace Teko.Framework.SDKs;

/// <summary>The outside services of the running game, as installed by the host.</summary>
public static class SDKServices
{
    public static PlatformServices Platform =>
        PlatformServices.Of(GameRuntime.Require()) ?? throw new InvalidOperationException("the platform services are not installed on this runtime");
}
