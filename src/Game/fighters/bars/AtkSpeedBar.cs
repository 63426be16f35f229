/// <summary>An attack-speed bar kind of scene data; it behaves as the base.</summary>
public sealed class AtkSpeedBar : HearthBar
{
}
