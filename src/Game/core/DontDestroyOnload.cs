/// <summary>Marks its holder as kept across scene loads.</summary>
public sealed class DontDestroyOnload : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
