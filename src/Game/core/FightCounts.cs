/// <summary>What landed in this match, for the scripted runs' summary: blows each way, strikes on things, camera shakes.</summary>
public sealed class FightCounts
{
    /// <summary>Blows that hurt the player.</summary>
    public int hitsTaken;

    /// <summary>Blows of the player (fists, kart, thrown objects) that hurt a bot.</summary>
    public int hitsGiven;

    /// <summary>Solid strikes of any fist on a loose object or a box.</summary>
    public int objectsStruck;

    public int shakes;

    public FightCounts Copy() => (FightCounts)MemberwiseClone();
}
