/*
 * Registers a builder per template name: three secret boxes, one floor pickup per kind and the
 * coin that fighters drop. Each builder puts the behaviour and colliders on a root object and
 * hangs plain render pieces beneath it. For boxes and floor pickups these pieces sit under a
 * bobbing child, so the root and its colliders stay still while the look moves. The dropped coin
 * has no such child, because ItemDrop moves and spins its whole object.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Tweens;

/// <summary>
/// The secret boxes (glowing mystery crates, one per reward) and the pickups (floor items and the
/// dropped coin), registered under the names the arena data and the match use.
/// </summary>
public static class ItemTemplates
{
    public const string CoinBox = "SecretBox_Coin";
    public const string AttackBox = "SecretBox_Attack";
    public const string SpeedBox = "SecretBox_Speed";
    public const string CoinDrop = "Pickup_CoinDrop";

    private const float CrateSize = 1.2f;
    private const float PickupRadius = 0.45f;
    private const float BobHeight = 0.25f;
    private const float BobTime = 0.9f;
    private const float GlowPulse = 1.15f;
    private const byte GlowAlpha = 110;

    // The speed arrow points forward; the coin turns its face up to the match camera.
    private static readonly Quaternion PointingForward = MathUtil.Euler(90f, 0f, 0f);
    private static readonly Quaternion FacingCamera = MathUtil.Euler(-40f, 0f, 0f);

    private static readonly ItemLook Gold = new(new Color(250, 196, 40), new Color(170, 110, 20), new Color(255, 236, 140));
    private static readonly ItemLook Attack = new(new Color(230, 64, 60), new Color(130, 30, 40), new Color(255, 160, 130));
    private static readonly ItemLook Speed = new(new Color(60, 150, 245), new Color(30, 70, 150), new Color(150, 220, 255));

    /// <summary>
    /// Must stay below Gold, Attack and Speed: static fields are initialised in textual order, and
    /// an earlier table would copy looks that are not set yet.
    /// </summary>
    private static readonly (string Name, Box.type Reward, ItemLook Look)[] Boxes =
    [
        (CoinBox, Box.type.coin, Gold),
        (AttackBox, Box.type.atk, Attack),
        (SpeedBox, Box.type.speed, Speed),
    ];

    public static void Register(GameRuntime runtime)
    {
        foreach (var (name, reward, look) in Boxes)
        {
            runtime.Templates.Register(name, () => BuildBox(name, reward, look));
        }
        // Going through the enum registers a new kind without an edit here, but PickupPath, LookOf
        // and BuildPickup send unlisted kinds to their speed arm, so a new kind needs its own arm
        // in each.
        foreach (var kind in Enum.GetValues<InGameItem.TypeItem>())
        {
            runtime.Templates.Register(PickupPath(kind), () => BuildPickup(kind));
        }
        runtime.Templates.Register(CoinDrop, BuildCoinDrop);
    }

    /// <summary>The template name of the floor pickup of this kind.</summary>
    public static string PickupPath(InGameItem.TypeItem kind) => kind switch
    {
        InGameItem.TypeItem.GOLD => "Pickup_Gold",
        InGameItem.TypeItem.ATK => "Pickup_Attack",
        _ => "Pickup_Speed",
    };

    private static ItemLook LookOf(InGameItem.TypeItem kind) => kind switch
    {
        InGameItem.TypeItem.GOLD => Gold,
        InGameItem.TypeItem.ATK => Attack,
        _ => Speed,
    };

    private static GameObject BuildBox(string name, Box.type reward, ItemLook look)
    {
        var box = new GameObject(name) { Tag = GAME_TAG.Box, Layer = GameLayers.Pickup };
        box.AddComponent<Box>().itemType = reward;
        var solid = box.AddComponent<BoxCollider>();
        solid.Size = new Vector3(CrateSize);
        // Raised by half the size, 0.6, so the collider spans 0 to 1.2 and the root's origin lies
        // on the crate's underside.
        solid.Center = new Vector3(0f, CrateSize / 2f, 0f);
        box.AddComponent<BlobShadow>().Radius = CrateSize * 0.7f;
        var crate = Bobbing(box.Transform, CrateSize / 2f);
        Solid(crate, MeshShape.Box, look.Body, Vector3.Zero, new Vector3(CrateSize * 0.92f));
        AddCrateTrim(crate, look.Trim);
        Glow(crate, MeshShape.Box, look.Glow, new Vector3(CrateSize * 1.12f));
        AddQuestionMark(crate);
        Sparkles(box.Transform, look.Glow, CrateSize);
        return box;
    }

    private static GameObject BuildPickup(InGameItem.TypeItem kind)
    {
        var look = LookOf(kind);
        // Only the kind is set here. The item's value keeps its default of 0, so whoever places
        // the pickup has to set the amount.
        var pickup = Pickup(PickupPath(kind), kind);
        pickup.AddComponent<BlobShadow>().Radius = PickupRadius;
        var floating = Bobbing(pickup.Transform, PickupRadius + 0.2f);
        switch (kind)
        {
            case InGameItem.TypeItem.GOLD:
                AddCoin(floating, look);
                break;
            case InGameItem.TypeItem.ATK:
                Solid(floating, MeshShape.Sphere, look.Body, Vector3.Zero, new Vector3(0.55f));
                Solid(floating, MeshShape.Box, look.Trim, new Vector3(0f, 0.3f, 0f), new Vector3(0.7f, 0.2f, 0.3f));
                break;
            default:
                Solid(floating, MeshShape.Cone, look.Body, new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.6f, 0.5f), rotation: PointingForward);
                Solid(floating, MeshShape.Cone, look.Trim, new Vector3(0f, 0.1f, -0.3f), new Vector3(0.4f, 0.5f, 0.4f), rotation: PointingForward);
                break;
        }
        Glow(floating, MeshShape.Sphere, look.Glow, new Vector3(PickupRadius * 2.2f));
        return pickup;
    }

    /// <summary>A coin thrown out of a knocked-out fighter: it falls on its own, then flies to the player.</summary>
    private static GameObject BuildCoinDrop()
    {
        var coin = Pickup(CoinDrop, InGameItem.TypeItem.GOLD);
        coin.GetComponent<InGameItem>()!.value = 1f;
        var body = coin.AddComponent<Rigidbody>();
        // ItemDrop applies its own fall of 20 units per second squared; engine gravity would add
        // to it.
        body.UseGravity = false;
        body.FreezeRotation = RotationLock.All;
        // A second, solid collider beside the trigger from Pickup: ItemDrop learns of the floor
        // from collision callbacks, which a trigger does not raise. Its radius of 0.27 stays well
        // inside the trigger's 0.63.
        var solid = coin.AddComponent<SphereCollider>();
        solid.Radius = PickupRadius * 0.6f;
        coin.AddComponent<ItemDrop>();
        AddCoin(coin.Transform, Gold);
        return coin;
    }

    private static GameObject Pickup(string name, InGameItem.TypeItem kind)
    {
        var pickup = new GameObject(name) { Layer = GameLayers.Pickup };
        pickup.AddComponent<InGameItem>().item = kind;
        var reach = pickup.AddComponent<SphereCollider>();
        // 0.45 * 1.4 gives 0.63. Centred at 0.45, the sphere runs from -0.18 to 1.08 above the
        // root and so covers the heights of 0.65 to 0.9 between which a floor pickup bobs.
        reach.Radius = PickupRadius * 1.4f;
        reach.Center = new Vector3(0f, PickupRadius, 0f);
        reach.IsTrigger = true;
        return pickup;
    }

    private static void AddCoin(Transform parent, ItemLook look)
    {
        Solid(parent, MeshShape.Cylinder, look.Body, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.7f), rotation: FacingCamera);
        // The inner disc is narrower but 0.02 thicker than the coin, so it stands out on both
        // faces instead of being hidden inside.
        Solid(parent, MeshShape.Cylinder, look.Trim, Vector3.Zero, new Vector3(0.45f, 0.14f, 0.45f), rotation: FacingCamera);
    }

    private static void AddCrateTrim(Transform crate, Color trim)
    {
        // For a box mesh one unit wide, the bars are centred at 0.564 and 0.144 thick, so they
        // reach 0.636: past the body's half width of 0.552 and inside the glow's 0.672.
        var edge = CrateSize * 0.47f;
        var thin = CrateSize * 0.12f;
        var full = CrateSize * 0.98f;
        // Builds eight bars: each round adds two uprights, one top bar along z and one along x,
        // where x is reused as the z position. The bottom edges get none.
        foreach (var x in (ReadOnlySpan<float>)[-edge, edge])
        {
            foreach (var z in (ReadOnlySpan<float>)[-edge, edge])
            {
                Solid(crate, MeshShape.Box, trim, new Vector3(x, 0f, z), new Vector3(thin, full, thin));
            }
            Solid(crate, MeshShape.Box, trim, new Vector3(x, edge, 0f), new Vector3(thin, thin, full));
            Solid(crate, MeshShape.Box, trim, new Vector3(0f, edge, x), new Vector3(full, thin, thin));
        }
    }

    private static void AddQuestionMark(Transform crate)
    {
        var mark = crate.GameObject.AddComponent<WorldText>();
        mark.Text = "?";
        mark.Size = 96f;
        mark.Offset = new Vector3(0f, CrateSize * 1.3f, 0f);
    }

    /// <summary>A child that floats up and down, so the item catches the eye.</summary>
    private static Transform Bobbing(Transform parent, float height)
    {
        var floating = ArenaBuilder.Child(parent, "Float").Transform;
        floating.LocalPosition = new Vector3(0f, height, 0f);
        // The target is a local height, not a distance: a crate moves from 0.6 to 0.85. Minus one
        // loops forever and Yoyo runs every second pass backwards, so a full cycle takes 1.8
        // seconds.
        Tween.LocalMoveY(floating, height + BobHeight, BobTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return floating;
    }

    private static void Solid(Transform parent, MeshShape shape, Color color, Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        var mesh = ArenaBuilder.Child(parent, "Piece").AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Transform.LocalPosition = at;
        mesh.Transform.LocalScale = size;
        // The parameter is nullable because a default Quaternion is all zeros, which is not a
        // rotation; null stands for no turn.
        mesh.Transform.LocalRotation = rotation ?? Quaternion.Identity;
    }

    private static void Glow(Transform parent, MeshShape shape, Color color, Vector3 size)
    {
        var halo = ArenaBuilder.Child(parent, "Glow").AddComponent<MeshRenderer>();
        halo.Shape = shape;
        halo.Color = color.WithAlpha(GlowAlpha);
        halo.Lit = false;
        halo.Transform.LocalScale = size;
        halo.Transparent = true;
        // Shares BobTime with the float, so the halo swells as the item rises. A crate's halo
        // grows from 1.344 to about 1.546 and back.
        Tween.Scale(halo.Transform, size * GlowPulse, BobTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void Sparkles(Transform parent, Color color, float height)
    {
        var sparkles = ArenaBuilder.Child(parent, "Sparkles").AddComponent<ParticleEffect>();
        sparkles.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
        sparkles.Rate = 8f;
        sparkles.Burst = 0;
        sparkles.Radius = height * 0.7f;
        sparkles.Speed = new ValueRange(0.4f, 1f);
        sparkles.Gravity = -1.5f;
        sparkles.StartSize = 0.14f;
        sparkles.StartColor = color;
        // The same colour with zero alpha, so the particles fade out without shifting hue.
        sparkles.EndColor = color.WithAlpha(0);
        sparkles.PlayOnEnable = true;
    }
}
