/// <summary>Sits on a body part of the player fighter; the fighter sums the bonuses of all its parts.</summary>
public sealed class HumanPartItem : Behaviour
{
    public HumanPartItemData data = new();

    public float GetHp() => data.hp;

    public float GetAttackSpeed() => data.attackSpeed;

    public float GetDamage() => data.damage;
}
