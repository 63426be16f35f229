/// <summary>An item card that remembers its item with the item's own type.</summary>
public abstract class TypedItemUI<T> : IItemUI where T : IItem
{
    public T? item;

    protected override IItem? Item => item;

    public void Setup(T shown, E_ITEM_CATEGORY itemCategory)
    {
        item = shown;
        SetupCoreUI(shown, itemCategory);
    }
}
