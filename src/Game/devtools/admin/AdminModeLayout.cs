using System.Numerics;
using Engine.UI;

/// <summary>
/// The hidden developer panel of the match: an unmarked tap spot over the level ribbon, the
/// panel with its four entries, and a second unmarked spot that brings a hidden interface back.
/// </summary>
public static class AdminModeLayout
{
    public const string TapSpotName = "AdminSpot";
    public const string ShowSpotName = "ShowInterfaceSpot";

    private static readonly Vector2 SpotSize = new(340f, 120f);
    private static readonly Vector2 SpotPosition = new(0f, 36f);
    private static readonly Vector2 WindowSize = new(900f, 1140f);
    private static readonly Vector2 RowSize = new(800f, 170f);
    private static readonly Vector2 EntrySize = new(300f, 116f);
    private static readonly Vector2 ActionSize = new(210f, 116f);
    private static readonly Color Blue = new(70, 150, 245);
    private const float FirstRowTop = 150f;
    private const float RowPitch = 200f;

    /// <summary>
    /// Builds into <paramref name="parent"/> (a canvas above the match's screens, below its popups).
    /// Every image and text under <paramref name="interfaceRoots"/> (the HUD, the top bar) is what
    /// hiding the interface turns off; call it once those are built.
    /// </summary>
    public static Admin_mode Build(Transform parent, IReadOnlyList<Transform> interfaceRoots)
    {
        var root = UiFactory.Node(parent, nameof(Admin_mode));
        root.Stretch();
        var admin = root.GameObject.AddComponent<Admin_mode>();
        admin.btnAdmin = Spot(root.Transform, TapSpotName);
        admin.btnShowUI = Spot(root.Transform, ShowSpotName);
        AddPanel(root.Transform, admin);
        foreach (var part in interfaceRoots)
        {
            part.GameObject.GetComponentsInChildren(admin.SpriteNeedToHide, includeInactive: true);
            part.GameObject.GetComponentsInChildren(admin.TextNeedToHide, includeInactive: true);
        }
        return admin;
    }

    /// <summary>An invisible, silent button: nothing on screen gives it away.</summary>
    private static Button Spot(Transform root, string name)
    {
        var face = UiFactory.Image(root, name, SpriteKind.Solid, Color.Clear);
        face.Rect.Place(new Vector2(0.5f, 0f), SpotPosition, SpotSize);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 1f;
        button.Silent = true;
        return button;
    }

    private static void AddPanel(Transform root, Admin_mode admin)
    {
        var panel = UiFactory.Node(root, "AdminPanel");
        panel.Stretch();
        admin.PopUp = panel.GameObject;
        // Hidden with the interface, back with it: the recording shows the bare match.
        admin.ObjNeedToHide.Add(panel.GameObject);
        PopupLook.Backdrop(panel.Transform);
        var window = PopupLook.Window(panel.Transform, WindowSize).Transform;
        PopupLook.Ribbon(window, UiTexts.Get("admin.title"));
        (admin.txtGoToLv, admin.btnChangeLV) = Entry(window, 0, UiTexts.Get("admin.level"), UiTexts.Get("admin.go"));
        (admin.txtCheatCoin, admin.btnCheatCoin) = Entry(window, 1, UiTexts.Get("common.coins"), UiTexts.Get("admin.set"));
        (admin.txtCheatFAB, admin.btnCheatFAB) = Entry(window, 2, UiTexts.Get("booster.freeze"), UiTexts.Get("admin.set"));
        (admin.txtCheatGK, admin.btnCheatGK) = Entry(window, 3, UiTexts.Get("booster.goKart"), UiTexts.Get("admin.set"));
        admin.btnHideUI = PopupLook.BottomButton(window, "HideUI", UiTexts.Get("admin.hideUi"), Blue, -190f);
        admin.btnClose = PopupLook.BottomButton(window, "Close", UiTexts.Get("common.close"), PopupLook.Stop, 190f);
        admin.btnClose.IsCancel = true;
    }

    private static (InputField Field, Button Action) Entry(Transform window, int slot, string caption, string action)
    {
        var row = MetaPopupLook.Row(window, "Entry" + slot, FirstRowTop + (slot * RowPitch), RowSize);
        MetaPopupLook.RowCaption(row.Transform, caption, 200f);
        var field = UiFactory.InputField(row.Transform, "Input", UiTexts.Get("admin.number"), 52f);
        field.Rect.Place(new Vector2(0.5f), new Vector2(-10f, 0f), EntrySize);
        return (field, MetaPopupLook.RowButton(row.Transform, "Apply", action, PopupLook.Go, ActionSize));
    }
}
