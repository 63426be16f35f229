namespace Platform.Analytics;

/// <summary>The three events one reward-video placement logs: asked, rewarded, not rewarded.</summary>
public sealed record RewardVideoPlacement(string Name, string Request, string Complete, string Fail)
{
    /// <summary>The usual naming: the placement followed by _request, _complete and _fail.</summary>
    public static RewardVideoPlacement Conventional(string name) => new(name, name + "_request", name + "_complete", name + "_fail");
}
