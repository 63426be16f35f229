/*
 * Checks the conversion from the engine's space, where forward is +Z, to the right-handed one used
 * for drawing. The camera test projects points beside the line of sight and looks at the side of
 * the screen they land on; the model test compares matrix results with the transform's own. Both
 * catch a mirrored axis, which would still give a plausible picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class GlSpaceTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-135f, 30f)]
    [InlineData(20f, 50f)]
    public void What_is_right_of_and_above_the_camera_shows_right_and_up_on_screen(float yaw, float pitch)
    {
        var rotation = MathUtil.Euler(pitch, yaw, 0f);
        var position = new Vector3(3f, 4f, -5f);
        var ahead = position + (Vector3.Transform(Vector3.UnitZ, rotation) * 10f);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var (eye, target, upGl) = GlSpace.Eye(position, rotation);
        // raylib's look-at and perspective are the right-handed ones System.Numerics builds.
        var viewProjection = Matrix4x4.CreateLookAt(eye, target, upGl)
            * Matrix4x4.CreatePerspectiveFieldOfView(50f * MathUtil.Deg2Rad, 9f / 16f, 0.01f, 1000f);

        Assert.True(Screen(ahead, viewProjection).Length() < 1e-4f);
        // One unit aside at a distance of 10 lands near 0.38 across and 0.21 up with this lens,
        // well clear of 0.05; a mirrored axis would turn the sign negative.
        Assert.True(Screen(ahead + right, viewProjection).X > 0.05f);
        Assert.True(Screen(ahead + up, viewProjection).Y > 0.05f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(30f, 0f, 0f, 2f)]
    [InlineData(10f, 70f, -20f, 0.5f)]
    public void The_model_matrix_puts_mesh_corners_where_the_transform_puts_them_without_mirroring_faces(float pitch, float yaw, float roll, float scale)
    {
        using var runtime = new GameRuntime();
        var transform = new GameObject("Box").Transform;
        transform.Position = new Vector3(2f, -1f, 4f);
        transform.Rotation = MathUtil.Euler(pitch, yaw, roll);
        transform.LocalScale = new Vector3(scale, 1f, 3f);

        var model = GlSpace.Model(transform.Position, transform.Rotation, transform.LossyScale);

        foreach (var corner in Corners())
        {
            // The corner is given in drawing space, so it is converted to engine space, moved by
            // the transform, and converted back. This relies on From being its own inverse.
            var expected = GlSpace.From(transform.TransformPoint(GlSpace.From(corner)));
            Assert.True(Vector3.Distance(expected, Vector3.Transform(corner, model)) < 1e-4f);
        }
        // A negative determinant would mean a reflection, which reverses the winding of the
        // triangles and makes front faces count as back faces.
        Assert.True(model.GetDeterminant() > 0f);
    }

    private static Vector2 Screen(Vector3 world, Matrix4x4 viewProjection)
    {
        // Dividing by W is the perspective step; the result has the screen centre at 0 and the
        // edges at -1 and 1.
        var clip = Vector4.Transform(new Vector4(GlSpace.From(world), 1f), viewProjection);
        return new Vector2(clip.X, clip.Y) / clip.W;
    }

    private static IEnumerable<Vector3> Corners()
    {
        foreach (var x in (float[])[-0.5f, 0.5f])
        {
            foreach (var y in (float[])[-0.5f, 0.5f])
            {
                foreach (var z in (float[])[-0.5f, 0.5f])
                {
                    yield return new Vector3(x, y, z);
                }
            }
        }
    }
}
