using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A skin's 3D fighter shown inside a UI rectangle: built outside the UI, drawn over it, kept
/// standing in the rectangle as the popup moves and scales, and turning slowly. It goes with
/// the component.
/// </summary>
public sealed class SkinModel3D : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public const float TurnSpeed = 70f;

    // In front of the camera, near enough that nothing of the scene stands between.
    private const float Depth = 5f;
    // The share of the rectangle's height the fighter fills, feet a little above its bottom.
    private const float Fill = 0.8f;
    private const float FootRoom = 0.1f;

    private GameObject? model;
    private float height = 1f;
    private float turn;
    private Camera? view;

    /// <summary>The rectangle the fighter stands in.</summary>
    public RectTransform? frame;

    public bool IsShowing => model.IsAlive();

    public void Show(CharacterSkin skin)
    {
        Clear();
        model = FighterBuilder.Build(PlayerSkinLook.Of(skin));
        model.AddComponent<OverUiLayer>();
        height = MathF.Max(0.1f, model.GetComponent<FighterModel>()!.HeadTop);
        turn = 0f;
        Place();
    }

    protected override void LateUpdate()
    {
        turn = (turn + (TurnSpeed * Time.UnscaledDeltaTime)) % 360f;
        Place();
    }

    protected override void OnDestroy() => Clear();

    private void Clear()
    {
        if (model.IsAlive())
        {
            GameObject.Destroy(model);
        }
        model = null;
    }

    // Feet at the rectangle's lower edge, sized to its height, upright as the camera sees it.
    private void Place()
    {
        if (model is null || frame is null)
        {
            return;
        }
        if (view.IsMissing())
        {
            view = GameObject.FindObjectOfType<Camera>();
        }
        var screen = UiSystem.Of(Runtime).ScreenSize;
        var rect = frame.ScreenRect;
        var visible = view is not null && rect.Height > 0f && frame.GameObject.ActiveInHierarchy;
        model.SetActive(visible);
        if (!visible)
        {
            return;
        }
        var camera = view!.Transform;
        var pixelsPerUnit = ScreenProjection.Of(view, screen).PixelsPerUnit(Depth);
        var feet = new Vector2(rect.Centre.X, rect.Bottom - (rect.Height * FootRoom));
        var across = (feet.X - (screen.X / 2f)) / pixelsPerUnit;
        var up = ((screen.Y / 2f) - feet.Y) / pixelsPerUnit;
        model.Transform.Position = camera.Position + (camera.Forward * Depth) + (camera.Right * across) + (camera.Up * up);
        model.Transform.Rotation = camera.Rotation * MathUtil.Euler(0f, 180f + turn, 0f);
        var scale = rect.Height * Fill / pixelsPerUnit / height;
        model.Transform.LocalScale = new Vector3(scale);
    }
}
