namespace Engine.UI;

/// <summary>Where the block of text lines sits in its rectangle.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
