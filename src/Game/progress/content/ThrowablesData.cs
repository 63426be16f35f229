using System.Numerics;

/// <summary>Loose objects, one per template, each on its own spawn point.</summary>
public sealed class ThrowablesData
{
    public List<string> objTemplates = [];

    public List<Vector3> spawnPoint = [];
}
