/// <summary>The bonuses one body part adds to the player fighter.</summary>
public sealed class HumanPartItemData
{
    public OnGameManager.HUMAN_BODY_PART hUMAN_BODY_PART;

    public float hp;

    public float attackSpeed;

    public float damage;
}
