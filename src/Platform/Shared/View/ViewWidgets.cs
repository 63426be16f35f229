using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Platform.Shared.View;

/// <summary>
/// Widgets for the platform's own screens (ads, banner, toasts). All of them only draw: none is a
/// raycast target, so the ad's input gate stays the one owner of the pointer while an ad shows,
/// and a banner or toast never steals a tap from the game.
/// </summary>
internal static class ViewWidgets
{
    public static readonly Color Ink = new(46, 40, 72);
    public static readonly Color Muted = new(112, 108, 134);
    public static readonly Color Veil = new(16, 14, 34, 170);

    /// <summary>A screen canvas that lives across scene loads, with a group to fade it by.</summary>
    public static Canvas KeptCanvas(string name, int sortOrder)
    {
        var canvas = UiFactory.Canvas(name, sortOrder);
        canvas.GameObject.AddComponent<CanvasGroup>();
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        return canvas;
    }

    public static Image Image(Transform parent, string name, SpriteKind sprite, Color color)
    {
        var image = UiFactory.Image(parent, name, sprite, color);
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float size, Color color, TextAlign align = TextAlign.Centre)
    {
        var text = UiFactory.Text(parent, name, value, size, color);
        text.Alignment = align;
        return text;
    }

    /// <summary>A white label with an outline in a darker shade of what it sits on.</summary>
    public static Text Caption(Transform parent, string name, string value, float size, Color under)
    {
        var text = UiFactory.Text(parent, name, value, size, Color.White, outline: true);
        text.OutlineColor = UiFactory.Shade(under, 0.45f);
        return text;
    }

    public static T Place<T>(T element, Vector2 anchor, Vector2 position, Vector2 size) where T : UiElement
    {
        element.Rect.Place(anchor, position, size);
        return element;
    }

    /// <summary>
    /// The 1080×1920 reference canvas where the window shows it: centred at the reference size,
    /// so reference rectangles placed inside land exactly where the pointer mapping puts them.
    /// </summary>
    public static RectTransform ReferenceFrame(Transform parent, string name)
    {
        var frame = UiFactory.Node(parent, name);
        frame.Place(new Vector2(0.5f), Vector2.Zero, UiScale.ReferenceSize);
        return frame;
    }

    public static void PlaceAt(RectTransform rect, ReferenceRect at) =>
        rect.Place(Vector2.Zero, new Vector2(at.X, at.Y), new Vector2(at.Width, at.Height));

    /// <summary>An app icon: a rounded tile in the colour with a symbol on a lighter disc.</summary>
    public static RectTransform AppIcon(Transform parent, string name, SpriteKind symbol, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var tile = Place(Image(parent, name, SpriteKind.RoundedRect, color), anchor, position, new Vector2(size));
        var disc = Image(tile.Transform, "Disc", SpriteKind.Circle, new Color(255, 255, 255, 70));
        disc.Rect.Stretch(size * 0.12f);
        Image(tile.Transform, "Symbol", symbol, Color.White).Rect.Stretch(size * 0.22f);
        return tile.Rect;
    }
}
