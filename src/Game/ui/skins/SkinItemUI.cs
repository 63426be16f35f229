/// <summary>A category shop card of a skin item; it advertises the item's hp bonus.</summary>
public sealed class SkinItemUI : TypedItemUI<SkinItem>
{
    protected override float Bonus(IItem shown) => shown.hp;
}
