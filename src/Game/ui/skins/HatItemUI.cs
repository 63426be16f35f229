/// <summary>A category shop card of a hat item; it advertises the item's hp bonus.</summary>
public sealed class HatItemUI : TypedItemUI<HatItem>
{
    protected override float Bonus(IItem shown) => shown.hp;
}
