/// <summary>A category shop card of a pet item; it advertises the item's damage bonus.</summary>
public sealed class PetItemUI : TypedItemUI<PetItem>
{
    protected override float Bonus(IItem shown) => shown.damage;
}
