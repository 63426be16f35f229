/*
 * Checks a triangle mesh of fixed capacity that is refilled in place: the shape of a fan, the
 * behaviour at the capacity limit, and the memory cost of refilling. The capacity is counted in
 * vertices, so a fan needs three per segment. The last test drives the mesh through a MeshRenderer
 * in a headless host, so the frame's own work is measured together with the rebuild.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DynamicMeshTests
{
    private static readonly Color Centre = new(0, 255, 0, 160);
    private static readonly Color Rim = new(0, 255, 0, 20);

    [Theory]
    [InlineData(90f, 6)]
    [InlineData(360f, 24)]
    public void A_fan_opens_along_forward_from_the_apex_with_its_rim_at_the_radius(float angle, int segments)
    {
        var mesh = new DynamicMesh(segments * 3);

        mesh.BuildFan(4f, angle, segments, Centre, Rim);

        Assert.Equal(segments, mesh.TriangleCount);
        var rimPoints = new List<Vector3>();
        for (var i = 0; i < mesh.VertexCount; i += 3)
        {
            // Triangles come apex first, then two rim points, which is why the loop steps by
            // three.
            Assert.Equal(Vector3.Zero, mesh.Positions[i]);
            Assert.Equal(Centre, mesh.Colors[i]);
            rimPoints.Add(mesh.Positions[i + 1]);
            rimPoints.Add(mesh.Positions[i + 2]);
        }
        Assert.All(rimPoints, p => Assert.Equal(4f, p.Length(), 3));
        // A fan of 90 degrees may reach 45 degrees to either side of forward; the extra 0.01
        // absorbs rounding.
        Assert.All(rimPoints, p => Assert.InRange(Math.Abs(MathUtil.DeltaAngle(0f, MathUtil.YawOf(p))), 0f, (angle / 2f) + 0.01f));
    }

    [Fact]
    public void A_full_mesh_refuses_more_triangles_and_clearing_empties_it()
    {
        var mesh = new DynamicMesh(6);

        Assert.True(mesh.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Rim));
        Assert.True(mesh.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Rim));
        Assert.False(mesh.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Rim));
        Assert.Equal(6, mesh.VertexCount);

        var version = mesh.Version;
        mesh.Clear();
        Assert.Equal(0, mesh.VertexCount);
        Assert.NotEqual(version, mesh.Version);
    }

    [Fact]
    public void Rebuilding_a_view_cone_every_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var cone = new GameObject("Cone").AddComponent<MeshRenderer>();
        cone.Mesh = new DynamicMesh(32 * 3);
        var sweep = 0f;
        void Frame()
        {
            // The angle wanders from 60 to 89 degrees, so consecutive frames build different fans,
            // while 32 segments always fill the 96 vertices exactly.
            sweep += 1f;
            cone.Mesh.BuildFan(4f, 60f + (sweep % 30f), 32, Centre, Rim);
            host.RunFrames(1);
        }
        // Long enough for the runtime's own first-use work to be over on a busy machine.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        // This counter covers the calling thread alone, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
