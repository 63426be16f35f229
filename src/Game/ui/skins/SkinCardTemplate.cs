using System.Numerics;
using Engine.UI;

/// <summary>
/// One skin card: a rounded frame (white when owned, lilac when not), the skin's picture in a sky
/// window, a green tick while worn, a gold glow while selected, and the action button at the foot
/// with its coin or video badge and price.
/// </summary>
public static class SkinCardTemplate
{
    public static readonly Vector2 Size = new(300f, 440f);

    private static readonly Color Glow = new(255, 214, 64);
    private static readonly Color OwnedFrame = new(255, 255, 255);
    private static readonly Color SaleFrame = new(196, 188, 226);
    private static readonly Color Window = new(128, 196, 252);
    private static readonly Color Tick = new(96, 206, 72);
    private static readonly Color LockShade = new(20, 16, 44, 120);
    private const float ButtonLabelSize = 50f;

    /// <summary>A card inside the parent, not yet set up with a skin.</summary>
    public static CharacterSkinUI Build(Transform parent)
    {
        var holder = UiFactory.Node(parent, nameof(CharacterSkinUI));
        // Filled in first, so the card's creation step finds its buttons to wire.
        holder.GameObject.SetActive(false);
        holder.SizeDelta = Size;
        var card = holder.GameObject.AddComponent<CharacterSkinUI>();
        var root = holder.Transform;
        card.background = Decor(root, "Highlight", SpriteKind.Panel, Glow);
        card.background.Rect.Stretch(-12f);
        card.imgUnUsable = Decor(root, "SaleFrame", SpriteKind.Panel, SaleFrame);
        card.imgUnUsable.Rect.Stretch();
        card.imgUsable = Decor(root, "OwnedFrame", SpriteKind.Panel, OwnedFrame);
        card.imgUsable.Rect.Stretch();
        AddPicture(root, card);
        AddLock(root, card);
        AddTick(root, card);
        card.btnClick = holder.GameObject.AddComponent<Button>();
        card.btnClick.PressedScale = 0.96f;
        AddBuyButton(root, card);
        holder.GameObject.SetActive(true);
        return card;
    }

    private static void AddPicture(Transform root, CharacterSkinUI card)
    {
        var window = Decor(root, "PictureWindow", SpriteKind.RoundedRect, Window);
        window.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(256f, 272f));
        card.imgIcon = SkinPicture.Add(window.Transform, "Picture");
    }

    /// <summary>An overlay with a big lock; no look shows it, it is here for looks that will.</summary>
    private static void AddLock(Transform root, CharacterSkinUI card)
    {
        var overlay = Decor(root, "Locked", SpriteKind.Panel, LockShade);
        overlay.Rect.Stretch();
        card.objLocked = overlay.GameObject;
        card.imgLocked = Decor(overlay.Transform, "LockIcon", GameIcons.Lock, Color.White);
        card.imgLocked.Rect.Place(new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(120f, 120f));
    }

    private static void AddTick(Transform root, CharacterSkinUI card)
    {
        var badge = Decor(root, "InUse", SpriteKind.Circle, Tick);
        badge.Rect.Place(new Vector2(1f, 0f), new Vector2(10f, -10f), new Vector2(84f, 84f));
        Decor(badge.Transform, "Tick", SpriteKind.Check, Color.White).Rect.Stretch(16f);
        card.objUsed = badge.GameObject;
    }

    private static void AddBuyButton(Transform root, CharacterSkinUI card)
    {
        var button = UiFactory.Button(root, "BuyButton", "", card.normalBtn, ButtonLabelSize);
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(264f, 112f));
        card.btnBuy = button;
        card.txtButton = button.GetComponentInChildren<Text>(includeInactive: true)!;
        card.buyMethodIcon = Decor(button.Transform, "BuyMethod", card.currencyIcon, Color.White);
        card.buyMethodIcon.PreserveAspect = true;
        card.buyMethodIcon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(14f, -6f), new Vector2(58f, 58f));
        var price = UiFactory.Text(button.Transform, "Price", "", 36f, Color.White, outline: true);
        price.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-8f, -6f), new Vector2(180f, 80f));
        price.Wrap = false;
        price.RaycastTarget = false;
        card.txtPrice = price;
    }

    private static Image Decor(Transform parent, string name, SpriteKind sprite, Color color)
    {
        var image = UiFactory.Image(parent, name, sprite, color);
        image.RaycastTarget = false;
        return image;
    }
}
