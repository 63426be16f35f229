using System.Numerics;
using Engine.UI;

/// <summary>The treasure chest of the win popup, drawn from the shared sprites, with its glow behind it.</summary>
public static class WinChestArt
{
    public static readonly Color Gold = new(255, 196, 36);

    private static readonly Color Wood = new(176, 98, 46);
    private static readonly Color DarkWood = new(122, 62, 30);
    private static readonly Color Halo = new(255, 236, 150, 70);
    private static readonly Color Glow = new(255, 222, 110, 120);
    private static readonly Color Sparkle = new(255, 250, 210, 230);

    // Around the chest, as shares of the light's size from its centre.
    private static readonly Vector2[] SparkleAt = [new(-0.36f, -0.3f), new(0.38f, -0.22f), new(-0.4f, 0.26f), new(0.34f, 0.34f)];
    private static readonly float[] SparkleSize = [0.13f, 0.09f, 0.08f, 0.11f];
    private const int BurstCoins = 12;

    /// <summary>Soft layered discs with sparkles around a chest; pulses while shown.</summary>
    public static RectTransform Light(Transform parent, Vector2 centre, float size)
    {
        var light = UiFactory.Node(parent, "ChestLight");
        // A top anchor places the node's top edge, so half the size is taken off: centre y 300
        // with size 400 gives a top at 100.
        light.Place(new Vector2(0.5f, 0f), centre - new Vector2(0f, size / 2f), new Vector2(size));
        Decor(UiFactory.Image(light.Transform, "Halo", SpriteKind.Circle, Halo)).Rect.Stretch();
        Decor(UiFactory.Image(light.Transform, "Glow", SpriteKind.Circle, Glow)).Rect.Stretch(size * 0.14f);
        for (var i = 0; i < SparkleAt.Length; i++)
        {
            // With size 400 the first sparkle sits at (-144, -120), up and left of the centre, and
            // is 52 across.
            var sparkle = Part(light.Transform, "Sparkle", SpriteKind.Star, Sparkle, new Vector2(0.5f), SparkleAt[i] * size, new Vector2(size * SparkleSize[i]));
            sparkle.PreserveAspect = true;
        }
        // The pulse is on the parent node, so discs and sparkles grow together.
        light.GameObject.AddComponent<UiPulse>().scaleTo = 1.08f;
        return light;
    }

    /// <summary>The chest, centred on a point of its parent measured from the top; returns its body (where coins take off).</summary>
    public static Image Chest(Transform parent, Vector2 centre, float width) => Chest(parent, centre, width, out _);

    /// <summary>The chest as above, handing out its lid too (it opens).</summary>
    public static Image Chest(Transform parent, Vector2 centre, float width, out Image lid)
    {
        var chest = UiFactory.Node(parent, "Chest");
        var height = width * 0.82f;
        chest.Place(new Vector2(0.5f, 0f), centre - new Vector2(0f, height / 2f), new Vector2(width, height));
        var body = Part(chest.Transform, "Body", SpriteKind.RoundedRect, Wood, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, height * 0.6f));
        Part(body.Transform, "Trim", SpriteKind.RoundedRect, DarkWood, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, height * 0.1f));
        lid = Part(chest.Transform, "Lid", SpriteKind.RoundedRect, DarkWood, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width * 1.04f, height * 0.44f));
        Part(chest.Transform, "Band", SpriteKind.RoundedRect, Gold, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width * 0.16f, height));
        Part(chest.Transform, "Lock", GameIcons.Lock, Color.White, new Vector2(0.5f), new Vector2(0f, height * 0.08f), new Vector2(width * 0.3f));
        return body;
    }

    /// <summary>Coins that burst out of an opening chest centred on a point of its parent.</summary>
    public static void Burst(Transform parent, Vector2 centre, float width, Image lid)
    {
        var opening = parent.GameObject.AddComponent<ChestOpening>();
        // Gold showing in the chest's mouth once the lid is up; the padlock is gone.
        opening.treasure = Part(parent, "Treasure", SpriteKind.RoundedRect, Gold, new Vector2(0.5f, 0f), centre - new Vector2(0f, width * 0.05f), new Vector2(width * 0.9f, width * 0.16f));
        opening.padlock = parent.Find("Lock")?.GameObject;
        opening.lid = lid.Transform;
        opening.lidLift = width * 0.3f;
        opening.coins = new Image[BurstCoins];
        opening.ways = new Vector2[BurstCoins];
        for (var i = 0; i < BurstCoins; i++)
        {
            // A fan over the chest, the outer coins lower and faster.
            var angle = (20f + (140f * i / (BurstCoins - 1))) * MathF.PI / 180f;
            var speed = 640f + (220f * MathF.Abs(MathF.Cos(angle))) + (i % 3 * 70f);
            opening.ways[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            opening.coins[i] = Part(parent, "BurstCoin", GameIcons.Coin, Color.White, new Vector2(0.5f, 0f), centre, new Vector2(width * (0.22f + (i % 2 * 0.06f))));
        }
    }

    private static Image Part(Transform parent, string name, SpriteKind sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Decor(UiFactory.Image(parent, name, sprite, color));
        image.Rect.Place(anchor, position, size);
        return image;
    }

    /// <summary>
    /// Returns the same image, so the call can wrap its creation.
    /// </summary>
    private static Image Decor(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
