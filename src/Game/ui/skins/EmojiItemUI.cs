/// <summary>A category shop card of a emoji item; it advertises the item's damage bonus.</summary>
public sealed class EmojiItemUI : TypedItemUI<EmojiItem>
{
    protected override float Bonus(IItem shown) => shown.damage;
}
