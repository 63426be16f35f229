using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Fighters;

/// <summary>A cone nobody can see, or nothing draws, keeps its last shape; the target search goes on wherever the fighter is.</summary>
public sealed class FieldOfViewOffScreenTests : IDisposable
{
    private readonly FieldOfViewScene scene = new(Vector3.Zero);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(3f, 4f, true)]
    // Just past the side edge, but the cone's radius still reaches into the picture.
    [InlineData(12f, 0f, true)]
    [InlineData(80f, 0f, false)]
    [InlineData(0f, -60f, false)]
    public void The_cone_is_rebuilt_only_while_it_may_show(float x, float z, bool rebuilt)
    {
        AddCamera();
        scene.Drawn();
        var view = scene.View;
        view.drawFov = true;
        view.Transform.Root.Position = new Vector3(x, 0f, z);
        scene.Body("bot", new Vector3(x, 0f, z + 2f));
        scene.Frames(2);
        var version = view.viewMesh!.Version;

        scene.Frames(3);

        Assert.Equal(rebuilt, view.viewMesh.Version != version);
        Assert.NotNull(view.currentTarget);
    }

    [Fact]
    public void Nothing_is_built_without_a_drawer_and_the_search_goes_on()
    {
        AddCamera();
        scene.View.drawFov = true;
        scene.Body("bot", new Vector3(0f, 0f, 2f));
        scene.Frames(3);

        Assert.Equal(0, scene.View.viewMesh!.TriangleCount);
        Assert.NotNull(scene.View.currentTarget);
    }

    /// <summary>The match camera's look: high behind, 50° down, at the origin.</summary>
    private static void AddCamera()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 20f, -16.7f);
        camera.Transform.LookAt(Vector3.Zero);
    }
}
