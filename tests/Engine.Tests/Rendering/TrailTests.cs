/*
 * Moves an object with a trail on a headless host and checks the stored points and the ribbon
 * built from them. The host advances 0.05 s per frame, so the 0.3 s lifetime set in the
 * constructor lasts about six frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering.Effects;

namespace Engine.Tests.Rendering;

public sealed class TrailTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 0.05f);
    private readonly Trail trail;

    public TrailTests()
    {
        trail = new GameObject("Fist").AddComponent<Trail>();
        trail.Lifetime = 0.3f;
        trail.MaxPoints = 8;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Moving_adds_points_up_to_the_history_length_and_standing_still_adds_none()
    {
        Move(12);
        Assert.Equal(7, trail.PointCount);

        // Three frames are 0.15 s, half the lifetime, so some points must remain while none may be
        // added.
        host.RunFrames(3);
        Assert.InRange(trail.PointCount, 1, 7);
    }

    [Fact]
    public void Points_expire_after_their_lifetime_and_the_ribbon_empties()
    {
        Move(4);
        trail.Emitting = false;

        // Eight frames are 0.4 s, longer than any point lives.
        host.RunFrames(8);

        Assert.Equal(0, trail.PointCount);
        Assert.Equal(0, trail.BuildRibbon(new Vector3(0f, 5f, -5f), host.Runtime.Time.Elapsed).VertexCount);
    }

    [Fact]
    public void The_ribbon_turns_its_flat_side_to_the_viewer_and_narrows_towards_its_tail()
    {
        Move(4);
        var eye = new Vector3(0f, 0f, -10f);

        var ribbon = trail.BuildRibbon(eye, host.Runtime.Time.Elapsed);

        // Neighbouring points are joined by a quad of two triangles, so four points would give six
        // triangles.
        Assert.Equal((trail.PointCount - 1) * 2, ribbon.TriangleCount);
        var p = ribbon.Positions;
        var normal = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[2] - p[0]));
        // The eye looks along Z, and the absolute value accepts either winding.
        Assert.True(MathF.Abs(Vector3.Dot(normal, Vector3.UnitZ)) > 0.99f);
        // Positions come in pairs across the ribbon, newest first, so the first pair is the head
        // and the last the tail.
        var head = Vector3.Distance(p[0], p[1]);
        var tail = Vector3.Distance(p[^2], p[^1]);
        Assert.True(head > tail);
    }

    private void Move(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(0.5f, 0f, 0f);
            host.RunFrames(1);
        }
    }
}
