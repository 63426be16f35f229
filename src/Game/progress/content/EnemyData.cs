/// <summary>A bot's numbers; the content table holds one row per bot level.</summary>
public sealed class EnemyData
{
    public int id;

    public float health;

    public float maxHealth;

    public float damage;

    public float speed;

    public float minRate;

    public float maxRate;

    public int coinReward;
}
