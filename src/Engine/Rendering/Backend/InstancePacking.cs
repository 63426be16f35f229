using System.Numerics;

namespace Engine.Rendering.Backend;

/// <summary>
/// Turns a world matrix into what the instanced shader reads: mirrored into GL space,
/// transposed into raylib's column order, with the instance's tint in the bottom row that an
/// affine transform leaves unused.
/// </summary>
internal static class InstancePacking
{
    public static Matrix4x4 Pack(Matrix4x4 world, Vector4 tint)
    {
        var packed = Matrix4x4.Transpose(GlSpace.Model(world));
        packed.M41 = tint.X;
        packed.M42 = tint.Y;
        packed.M43 = tint.Z;
        packed.M44 = tint.W;
        return packed;
    }
}
