using System.Numerics;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// The game's popup look, shared by every popup template: a dim full-screen backdrop, a rounded
/// panel with a ribbon title, and chunky buttons.
/// </summary>
public static class PopupLook
{
    public static readonly Color Go = new(96, 206, 72);
    public static readonly Color Stop = new(240, 90, 76);
    public static readonly Color Ink = new(58, 48, 92);

    private static readonly Color Dim = new(16, 12, 40, 170);
    private static readonly Color RibbonRed = new(250, 100, 80);
    private static readonly Color RibbonInk = new(150, 40, 40);
    private static readonly Vector2 QuestionSize = new(880f, 600f);
    private const float ChoiceOffset = 190f;

    /// <summary>The popup's own object: a rectangle that fills its parent.</summary>
    public static RectTransform Root(string name)
    {
        var root = new GameObject(name).AddComponent<RectTransform>();
        root.Stretch();
        return root;
    }

    /// <summary>A popup that scales up into view: its own object, the backdrop and the window panel.</summary>
    public static (T Popup, Transform Window) ScalingUp<T>(string name, Vector2 windowSize) where T : PopupUI<T>, new()
    {
        var root = Root(name);
        var popup = root.GameObject.AddComponent<T>();
        popup.animate = PopUpAnimate.SCALEUP;
        popup.backGround = Backdrop(root.Transform);
        popup.window = Window(root.Transform, windowSize);
        return (popup, popup.window.Transform);
    }

    /// <summary>Dims the game behind the popup and takes the taps meant for it.</summary>
    public static Image Backdrop(Transform root)
    {
        var backdrop = UiFactory.Image(root, "BackGround", SpriteKind.Solid, Dim);
        backdrop.Rect.Stretch();
        return backdrop;
    }

    /// <summary>The centred rounded panel that animates.</summary>
    public static RectTransform Window(Transform root, Vector2 size)
    {
        var panel = UiFactory.Image(root, "Window", SpriteKind.Panel, Color.White);
        panel.Rect.Place(new Vector2(0.5f), Vector2.Zero, size);
        return panel.Rect;
    }

    /// <summary>A ribbon straddling the panel's top edge with the title on it.</summary>
    public static Text Ribbon(Transform window, string title)
    {
        var ribbon = UiFactory.Image(window, "Ribbon", SpriteKind.Ribbon, RibbonRed);
        ribbon.RaycastTarget = false;
        ribbon.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, -64f), new Vector2(560f, 140f));
        var text = UiFactory.Text(ribbon.Transform, "Title", title, 62f, Color.White, outline: true);
        text.OutlineColor = RibbonInk;
        text.Rect.Place(new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(440f, 90f));
        return text;
    }

    /// <summary>Body text between the ribbon and the button row.</summary>
    public static Text Body(Transform window, string value)
    {
        var text = UiFactory.Text(window, "Message", value, 54f, Ink);
        text.Rect.Stretch();
        text.Rect.SizeDelta = new Vector2(-120f, -320f);
        text.Rect.AnchoredPosition = new Vector2(0f, -40f);
        return text;
    }

    /// <summary>A chunky button sitting on the panel's bottom row, offset from its centre.</summary>
    public static Button BottomButton(Transform window, string name, string label, Color color, float offsetX)
    {
        var button = UiFactory.Button(window, name, label, color, 60f);
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(offsetX, -48f), new Vector2(330f, 136f));
        return button;
    }

    /// <summary>A question popup's body: backdrop, panel, ribbon, the question and a left and a right choice.</summary>
    public static (Button Left, Button Right) Question<T>(PopupUI<T> popup, string title, string question, Choice left, Choice right)
        where T : PopupUI<T>
    {
        popup.backGround = Backdrop(popup.Transform);
        popup.window = Window(popup.Transform, QuestionSize);
        var window = popup.window.Transform;
        Ribbon(window, title);
        Body(window, question);
        return (BottomButton(window, left.Name, left.Label, left.Color, -ChoiceOffset),
            BottomButton(window, right.Name, right.Label, right.Color, ChoiceOffset));
    }

    /// <summary>One button of a question popup.</summary>
    public readonly record struct Choice(string Name, string Label, Color Color);
}
