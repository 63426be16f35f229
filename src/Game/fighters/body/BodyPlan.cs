/*
 * Holds five fixed tables of body part shapes, colour roles and full sizes, and hands out one for
 * a given body shape. FighterBuilder asks For once, in its constructor, then scales each size by
 * the skin's proportions and reads Decor to choose which extras to attach. The tables are shared,
 * immutable instances, so whatever varies between fighters of the same build has to come from
 * their skins.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>The parts of one build at plain proportions, in metres; arm and leg sizes are per segment.</summary>
internal sealed record BodyPlan(
    PartLook Head,
    PartLook Torso,
    PartLook Pelvis,
    PartLook UpperArm,
    PartLook LowerArm,
    PartLook Fist,
    PartLook UpperLeg,
    PartLook LowerLeg,
    PartLook Foot,
    BodyDecor Decor)
{
    /// <summary>
    /// The nine parts are positional and share one type, so swapping two still compiles and shows
    /// only in the finished figure. Foot and leg heights set where the hips sit: here 0.12 + 0.34 +
    /// 0.34 = 0.80 at plain proportions.
    /// </summary>
    private static readonly BodyPlan Chunky = new(
        new(MeshShape.Box, SkinRole.Skin, new Vector3(0.42f, 0.38f, 0.40f)),
        new(MeshShape.Box, SkinRole.Primary, new Vector3(0.64f, 0.50f, 0.38f)),
        new(MeshShape.Box, SkinRole.Secondary, new Vector3(0.52f, 0.18f, 0.34f)),
        new(MeshShape.Box, SkinRole.Primary, new Vector3(0.20f, 0.30f, 0.20f)),
        new(MeshShape.Box, SkinRole.Skin, new Vector3(0.17f, 0.26f, 0.17f)),
        new(MeshShape.Box, SkinRole.Accent, new Vector3(0.26f, 0.24f, 0.26f)),
        new(MeshShape.Box, SkinRole.Secondary, new Vector3(0.22f, 0.34f, 0.22f)),
        new(MeshShape.Box, SkinRole.Secondary, new Vector3(0.20f, 0.34f, 0.20f)),
        new(MeshShape.Box, SkinRole.Dark, new Vector3(0.24f, 0.12f, 0.34f)),
        BodyDecor.Eyes | BodyDecor.Belt | BodyDecor.Hair);

    /// <summary>
    /// Capsule heights are full heights like the others; PartLook.ScaleFor halves them for the
    /// two-unit mesh, so the 0.56 torso gets a Y scale of 0.28.
    /// </summary>
    private static readonly BodyPlan Slim = new(
        new(MeshShape.Sphere, SkinRole.Skin, new Vector3(0.38f)),
        new(MeshShape.Capsule, SkinRole.Primary, new Vector3(0.40f, 0.56f, 0.28f)),
        new(MeshShape.Box, SkinRole.Secondary, new Vector3(0.34f, 0.16f, 0.24f)),
        new(MeshShape.Capsule, SkinRole.Primary, new Vector3(0.13f, 0.34f, 0.13f)),
        new(MeshShape.Capsule, SkinRole.Skin, new Vector3(0.12f, 0.32f, 0.12f)),
        new(MeshShape.Sphere, SkinRole.Accent, new Vector3(0.19f)),
        new(MeshShape.Capsule, SkinRole.Secondary, new Vector3(0.15f, 0.40f, 0.15f)),
        new(MeshShape.Capsule, SkinRole.Secondary, new Vector3(0.14f, 0.40f, 0.14f)),
        new(MeshShape.Box, SkinRole.Dark, new Vector3(0.16f, 0.10f, 0.30f)),
        BodyDecor.Eyes | BodyDecor.Belt | BodyDecor.Hair);

    /// <summary>
    /// Short legs bring the hips down to 0.14 + 0.24 + 0.24 = 0.62. The forearms use Primary, so
    /// the sleeves reach the gloves and skin shows only on the head.
    /// </summary>
    private static readonly BodyPlan Round = new(
        new(MeshShape.Sphere, SkinRole.Skin, new Vector3(0.54f)),
        new(MeshShape.Sphere, SkinRole.Primary, new Vector3(0.66f, 0.62f, 0.56f)),
        new(MeshShape.Sphere, SkinRole.Secondary, new Vector3(0.52f, 0.28f, 0.46f)),
        new(MeshShape.Capsule, SkinRole.Primary, new Vector3(0.16f, 0.24f, 0.16f)),
        new(MeshShape.Capsule, SkinRole.Primary, new Vector3(0.15f, 0.22f, 0.15f)),
        new(MeshShape.Sphere, SkinRole.Accent, new Vector3(0.24f)),
        new(MeshShape.Capsule, SkinRole.Secondary, new Vector3(0.19f, 0.24f, 0.19f)),
        new(MeshShape.Capsule, SkinRole.Secondary, new Vector3(0.18f, 0.24f, 0.18f)),
        new(MeshShape.Sphere, SkinRole.Dark, new Vector3(0.24f, 0.14f, 0.32f)),
        BodyDecor.Eyes | BodyDecor.Hair);

    /// <summary>
    /// No part has the Skin role, so a skin's SkinTone does not change this build. Its face is the
    /// Visor, which stands in for Eyes.
    /// </summary>
    private static readonly BodyPlan Robot = new(
        new(MeshShape.Box, SkinRole.Primary, new Vector3(0.42f, 0.34f, 0.38f)),
        new(MeshShape.Box, SkinRole.Primary, new Vector3(0.58f, 0.50f, 0.38f)),
        new(MeshShape.Box, SkinRole.Secondary, new Vector3(0.44f, 0.18f, 0.32f)),
        new(MeshShape.Cylinder, SkinRole.Secondary, new Vector3(0.14f, 0.30f, 0.14f)),
        new(MeshShape.Cylinder, SkinRole.Secondary, new Vector3(0.13f, 0.28f, 0.13f)),
        new(MeshShape.Box, SkinRole.Accent, new Vector3(0.22f, 0.22f, 0.22f)),
        new(MeshShape.Cylinder, SkinRole.Secondary, new Vector3(0.17f, 0.34f, 0.17f)),
        new(MeshShape.Cylinder, SkinRole.Secondary, new Vector3(0.16f, 0.34f, 0.16f)),
        new(MeshShape.Box, SkinRole.Primary, new Vector3(0.24f, 0.12f, 0.34f)),
        BodyDecor.Visor | BodyDecor.Antenna);

    /// <summary>
    /// The head is Primary, like a hood. The Headband flag also attaches the skin-coloured face
    /// patch, so removing it would leave the eyes directly on the hood.
    /// </summary>
    private static readonly BodyPlan Ninja = new(
        new(MeshShape.Sphere, SkinRole.Primary, new Vector3(0.40f)),
        new(MeshShape.Capsule, SkinRole.Primary, new Vector3(0.44f, 0.52f, 0.30f)),
        new(MeshShape.Box, SkinRole.Secondary, new Vector3(0.38f, 0.16f, 0.26f)),
        new(MeshShape.Capsule, SkinRole.Primary, new Vector3(0.14f, 0.32f, 0.14f)),
        new(MeshShape.Capsule, SkinRole.Primary, new Vector3(0.13f, 0.30f, 0.13f)),
        new(MeshShape.Sphere, SkinRole.Skin, new Vector3(0.18f)),
        new(MeshShape.Capsule, SkinRole.Secondary, new Vector3(0.16f, 0.38f, 0.16f)),
        new(MeshShape.Capsule, SkinRole.Secondary, new Vector3(0.15f, 0.38f, 0.15f)),
        new(MeshShape.Box, SkinRole.Dark, new Vector3(0.17f, 0.10f, 0.30f)),
        BodyDecor.Eyes | BodyDecor.Belt | BodyDecor.Headband);

    /// <summary>
    /// Chunky is reached through the default arm, as is any value without an arm of its own: a new
    /// BodyShape compiles but looks Chunky until it is added here.
    /// </summary>
    public static BodyPlan For(BodyShape shape) => shape switch
    {
        BodyShape.Slim => Slim,
        BodyShape.Round => Round,
        BodyShape.Robot => Robot,
        BodyShape.Ninja => Ninja,
        _ => Chunky,
    };
}
