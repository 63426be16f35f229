/*
 * Turns a FighterSkin into a tree of game objects, using one builder instance per fighter. Build
 * creates the root, the constructor picks the BodyPlan and adds the FighterModel, and BuildBody
 * works outwards from the hips to the spine, head, arms and legs. Bone makes the unscaled joints,
 * while Part and Decor hang scaled meshes on them through Attach; both kinds are registered with
 * the model as they are made. Parents must exist before their children, and Setup comes last
 * because it needs the head height that BuildBody returns.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Builds a procedural fighter: a bone tree named after <see cref="FighterRig"/>, each bone
/// carrying its rigid low-poly part on a child object, so animation can turn bones freely.
/// </summary>
public sealed class FighterBuilder
{
    /// <summary>
    /// Sign of the X axis for the right-hand limbs; the left ones pass -Side, matching FighterRig,
    /// where left is −X.
    /// </summary>
    private const float Side = 1f;
    private static readonly Color Dark = new(38, 36, 48);

    private readonly FighterSkin skin;
    private readonly BodyPlan plan;
    private readonly FighterProportions shape;
    /// <summary>
    /// Must be set before the first Bone or Attach call, since both register what they make with
    /// it.
    /// </summary>
    private readonly FighterModel model;

    private FighterBuilder(FighterSkin skin, GameObject root)
    {
        this.skin = skin;
        plan = BodyPlan.For(skin.Body);
        shape = skin.Proportions;
        model = root.AddComponent<FighterModel>();
    }

    /// <summary>A new fighter standing on its root's origin, facing +Z, with a blob shadow and a hit flash.</summary>
    public static GameObject Build(FighterSkin skin)
    {
        var root = new GameObject(skin.Name);
        var builder = new FighterBuilder(skin, root);
        var headTop = builder.BuildBody(root.Transform);
        builder.model.Setup(skin, headTop);
        var shadow = root.AddComponent<BlobShadow>();
        // Bulk widens the shadow but never narrows it: at Height 1, a Bulk of 1.5 gives 0.93,
        // while 0.8 still gives 0.62.
        shadow.Radius = 0.62f * skin.Proportions.Height * MathF.Max(1f, skin.Proportions.Bulk);
        root.AddComponent<HitFlash>();
        return root;
    }

    private float Height => shape.Height;

    private float BuildBody(Transform root)
    {
        // These three heights must match what BuildLeg uses, or the soles leave the ground. The
        // hips go at their sum, so the foot bone ends up one foot height above the root and the
        // foot part fills the gap down to zero.
        var footHeight = plan.Foot.Size.Y * Height;
        var upperLeg = plan.UpperLeg.Size.Y * shape.LimbLength * Height;
        var lowerLeg = plan.LowerLeg.Size.Y * shape.LimbLength * Height;
        var hips = Bone(FighterRig.Hips, root, new Vector3(0f, footHeight + lowerLeg + upperLeg, 0f));
        var pelvis = Bulked(plan.Pelvis.Size);
        Part(hips, plan.Pelvis, Vector3.Zero, pelvis);
        // The pelvis is centred on the hips, so half its height puts the spine on its top face.
        var spine = Bone(FighterRig.Spine, hips, new Vector3(0f, pelvis.Y * 0.5f, 0f));
        var torso = Bulked(plan.Torso.Size);
        Part(spine, plan.Torso, new Vector3(0f, torso.Y * 0.5f, 0f), torso).Texture = skin.Pattern;
        // Adding local heights works because bones are neither scaled nor rotated here. A plain
        // Chunky gives 0.80 + 0.09 + 0.90 = 1.79; hair and antenna are not counted.
        var headTop = hips.LocalPosition.Y + spine.LocalPosition.Y + BuildHead(spine, torso.Y);
        BuildArm(spine, torso, -Side, FighterRig.UpperArmLeft, FighterRig.LowerArmLeft, FighterRig.FistLeft);
        BuildArm(spine, torso, Side, FighterRig.UpperArmRight, FighterRig.LowerArmRight, FighterRig.FistRight);
        BuildLeg(hips, torso.X, -Side, FighterRig.UpperLegLeft, FighterRig.LowerLegLeft, FighterRig.FootLeft);
        BuildLeg(hips, torso.X, Side, FighterRig.UpperLegRight, FighterRig.LowerLegRight, FighterRig.FootRight);
        DecorateHips(hips, pelvis);
        return headTop;
    }

    /// <returns>Top of the head above the spine.</returns>
    private float BuildHead(Transform spine, float torsoHeight)
    {
        var head = Bone(FighterRig.Head, spine, new Vector3(0f, torsoHeight + (0.02f * Height), 0f));
        var size = plan.Head.Size * shape.HeadSize * Height;
        Part(head, plan.Head, new Vector3(0f, size.Y * 0.5f, 0f), size);
        DecorateHead(head, size);
        return head.LocalPosition.Y + size.Y;
    }

    /// <summary>
    /// Each bone sits at a joint and its mesh hangs half a length below, so turning the bone swings
    /// the limb from its end. For a plain Chunky the shoulder is at 0.32 + 0.09 = 0.41; with a half
    /// width of 0.10, the arm sinks 0.01 into the torso.
    /// </summary>
    private void BuildArm(Transform spine, Vector3 torso, float side, string upperName, string lowerName, string fistName)
    {
        var upperSize = Limb(plan.UpperArm);
        var lowerSize = Limb(plan.LowerArm);
        var shoulder = new Vector3(side * ((torso.X * 0.5f) + (upperSize.X * 0.45f)), torso.Y * 0.85f, 0f);
        var upper = Bone(upperName, spine, shoulder);
        Part(upper, plan.UpperArm, new Vector3(0f, -upperSize.Y * 0.5f, 0f), upperSize);
        var lower = Bone(lowerName, upper, new Vector3(0f, -upperSize.Y, 0f));
        Part(lower, plan.LowerArm, new Vector3(0f, -lowerSize.Y * 0.5f, 0f), lowerSize);
        var fistSize = plan.Fist.Size * shape.LimbThickness * Height;
        var fist = Bone(fistName, lower, new Vector3(0f, -lowerSize.Y, 0f));
        // An offset of 0.4 instead of 0.5 pushes the top tenth of the fist into the forearm, which
        // hides the joint.
        Part(fist, plan.Fist, new Vector3(0f, -fistSize.Y * 0.4f, 0f), fistSize);
    }

    private void BuildLeg(Transform hips, float torsoWidth, float side, string upperName, string lowerName, string footName)
    {
        var upperSize = Limb(plan.UpperLeg);
        var lowerSize = Limb(plan.LowerLeg);
        var upper = Bone(upperName, hips, new Vector3(side * torsoWidth * 0.24f, 0f, 0f));
        Part(upper, plan.UpperLeg, new Vector3(0f, -upperSize.Y * 0.5f, 0f), upperSize);
        var lower = Bone(lowerName, upper, new Vector3(0f, -upperSize.Y, 0f));
        Part(lower, plan.LowerLeg, new Vector3(0f, -lowerSize.Y * 0.5f, 0f), lowerSize);
        // LimbThickness only widens the foot. If it changed the height too, the sole would no
        // longer meet the ground level worked out in BuildBody.
        var footSize = new Vector3(plan.Foot.Size.X * shape.LimbThickness, plan.Foot.Size.Y, plan.Foot.Size.Z) * Height;
        var foot = Bone(footName, lower, new Vector3(0f, -lowerSize.Y, 0f));
        Part(foot, plan.Foot, new Vector3(0f, -footSize.Y * 0.5f, footSize.Z * 0.18f), footSize);
    }

    private void DecorateHead(Transform head, Vector3 size)
    {
        // Depth of the eyes as a share of head depth. A box face is flat at 0.5, but a sphere has
        // already curved back at the eyes' sideways offset, so they sit deeper.
        var front = plan.Head.Shape == MeshShape.Box ? 0.48f : 0.42f;
        if (plan.Decor.HasFlag(BodyDecor.Headband))
        {
            Decor(head, MeshShape.Cylinder, SkinRole.Accent, new Vector3(0f, size.Y * 0.74f, 0f), new Vector3(size.X * 1.04f, size.Y * 0.16f, size.Z * 1.04f));
            Decor(head, MeshShape.Box, SkinRole.Skin, new Vector3(0f, size.Y * 0.52f, size.Z * 0.36f), new Vector3(size.X * 0.66f, size.Y * 0.22f, size.Z * 0.2f));
        }
        if (plan.Decor.HasFlag(BodyDecor.Hair))
        {
            DecorateHair(head, size);
        }
        if (plan.Decor.HasFlag(BodyDecor.Eyes))
        {
            var eye = new Vector3(size.X * 0.16f);
            Decor(head, MeshShape.Sphere, SkinRole.Dark, new Vector3(-size.X * 0.2f, size.Y * 0.54f, size.Z * front), eye);
            Decor(head, MeshShape.Sphere, SkinRole.Dark, new Vector3(size.X * 0.2f, size.Y * 0.54f, size.Z * front), eye);
        }
        if (plan.Decor.HasFlag(BodyDecor.Visor))
        {
            Decor(head, MeshShape.Box, SkinRole.Glow, new Vector3(0f, size.Y * 0.55f, size.Z * 0.5f), new Vector3(size.X * 0.8f, size.Y * 0.26f, 0.05f * Height));
        }
        if (plan.Decor.HasFlag(BodyDecor.Antenna))
        {
            // The rod's centre is half its 0.18 length above the head, so it starts exactly at the
            // top; the ball at 0.2 covers its tip.
            Decor(head, MeshShape.Cylinder, SkinRole.Secondary, new Vector3(0f, size.Y + (0.09f * Height), 0f), new Vector3(0.04f, 0.18f, 0.04f) * Height);
            Decor(head, MeshShape.Sphere, SkinRole.Glow, new Vector3(0f, size.Y + (0.2f * Height), 0f), new Vector3(0.09f * Height));
        }
    }

    /// <summary>A flat top on a box head, a cap pushed to the back of a round one.</summary>
    private void DecorateHair(Transform head, Vector3 size)
    {
        if (plan.Head.Shape == MeshShape.Box)
        {
            Decor(head, MeshShape.Box, SkinRole.Hair, new Vector3(0f, size.Y * 1.02f, -size.Z * 0.04f), new Vector3(size.X * 1.08f, size.Y * 0.24f, size.Z * 1.04f));
            return;
        }
        // The cap's front reaches 0.49 - 0.13 = 0.36 of the head depth, which keeps it behind the
        // eyes at 0.42.
        Decor(head, MeshShape.Sphere, SkinRole.Hair, new Vector3(0f, size.Y * 0.66f, -size.Z * 0.13f), new Vector3(size.X * 1.05f, size.Y * 0.78f, size.Z * 0.98f));
    }

    private void DecorateHips(Transform hips, Vector3 pelvis)
    {
        if (plan.Decor.HasFlag(BodyDecor.Belt))
        {
            // The belt straddles the top of the pelvis and covers the seam with the torso: on a
            // plain Chunky it spans 0.046 to 0.116 around the seam at 0.09.
            Decor(hips, MeshShape.Box, SkinRole.Accent, new Vector3(0f, pelvis.Y * 0.45f, 0f), new Vector3(pelvis.X * 1.06f, 0.07f * Height, pelvis.Z * 1.08f));
        }
    }

    /// <summary>
    /// Limbs have a square cross-section taken from X; the Z in the plan is ignored.
    /// </summary>
    private Vector3 Limb(PartLook part)
    {
        var thickness = part.Size.X * shape.LimbThickness;
        return new Vector3(thickness, part.Size.Y * shape.LimbLength, thickness) * Height;
    }

    /// <summary>
    /// Bulk leaves Y alone, so a heavier fighter keeps the same joint heights and head top.
    /// </summary>
    private Vector3 Bulked(Vector3 size) => new Vector3(size.X * shape.Bulk, size.Y, size.Z * shape.Bulk) * Height;

    /// <summary>
    /// The bone keeps its default scale, because a scale set here would also stretch every bone
    /// below it. Names must be unique within a fighter, as the model keeps only the last bone added
    /// under a name.
    /// </summary>
    private Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, worldPositionStays: false);
        bone.LocalPosition = localPosition;
        model.AddBone(bone);
        return bone;
    }

    private MeshRenderer Part(Transform bone, PartLook look, Vector3 centre, Vector3 size) =>
        Attach(bone, bone.GameObject.Name + ".Mesh", look.Shape, look.Role, centre, look.ScaleFor(size));

    /// <summary>
    /// The temporary PartLook is there only for ScaleFor's capsule rule. Extras on one bone share a
    /// name, so they cannot be told apart by it.
    /// </summary>
    private void Decor(Transform bone, MeshShape shapeOfPart, SkinRole role, Vector3 centre, Vector3 size) =>
        Attach(bone, bone.GameObject.Name + ".Decor", shapeOfPart, role, centre, new PartLook(shapeOfPart, role, size).ScaleFor(size));

    /// <summary>
    /// Every mesh has to pass through here to reach the model's renderer list; one left out would
    /// miss the Frozen tint.
    /// </summary>
    private MeshRenderer Attach(Transform bone, string name, MeshShape meshShape, SkinRole role, Vector3 centre, Vector3 scale)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(bone, worldPositionStays: false);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = meshShape;
        renderer.Color = ColorOf(role);
        renderer.Lit = role != SkinRole.Glow;
        model.AddRenderer(renderer);
        return renderer;
    }

    /// <summary>
    /// Glow shares the Accent colour and differs only in being unlit, which Attach sets. Dark and
    /// any unlisted role get the fixed dark colour, whatever the skin.
    /// </summary>
    private Color ColorOf(SkinRole role) => role switch
    {
        SkinRole.Primary => skin.Primary,
        SkinRole.Secondary => skin.Secondary,
        SkinRole.Skin => skin.SkinTone,
        SkinRole.Accent or SkinRole.Glow => skin.Accent,
        SkinRole.Hair => skin.Hair,
        _ => Dark,
    };
}
