/// <summary>The bonuses one body part adds to the player fighter.</summary>
public sealed class HumanPartItemData
{
    public HUMAN_BODY_REGION hUMAN_BODY_REGION;

    public float hp;

    public float attackSpeed;

    public float damage;
}
