/// <summary>A damage bar kind of scene data; it behaves as the base.</summary>
public sealed class DameBar : HearthBar
{
}
