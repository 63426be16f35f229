/// <summary>A category item card was clicked; carries the item id and its category.</summary>
public sealed class EventItem : GameSignal<(int id, E_ITEM_CATEGORY category)>
{
    public void Invoke(int id, E_ITEM_CATEGORY category) => Invoke((id, category));
}
