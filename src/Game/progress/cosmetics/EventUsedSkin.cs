/// <summary>A skin has just been put on; carries the skin id.</summary>
public sealed class EventUsedSkin : GameSignal<int>
{
}
