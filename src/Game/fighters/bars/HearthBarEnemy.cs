/// <summary>A bot's bar kind of scene data; it behaves as the base.</summary>
public sealed class HearthBarEnemy : HearthBar
{
}
