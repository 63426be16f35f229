/*
 * Builds the objects of one upgrade card and wires them into its UpgradeAtributeUI. Three faces
 * lie stacked in the same place, and the component later shows either the glow with the taken face
 * or the open face alone. The texts start empty, so a new card needs a SetUp call before it means
 * anything.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>One card of the upgrade track: a gold glow once taken, the level on top, health and attack gains below.</summary>
public static class UpgradeCardLayout
{
    /// <summary>
    /// UpgradeTabLayout uses this as the grid's cell size and to place the progress slider, so a
    /// change here moves both.
    /// </summary>
    public static readonly Vector2 Size = new(210f, 230f);

    private static readonly Color Glow = new(255, 210, 60);
    private static readonly Color Taken = new(255, 150, 50);
    private static readonly Color Open = new(226, 226, 236);
    private static readonly Color LevelInk = new(58, 48, 92);

    public static UpgradeAtributeUI Build(Transform parent)
    {
        var root = UiFactory.Node(parent, "UpgradeCard");
        root.SizeDelta = Size;
        var card = root.GameObject.AddComponent<UpgradeAtributeUI>();
        // The negative inset lets the glow reach 6 beyond the card while the other faces stop 4
        // inside it, so a rim 10 wide shows around the taken face.
        card.bgActive = Face(root.Transform, "Glow", SpriteKind.RoundedRect, Glow, -6f).GameObject;
        card.imgActive = Face(root.Transform, "Taken", SpriteKind.Panel, Taken, 4f).GameObject;
        card.imgInactive = Face(root.Transform, "Open", SpriteKind.Panel, Open, 4f).GameObject;
        // These colour the two gain texts only: white on the orange face, dark ink on the light
        // one. The level text keeps its ink in both states.
        card.activeColor = Color.White;
        card.inactiveColor = LevelInk;
        // Plain ink: an outline smears the thin strokes of a label this small, and white on the
        // light card is lost.
        card.txtLevel = UiFactory.Text(root.Transform, "Level", "", 44f, LevelInk);
        card.txtLevel.RaycastTarget = false;
        card.txtLevel.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(200f, 60f));
        card.txtHP = Gain(root.Transform, "Hp", GameIcons.Heart, new Color(240, 70, 80), 86f);
        card.txtATK = Gain(root.Transform, "Atk", SpriteKind.Star, new Color(255, 196, 36), 152f);
        return card;
    }

    private static Image Face(Transform root, string name, SpriteKind sprite, Color color, float inset)
    {
        var face = UiFactory.Image(root, name, sprite, color);
        face.Rect.Stretch(inset);
        face.RaycastTarget = false;
        return face;
    }

    /// <summary>
    /// The text box is 4 taller than the icon and starts 2 higher, so their middles line up: for
    /// top 86, both are centred at 114.
    /// </summary>
    private static Text Gain(Transform root, string name, SpriteKind icon, Color iconColor, float top)
    {
        var image = UiFactory.Image(root, name + "Icon", icon, iconColor);
        image.RaycastTarget = false;
        image.Rect.Place(new Vector2(0f, 0f), new Vector2(26f, top), new Vector2(56f));
        var text = UiFactory.Text(root, name, "", 44f, Color.White);
        text.Alignment = TextAlign.Left;
        text.RaycastTarget = false;
        text.Rect.Place(new Vector2(0f, 0f), new Vector2(92f, top - 2f), new Vector2(120f, 60f));
        return text;
    }
}
