using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The world is left-handed (+X right, +Z forward, Y up); OpenGL and raylib are right-handed.
/// Mirroring X maps one onto the other, so a camera looking along +Z sees +X on its right.
/// </summary>
internal static class GlSpace
{
    /// <summary>A world point or direction in GL space.</summary>
    public static Vector3 From(Vector3 world) => new(-world.X, world.Y, world.Z);

    /// <summary>A world rotation in GL space: the same turn seen in the mirror.</summary>
    public static Quaternion From(Quaternion world) => new(world.X, -world.Y, -world.Z, world.W);

    /// <summary>
    /// Model matrix (System.Numerics row-vector order) for a mesh whose own X is mirrored too,
    /// which keeps triangle winding, and so face culling, as the mesh was built.
    /// </summary>
    public static Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(From(rotation)) * Matrix4x4.CreateTranslation(From(position));

    /// <summary>A world matrix (System.Numerics order) seen in the mirror, for a mesh whose own X is mirrored too.</summary>
    public static Matrix4x4 Model(Matrix4x4 world)
    {
        // Mirroring on both sides flips every element that mixes X with another axis.
        world.M12 = -world.M12;
        world.M13 = -world.M13;
        world.M14 = -world.M14;
        world.M21 = -world.M21;
        world.M31 = -world.M31;
        world.M41 = -world.M41;
        return world;
    }

    /// <summary>Eye, target and up in GL space for a camera at this pose.</summary>
    public static (Vector3 Position, Vector3 Target, Vector3 Up) Eye(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return (From(position), From(position + forward), From(up));
    }
}
