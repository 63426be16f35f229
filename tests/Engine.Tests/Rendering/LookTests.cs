/*
 * Checks three separate parts of the look of a scene: the tint worked out for a mesh, the pose of
 * the following camera and the tiling of the generated floor textures. The tint and camera tests
 * build real components, the first under a bare runtime and the second under a headless host that
 * runs a frame. The texture test needs neither and reads pixels directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Backend;
using Engine.Rendering.Textures;

namespace Engine.Tests.Rendering;

public sealed class LookTests
{
    /// <summary>
    /// Red starts at 0.2, and a flash of 0.5 takes it halfway to 1, to 0.6. The last number is glow
    /// for an unblended surface but alpha for a blended one, which is why that row expects the
    /// renderer's own 0.8.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false, 0.2f, 0f)]
    [InlineData(false, 1f, false, 1f, 1f)]
    [InlineData(true, 0f, false, 0.5f, 0.25f)]
    [InlineData(false, 0.5f, true, 0.6f, 0.8f)]
    public void Frozen_and_flash_push_the_colour_towards_ice_and_white(bool frozen, float flash, bool blended, float red, float glowOrAlpha)
    {
        using var runtime = new GameRuntime();
        var renderer = new GameObject("Part").AddComponent<MeshRenderer>();
        renderer.Color = Color.FromFloats(0.2f, 0.4f, 0.6f, 0.8f);
        renderer.Frozen = frozen;
        renderer.Flash = flash;

        var tint = SurfaceTint.Of(renderer, blended);

        Assert.Equal(red, tint.X, 2);
        Assert.Equal(glowOrAlpha, tint.W, 2);
    }

    [Fact]
    public void The_camera_follows_its_target_at_a_fixed_offset_looking_at_the_aim_point()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Player").Transform;
        var follow = new GameObject("Camera").AddComponent<CameraFollow>();
        follow.Target = target;
        follow.Offset = new Vector3(0f, 10f, -8f);
        follow.AimOffset = new Vector3(0f, 0f, 2f);

        target.Position = new Vector3(4f, 0f, 4f);
        host.RunFrames(1);

        Assert.Equal(new Vector3(4f, 10f, -4f), follow.Transform.Position);
        // The aim point is (4, 0, 6) and the camera stands at (4, 10, -4), so it looks along (0,
        // -10, 10).
        var aim = Vector3.Normalize(new Vector3(0f, -10f, 10f));
        Assert.True(Vector3.Dot(follow.Transform.Forward, aim) > 0.9999f);
    }

    public static TheoryData<string> Floors => ["Grass", "Sand", "Snow", "Lava", "City"];

    [Theory]
    [MemberData(nameof(Floors))]
    public void Floor_textures_tile_without_a_visible_seam(string floor)
    {
        var texture = floor switch
        {
            "Grass" => FloorTextures.Grass,
            "Sand" => FloorTextures.Sand,
            "Snow" => FloorTextures.Snow,
            "Lava" => FloorTextures.Lava,
            _ => FloorTextures.City,
        };

        // Across the wrap the step between neighbouring pixels is no bigger than inside the texture.
        Assert.True(SeamStep(texture, wrap: true) <= (SeamStep(texture, wrap: false) * 1.5f) + 4f, floor);
    }

    /// <summary>Mean colour step between two neighbouring columns: the last and first, or two in the middle.</summary>
    private static float SeamStep(GeneratedTexture texture, bool wrap)
    {
        var size = texture.Size;
        // For a size of 64 this compares columns 63 and 0 across the wrap, or 31 and 32 inside.
        var (left, right) = wrap ? (size - 1, 0) : ((size / 2) - 1, size / 2);
        var sum = 0f;
        for (var y = 0; y < size; y++)
        {
            var a = texture.Pixels[(y * size) + left];
            var b = texture.Pixels[(y * size) + right];
            sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        }
        return sum / size;
    }
}
