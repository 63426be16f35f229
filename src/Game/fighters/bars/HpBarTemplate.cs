using System.Numerics;
using Engine.UI;

/// <summary>
/// The bar over a fighter: a world canvas above the head with the name, the health slider, the
/// health number over it and the targeted marker beside it.
/// </summary>
public static class HpBarTemplate
{
    public const string NameCardName = "NameCard";

    public static readonly Color PlayerFill = new(110, 225, 70);
    public static readonly Color EnemyFill = new(240, 64, 52);

    private const float UnitsPerPixel = 0.01f;
    private static readonly Vector2 CanvasSize = new(260f, 116f);
    private static readonly Vector2 BarSize = new(180f, 32f);
    private static readonly Vector2 BarCentre = new(0f, 20f);
    private static readonly Color Track = new(35, 28, 45, 230);
    private static readonly Color Marker = new(255, 60, 60);

    /// <summary>A bar on the fighter at this height; the targeted marker starts hidden.</summary>
    public static HpBar Build(Transform fighter, float height, Color fill)
    {
        var canvas = UiFactory.Canvas("HpBar", mode: CanvasRenderMode.WorldSpace);
        canvas.WorldUnitsPerPixel = UnitsPerPixel;
        canvas.Rect.SizeDelta = CanvasSize;
        canvas.Transform.SetParent(fighter, worldPositionStays: false);
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var bar = canvas.GameObject.AddComponent<HpBar>();
        var root = canvas.Transform;
        AddName(root);
        bar.slider = AddSlider(root, fill);
        bar.HPtxt = AddNumber(root);
        bar.targetedIcon = AddMarker(root);
        bar.FloatingTemplate = FloatingNumberTemplate.Ensure(GameRuntime.Require());
        return bar;
    }

    private static void AddName(Transform root)
    {
        var name = UiFactory.Text(root, NameCardName, "", 48f, Color.White, outline: true);
        name.Wrap = false;
        name.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, -8f), new Vector2(CanvasSize.X * 1.5f, 58f));
    }

    private static Slider AddSlider(Transform root, Color fill)
    {
        var track = UiFactory.Image(root, "Slider", SpriteKind.RoundedRect, Track);
        Centre(track.Rect, BarSize);
        var slider = track.GameObject.AddComponent<Slider>();
        // Shows health only; touches go through to the joystick.
        slider.Interactable = false;
        track.RaycastTarget = false;
        var bar = UiFactory.Image(track.Transform, "Fill", SpriteKind.RoundedRect, fill);
        bar.Rect.Stretch(4f);
        slider.Fill = bar;
        return slider;
    }

    // Beside the slider, not in it: the number stays when the slider hides.
    private static Text AddNumber(Transform root)
    {
        var number = UiFactory.Text(root, "HPtxt", "", 38f, Color.White, outline: true);
        number.Wrap = false;
        Centre(number.Rect, BarSize);
        return number;
    }

    private static GameObject AddMarker(Transform root)
    {
        var marker = UiFactory.Image(root, "TargetedIcon", SpriteKind.Arrow, Marker);
        marker.Rect.Place(new Vector2(0.5f), BarCentre - new Vector2((BarSize.X / 2f) + 28f, 0f), new Vector2(46f, 46f));
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }

    private static void Centre(RectTransform rect, Vector2 size) => rect.Place(new Vector2(0.5f), BarCentre, size);
}
