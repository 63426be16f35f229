/*
 * Builds the basic shapes and checks the raw positions and indices: triangle winding on the closed
 * solids, and extents on the plane as well. The plane is left out of the winding test because it
 * encloses no inside to face away from.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ShapeGeometryTests
{
    public static TheoryData<MeshShape> Solids => [MeshShape.Box, MeshShape.Sphere, MeshShape.Capsule, MeshShape.Cylinder, MeshShape.Cone];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_face_of_a_solid_winds_counter_clockwise_seen_from_outside(MeshShape shape)
    {
        var mesh = ShapeGeometry.Build(shape);

        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            // The cross product is twice the triangle's area in length, so this rejects slivers
            // whose normal would be too short to give a direction.
            Assert.True(normal.LengthSquared() > 1e-10f, $"{shape}: triangle {i / 3} is degenerate");
            // Every solid is convex and contains its axis: outward means away from the nearest axis point.
            var centroid = (a + b + c) / 3f;
            // Stopping at 0.49 keeps the reference point strictly inside. For a flat lid at Y 0.5
            // the difference still has 0.01 along Y, where a clamp to 0.5 would make the dot
            // product zero.
            var inside = new Vector3(0f, Math.Clamp(centroid.Y, -0.49f, 0.49f), 0f);
            Assert.True(Vector3.Dot(normal, centroid - inside) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(MeshShape.Box, 0.5f, 0.5f)]
    [InlineData(MeshShape.Plane, 0.5f, 0f)]
    [InlineData(MeshShape.Sphere, 0.5f, 0.5f)]
    [InlineData(MeshShape.Capsule, 0.5f, 1f)]
    [InlineData(MeshShape.Cylinder, 0.5f, 0.5f)]
    [InlineData(MeshShape.Cone, 0.5f, 0.5f)]
    public void Shapes_have_the_unit_size_their_names_promise(MeshShape shape, float halfWidth, float halfHeight)
    {
        var positions = ShapeGeometry.Build(shape).Positions;

        Assert.Equal(halfWidth, positions.Max(p => p.X), 3);
        Assert.Equal(-halfWidth, positions.Min(p => p.X), 3);
        Assert.Equal(halfHeight, positions.Max(p => p.Y), 3);
        Assert.Equal(-halfHeight, positions.Min(p => p.Y), 3);
    }
}
