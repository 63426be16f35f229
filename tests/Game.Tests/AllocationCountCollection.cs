namespace Game.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates run alone, after the others: beside other
/// runs (and their garbage collections) a steady window of frames now and then counted bytes that
/// it never counts alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "counts allocated bytes";
}
