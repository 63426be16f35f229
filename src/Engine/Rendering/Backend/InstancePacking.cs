using System.Numerics;

namespace Engine.Rendering.Backend;

/// <summary>
/// Turns a world matrix into what the instanced shader reads: mirrored into GL space, each row
/// one attribute slot (a column of the shader's matrix), with the instance's tint in the last
/// column that an affine transform leaves unused.
/// </summary>
internal static class InstancePacking
{
    public static Matrix4x4 Pack(Matrix4x4 world, Vector4 tint)
    {
        var packed = GlSpace.Model(world);
        packed.M14 = tint.X;
        packed.M24 = tint.Y;
        packed.M34 = tint.Z;
        packed.M44 = tint.W;
        return packed;
    }
}
