/// <summary>The player's bar kind of scene data; it behaves as the base.</summary>
public sealed class HearthBarPlayer : HearthBar
{
}
