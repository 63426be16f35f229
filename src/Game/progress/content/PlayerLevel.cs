/// <summary>One attack and health upgrade step of the player.</summary>
public sealed class PlayerLevel
{
    public int PLAYER_LEVEL;

    public int ATK;

    public int HP;

    public UpgradeType type;

    public int Cost;
}
