/// <summary>A bot look: body mesh, its rig and the colour variants a bot picks from.</summary>
public sealed class EnemySkinMesh
{
    public string mesh = "";

    public string avatar = "";

    public List<string> material = [];
}
