/*
 * Assembles widgets from small objects: Child creates and parents a GameObject, Add and Node put a
 * component on it, and Image and Text prepare the visuals that the larger widgets are composed of.
 * A composite keeps its control component on its root object, adds its visuals as children and
 * then assigns them to the control's properties. Children are laid out and drawn in sequence, so
 * the order of creation decides what covers what. Image parts that are only decoration stop being
 * raycast targets, which leaves the pointer to the root.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Builds ready-styled widgets as child objects, for scene builders and templates. Each returns
/// the widget; place it through its <see cref="UiElement.Rect"/>.
/// </summary>
public static class UiFactory
{
    private static readonly Color LabelOutline = new(30, 30, 50, 220);

    /// <summary>
    /// Makes a root object with no parent. The sort order only decides between canvases of the same
    /// layer, and between world canvases only when they are equally near.
    /// </summary>
    public static Canvas Canvas(string name, int sortOrder = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenOverlay)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.RenderMode = mode;
        return canvas;
    }

    /// <summary>An empty rectangle (a container for layout).</summary>
    public static RectTransform Node(Transform parent, string name) => Child(parent, name).AddComponent<RectTransform>();

    /// <summary>
    /// A UiElement brings its own RectTransform when attached, so none is added here.
    /// </summary>
    public static T Add<T>(Transform parent, string name) where T : UiElement, new() => Child(parent, name).AddComponent<T>();

    public static Image Image(Transform parent, string name, SpriteKind sprite, Color color)
    {
        var image = Add<Image>(parent, name);
        image.Sprite = sprite;
        image.Color = color;
        // The sprite kind decides this; a caller who wants otherwise changes it on the returned
        // image.
        image.PreserveAspect = sprite.KeepsShape;
        return image;
    }

    public static Text Text(Transform parent, string name, string value, float size, Color color, bool outline = false)
    {
        var text = Add<Text>(parent, name);
        text.Value = value;
        text.Size = size;
        text.Color = color;
        text.Outline = outline;
        return text;
    }

    /// <summary>A chunky button in a colour, with an outlined white label filling it.</summary>
    public static Button Button(Transform parent, string name, string label, Color color, float labelSize = 56f)
    {
        var image = Image(parent, name, SpriteKind.Button, color);
        // Shares the image's object. A hit on the label still reaches the button, because events
        // climb to the first parent that handles them.
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Text(image.Transform, "Label", label, labelSize, Color.White, outline: true);
        // Derived from the face colour so the outline suits any button: a channel of 255 becomes
        // 114.75, cut to 114, and alpha is kept.
        text.OutlineColor = Shade(color, 0.45f);
        // Stretching comes before the size and position below, which adjust its result: a 300 by
        // 100 button leaves a label of 276 by 80.
        text.Rect.Stretch();
        // The label sits on the face, above the button's lip.
        text.Rect.SizeDelta = new Vector2(-24f, -20f);
        text.Rect.AnchoredPosition = new Vector2(0f, -6f);
        return button;
    }

    public static Toggle Toggle(Transform parent, string name, bool isOn, Color onColor)
    {
        var box = Image(parent, name, SpriteKind.Panel, Color.White);
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        var check = Image(box.Transform, "Checkmark", SpriteKind.Check, onColor);
        check.Rect.Stretch(14f);
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        // Set once the checkmark is assigned, and without notifying, so building the toggle does
        // not count as a change.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A dark track, a coloured fill and a round white handle.</summary>
    public static Slider Slider(Transform parent, string name, float min, float max, Color fillColor)
    {
        var track = Image(parent, name, SpriteKind.RoundedRect, new Color(40, 36, 70, 200));
        var slider = track.GameObject.AddComponent<Slider>();
        // Only the range is set here; a starting value is up to the caller.
        slider.Min = min;
        slider.Max = max;
        var fill = Image(track.Transform, "Fill", SpriteKind.RoundedRect, fillColor);
        fill.Rect.Stretch(6f);
        // Presses pass through the fill, handle and ring to the track, whose object carries the
        // slider.
        fill.RaycastTarget = false;
        slider.Fill = fill;
        var handle = Image(track.Transform, "Handle", SpriteKind.Circle, Color.White);
        handle.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        // A central pivot puts the middle of the handle, not its corner, on the anchor at the
        // track's left edge.
        handle.Rect.Pivot = new Vector2(0.5f);
        handle.RaycastTarget = false;
        var ring = Image(handle.Transform, "Ring", SpriteKind.Circle, fillColor);
        // Inset by 16 on each side of the 84-pixel handle, this leaves a coloured disc 52 across
        // with a white border around it.
        ring.Rect.Stretch(16f);
        ring.RaycastTarget = false;
        slider.Handle = handle.Rect;
        return slider;
    }

    /// <summary>A clipped viewport with an empty content row to add children to.</summary>
    public static ScrollView ScrollView(Transform parent, string name, out RectTransform content)
    {
        var scroll = Add<ScrollView>(parent, name);
        content = Node(scroll.Transform, "Content");
        // These anchors span the viewport's full height but have no width, and the left pivot
        // makes the row grow rightwards. It stays zero wide until something sizes it.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        return scroll;
    }

    public static InputField InputField(Transform parent, string name, string placeholder, float textSize = 56f)
    {
        var box = Image(parent, name, SpriteKind.Panel, Color.White);
        var field = box.GameObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        var text = Text(box.Transform, "Text", "", textSize, new Color(50, 45, 80));
        text.Rect.Stretch(24f);
        field.TextComponent = text;
        var hint = Text(box.Transform, "Placeholder", placeholder, textSize, new Color(150, 150, 170));
        // The same inset and text size as the typed text, so the hint appears exactly where typing
        // will.
        hint.Rect.Stretch(24f);
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A touch area with a translucent base and a knob; the area is where a drag may start.</summary>
    public static Joystick Joystick(Transform parent, string name, float radius = 130f)
    {
        // The touch area is this object's own rectangle and has no image, so the caller must size
        // it separately from the radius.
        var joystick = Add<Joystick>(parent, name);
        joystick.Radius = radius;
        var background = Image(joystick.Transform, "Base", SpriteKind.Circle, new Color(20, 20, 40, 110));
        // The parts scale with the radius: the default 130 gives a base 312 across, a knob 143
        // across and a dimple inset of 15.6.
        background.Rect.SizeDelta = new Vector2(radius * 2.4f);
        background.RaycastTarget = false;
        var rim = Image(background.Transform, "Rim", SpriteKind.Ring, new Color(255, 255, 255, 150));
        rim.Rect.Stretch();
        rim.RaycastTarget = false;
        // A sibling of the base, created after it, so it draws over the base and rim and can move
        // without them.
        var knob = Image(joystick.Transform, "Knob", SpriteKind.Circle, new Color(255, 255, 255, 240));
        knob.Rect.SizeDelta = new Vector2(radius * 1.1f);
        knob.RaycastTarget = false;
        var dimple = Image(knob.Transform, "Dimple", SpriteKind.Ring, new Color(150, 160, 200, 160));
        dimple.Rect.Stretch(radius * 0.12f);
        dimple.RaycastTarget = false;
        joystick.Background = background;
        joystick.Knob = knob;
        return joystick;
    }

    /// <summary>The colour darkened (below 1) towards black.</summary>
    public static Color Shade(Color color, float factor) =>
        new((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);

    private static GameObject Child(Transform parent, string name)
    {
        var gameObject = new GameObject(name);
        // Keeps the new object's local values instead of adjusting them to preserve a world
        // position, so it starts out relative to its parent.
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject;
    }
}
