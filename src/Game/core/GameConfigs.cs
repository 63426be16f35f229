/// <summary>Holder of the shared name tables below; it has no state of its own.</summary>
public static class GameConfigs
{
}
