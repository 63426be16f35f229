/// <summary>A bot's behaviour: patrol, rest, chase, attack, hurt, retreat and freeze.</summary>
public sealed class EnemyController : Behaviour
{
    public enum STATE
    {
        IDLE,
    }

    public STATE state = STATE.IDLE;

    public bool isRetreating;

    public void Frost()
    {
    }

    public void DeFrost()
    {
    }
}
