namespace Engine.UI.Sprites;

/// <summary>One registered sprite: how it is found, painted and laid out.</summary>
internal sealed record SpriteEntry(string Name, Func<SpriteBitmap> Paint, bool KeepsShape);
