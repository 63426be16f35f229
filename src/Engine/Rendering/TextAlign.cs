namespace Engine.Rendering;

/// <summary>Which point of a line of text its position names.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}
