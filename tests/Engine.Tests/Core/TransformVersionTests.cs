/*
 * Checks that a transform's version grows whenever its place in the world may have changed,
 * whether by its own move, an ancestor's change or a new parent. The tests build a root, parent
 * and leaf chain, read the leaf's version, make one change and read it again. Only growth is
 * asserted, not the size of the step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

/// <summary>Physics and navigation notice outside moves by the version; every move up the tree must show.</summary>
public sealed class TransformVersionTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Runtime.Dispose();

    [Theory]
    [InlineData("own move")]
    [InlineData("parent move")]
    [InlineData("grandparent turn")]
    [InlineData("grandparent scale")]
    [InlineData("parent swap")]
    public void A_change_here_or_above_grows_the_version(string change)
    {
        var (root, parent, leaf) = Chain();
        // Fifty moves give this transform a much longer history than the chain has, and the parent
        // swap case then hangs the chain under it.
        var busy = new GameObject("busy").Transform;
        for (var i = 0; i < 50; i++)
        {
            busy.LocalPosition = new Vector3(i, 0f, 0f);
        }
        // Read after all the setup, so that only the change made by Apply can account for growth.
        var before = leaf.Version;

        Apply(change, root, parent, leaf, busy);

        Assert.True(leaf.Version > before, $"{change}: {before} -> {leaf.Version}");
    }

    [Fact]
    public void Moving_to_a_parent_with_fewer_changes_still_grows_the_version()
    {
        var (_, parent, leaf) = Chain();
        // The old parent has twenty moves behind it and the new one none. A version that merely
        // added up the ancestors' changes would drop at the swap, and a watcher comparing versions
        // could miss it.
        for (var i = 0; i < 20; i++)
        {
            parent.LocalPosition = new Vector3(i, 0f, 0f);
        }
        var before = leaf.Version;

        leaf.SetParent(new GameObject("fresh").Transform);
        var afterSwap = leaf.Version;
        // Leaving for no parent at all must count as a change too.
        leaf.SetParent(null);

        Assert.True(afterSwap > before);
        Assert.True(leaf.Version > afterSwap);
    }

    private static (Transform Root, Transform Parent, Transform Leaf) Chain()
    {
        var root = new GameObject("root").Transform;
        var parent = new GameObject("parent").Transform;
        parent.SetParent(root);
        var leaf = new GameObject("leaf").Transform;
        leaf.SetParent(parent);
        return (root, parent, leaf);
    }

    private static void Apply(string change, Transform root, Transform parent, Transform leaf, Transform busy)
    {
        switch (change)
        {
            case "own move": leaf.LocalPosition = Vector3.One; break;
            case "parent move": parent.LocalPosition = Vector3.One; break;
            case "grandparent turn": root.Rotate(new Vector3(0f, 30f, 0f)); break;
            case "grandparent scale": root.LocalScale = new Vector3(2f); break;
            // Reached by "parent swap", the one name in the theory data without a case of its own.
            default: parent.SetParent(busy); break;
        }
    }
}
