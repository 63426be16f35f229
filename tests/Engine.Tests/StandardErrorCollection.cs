namespace Engine.Tests;

/// <summary>
/// Tests that swap the process's standard error run alone: a line any other test wrote there
/// meanwhile would land in their capture.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StandardErrorCollection
{
    public const string Name = "swaps standard error";
}
