/// <summary>Marks a trigger volume of water or lava; fighters inside it slow down.</summary>
public sealed class WaterLava : Component
{
}
