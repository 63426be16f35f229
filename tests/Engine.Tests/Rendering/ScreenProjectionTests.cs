/*
 * Checks how a camera's position, rotation, vertical view angle and screen size turn world points
 * into pixels, and which spheres it may see. The tests of plain projection and scale share one
 * unrotated camera whose results can be worked out by hand. The tests of turning and culling build
 * their own, because they need another rotation or a square screen.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ScreenProjectionTests
{
    private static readonly Vector2 Screen = new(540f, 960f);

    // At the origin looking along +Z, 90° tall: one unit of depth spans half the screen height.
    private static readonly ScreenProjection Straight = new(Vector3.Zero, Quaternion.Identity, 90f, Screen);

    /// <summary>
    /// Scale is 480 / depth pixels per unit, measured from the centre (270, 480), and screen Y
    /// grows downwards. For (-1, -1, 4) that is 120 pixels, giving 270 - 120 = 150 and 480 + 120 =
    /// 600.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 270f, 480f)]
    [InlineData(0f, 2f, 2f, 270f, 0f)]
    [InlineData(1f, 0f, 2f, 510f, 480f)]
    [InlineData(-1f, -1f, 4f, 150f, 600f)]
    public void World_points_land_where_a_left_handed_camera_sees_them(float x, float y, float z, float screenX, float screenY)
    {
        Assert.True(Straight.TryProject(new Vector3(x, y, z), out var screen, out var depth));

        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        Assert.Equal(z, depth, 4);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(3f, 1f, 0f)]
    public void Points_behind_or_beside_the_eye_do_not_project(float x, float y, float z) =>
        Assert.False(Straight.TryProject(new Vector3(x, y, z), out _, out _));

    [Fact]
    public void A_fixed_size_in_the_world_halves_on_screen_at_twice_the_depth()
    {
        Assert.Equal(480f, Straight.PixelsPerUnit(1f), 2);
        Assert.Equal(Straight.PixelsPerUnit(3f) / 2f, Straight.PixelsPerUnit(6f), 3);
    }

    [Fact]
    public void A_turned_camera_projects_the_point_it_looks_at_to_the_centre()
    {
        var eye = new Vector3(3f, 10f, -8f);
        var target = new Vector3(-1f, 0f, 2f);
        var view = new ScreenProjection(eye, MathUtil.LookRotation(target - eye), 50f, Screen);

        Assert.True(view.TryProject(target, out var screen, out _));

        Assert.Equal(Screen.X / 2f, screen.X, 2);
        Assert.Equal(Screen.Y / 2f, screen.Y, 2);
    }

    /// <summary>
    /// The square 90° view has its side planes at |x| = z. The centre (10.6, 0, 10) lies 0.6 / √2 ≈
    /// 0.42 outside, within radius 1, so it stays; (12, 0, 10) lies 1.41 outside, beyond 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(12f, 0f, 10f, 0.5f, false)]
    [InlineData(10.6f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -2f, 1f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    public void Culling_keeps_any_sphere_that_may_reach_into_view(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, new ScreenProjection(Vector3.Zero, Quaternion.Identity, 90f, new Vector2(960f, 960f)).MaySee(new Vector3(x, y, z), radius));
}
