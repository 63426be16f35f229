namespace Engine.UI;

/// <summary>How much of an image shows, by <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>A full turn clockwise from the top.</summary>
    Radial,
}
