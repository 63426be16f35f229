/// <summary>A skin card was clicked; carries the skin id.</summary>
public sealed class EventSkin : GameSignal<int>
{
}
