/// <summary>An item of the carried category has just been put on.</summary>
public sealed class EventUsedItem : GameSignal<E_ITEM_CATEGORY>
{
}
