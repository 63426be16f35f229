/// <summary>What a pickup or a secret box grants; the values match the in-match item and box kinds.</summary>
public enum PickupKind
{
    GOLD = 0,
    ATK = 1,
    SPEED = 2,
}
