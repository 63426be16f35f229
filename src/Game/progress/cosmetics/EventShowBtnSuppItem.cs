/// <summary>A bought item's card was clicked; carries the item.</summary>
public sealed class EventShowBtnSuppItem : GameSignal<IItem>
{
}
