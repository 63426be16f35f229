/// <summary>Object tags, compared exactly and case-sensitively.</summary>
public static class GAME_TAG
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Obj = "Obj";
    public const string Box = "Box";
    public const string Wall = "Wall";
    /// <summary>
    /// Begins with a small h, unlike the other tags; an object tagged "HitBox" would not match.
    /// </summary>
    public const string HitBox = "hitBox";
}
