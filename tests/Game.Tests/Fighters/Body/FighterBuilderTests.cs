/*
 * Checks the fighter body that the builder makes: its bone tree, where it stands, how its
 * proportions change it, and its frozen and hit looks. Most tests only build a body and read its
 * transforms, for which no frame has to run; the flash test runs frames because it depends on
 * time. The proportion test compares a plain body with one stretched in a single measure.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;

namespace Game.Tests.Fighters.Body;

public sealed class FighterBuilderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Taken from the enum itself, so a body shape added later is tested without a change here.
    /// </summary>
    public static TheoryData<BodyShape> Bodies => [.. Enum.GetValues<BodyShape>()];

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_bone_exists_once_by_name_with_its_part_and_a_rest_pose(BodyShape body)
    {
        var root = FighterBuilder.Build(new FighterSkin { Body = body });
        var model = root.GetComponent<FighterModel>()!;

        foreach (var name in FighterRig.Bones)
        {
            var bone = model.Bone(name);
            Assert.NotNull(bone);
            Assert.Equal(name, bone.GameObject.Name);
            Assert.True(bone.IsChildOf(root.Transform));
            // Animation starts from this pose, so a bone must not carry a rotation of its own; any
            // tilt belongs on the part below it.
            Assert.Equal(Quaternion.Identity, bone.LocalRotation);
            // The renderer sits on a direct child, which lets a part be scaled without stretching
            // the bones further down.
            Assert.Contains(bone.Children, c => c.GameObject.GetComponent<MeshRenderer>() is not null);
        }
        // The loop would pass with the same name listed twice, so repeated names are looked for
        // separately.
        Assert.Equal(FighterRig.Bones.Count, FighterRig.Bones.Distinct().Count());
        Assert.NotNull(root.GetComponent<BlobShadow>());
        Assert.NotNull(root.GetComponent<HitFlash>());
    }

    [Theory]
    [InlineData(FighterRig.Spine, FighterRig.Hips)]
    [InlineData(FighterRig.Head, FighterRig.Spine)]
    [InlineData(FighterRig.UpperArmLeft, FighterRig.Spine)]
    [InlineData(FighterRig.LowerArmLeft, FighterRig.UpperArmLeft)]
    [InlineData(FighterRig.FistRight, FighterRig.LowerArmRight)]
    [InlineData(FighterRig.UpperLegRight, FighterRig.Hips)]
    [InlineData(FighterRig.FootLeft, FighterRig.LowerLegLeft)]
    public void Bones_hang_from_their_parents(string bone, string parent)
    {
        var model = FighterBuilder.Build(new FighterSkin()).GetComponent<FighterModel>()!;

        Assert.Same(model.Bone(parent), model.Bone(bone)!.Parent);
    }

    [Fact]
    public void The_left_side_is_on_the_fighters_left_and_the_feet_stand_on_the_ground()
    {
        var model = FighterBuilder.Build(new FighterSkin()).GetComponent<FighterModel>()!;

        Assert.True(model.Bone(FighterRig.FistLeft)!.Position.X < 0f);
        Assert.True(model.Bone(FighterRig.FistRight)!.Position.X > 0f);
        // Each part's bottom is its centre less half its height, which takes the meshes as one
        // unit high and upright. The lowest must be at ground level to three decimals.
        var lowest = model.Renderers.Min(r => r.Transform.Position.Y - (r.Transform.LossyScale.Y / 2f));
        Assert.Equal(0f, lowest, 3);
    }

    [Theory]
    [InlineData(nameof(FighterProportions.HeadSize))]
    [InlineData(nameof(FighterProportions.LimbLength))]
    [InlineData(nameof(FighterProportions.LimbThickness))]
    [InlineData(nameof(FighterProportions.Height))]
    [InlineData(nameof(FighterProportions.Bulk))]
    public void Each_proportion_stretches_its_own_measure(string proportion)
    {
        var plain = Measures(FighterProportions.Default);
        var stretched = Measures(proportion switch
        {
            nameof(FighterProportions.HeadSize) => new FighterProportions(HeadSize: 1.5f),
            nameof(FighterProportions.LimbLength) => new FighterProportions(LimbLength: 1.5f),
            nameof(FighterProportions.LimbThickness) => new FighterProportions(LimbThickness: 1.5f),
            nameof(FighterProportions.Height) => new FighterProportions(Height: 1.5f),
            _ => new FighterProportions(Bulk: 1.5f),
        });

        // The input grows by half, but 1.2 is the bar because a measure also includes sizes the
        // proportion does not scale. From a plain 1.0, anything above 1.2 passes.
        Assert.True(stretched[proportion] > plain[proportion] * 1.2f, $"{proportion}: {plain[proportion]} -> {stretched[proportion]}");
    }

    [Fact]
    public void Frozen_tints_every_part_and_thawing_clears_it()
    {
        var model = FighterBuilder.Build(new FighterSkin()).GetComponent<FighterModel>()!;

        model.Frozen = true;
        Assert.All(model.Renderers, r => Assert.True(r.Frozen));

        model.Frozen = false;
        Assert.All(model.Renderers, r => Assert.False(r.Frozen));
    }

    [Fact]
    public void A_hit_flashes_every_part_white_for_a_tenth_of_a_second()
    {
        var root = FighterBuilder.Build(new FighterSkin());
        var renderers = root.GetComponent<FighterModel>()!.Renderers;
        // One frame lets the flash behaviour start before it is triggered.
        host.RunFrames(1);

        root.GetComponent<HitFlash>()!.Flash();
        // Five frames in, the parts are still fully white; two more and they are back to zero. The
        // end therefore lies between the fifth and seventh frame, around a tenth of a second at
        // sixty frames a second.
        host.RunFrames(5);
        Assert.All(renderers, r => Assert.Equal(1f, r.Flash));

        host.RunFrames(2);
        Assert.All(renderers, r => Assert.Equal(0f, r.Flash));
    }

    /// <summary>
    /// Reads one number per proportion from a freshly built body, keyed by the proportion's name so
    /// the test can look up the one it stretched. Four are divided by the pelvis height, which
    /// makes them ratios, so a body that is merely larger overall does not count as stretched.
    /// Height is left as the plain top of the head, since a ratio would hide it.
    /// </summary>
    private static Dictionary<string, float> Measures(FighterProportions proportions)
    {
        var model = FighterBuilder.Build(new FighterSkin { Proportions = proportions }).GetComponent<FighterModel>()!;
        var head = Mesh(model, FighterRig.Head);
        var forearm = Mesh(model, FighterRig.LowerArmLeft);
        var pelvis = Mesh(model, FighterRig.Hips);
        return new Dictionary<string, float>
        {
            [nameof(FighterProportions.HeadSize)] = head.LocalScale.X / pelvis.LocalScale.Y,
            [nameof(FighterProportions.LimbLength)] = -model.Bone(FighterRig.FistLeft)!.LocalPosition.Y / pelvis.LocalScale.Y,
            [nameof(FighterProportions.LimbThickness)] = forearm.LocalScale.X / pelvis.LocalScale.Y,
            [nameof(FighterProportions.Height)] = model.HeadTop,
            [nameof(FighterProportions.Bulk)] = pelvis.LocalScale.X / pelvis.LocalScale.Y,
        };
    }

    /// <summary>
    /// Finds the scaled part under a bone by the builder's naming, the bone's name plus ".Mesh". It
    /// throws if there is none, so a change of that suffix breaks the measures at once.
    /// </summary>
    private static Transform Mesh(FighterModel model, string bone) =>
        model.Bone(bone)!.Children.First(c => c.GameObject.Name == bone + ".Mesh");
}
