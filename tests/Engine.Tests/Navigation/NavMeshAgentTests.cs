/*
 * Drives NavMeshAgent through whole frames of a headless host on small baked arenas. A test builds
 * a surface with NavArena, places an agent through the Agent helper, sets a destination and runs
 * frames until the path is gone or a limit is reached. HasPath turning false is the sign of
 * arrival, so tests that wait on it also check the position. Positions are on the XZ plane, and
 * the arena's two-dimensional points map to X and Z.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one has its own runtime, which is
    /// also the one that objects made by the Agent helper join.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fast_agent_crosses_eight_units_in_a_few_frames_and_stops_on_the_point()
    {
        var agent = Agent(new NavArena().Build(), new Vector3(-4f, 0f, 0f));
        agent.Speed = 50f;
        agent.Acceleration = 1000f;

        Assert.True(agent.SetDestination(new Vector3(4f, 0f, 0f)));
        Assert.True(agent.HasPath);
        // At 50 units a second the eight units take about 0.16 seconds, plus a little for speeding
        // up. Steps are long at that speed, so the checks below would notice an agent that
        // overshoots the point.
        var arrived = host.RunUntil(() => !agent.HasPath, maxFrames: 15);

        Assert.True(arrived);
        Assert.Equal(4f, agent.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // A yaw of 90 degrees faces along positive X, the direction of travel.
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_an_agent_off_and_on_drops_its_path(bool byObject)
    {
        var agent = Agent(new NavArena().Build(), new Vector3(-4f, 0f, 0f));
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        host.RunFrames(5);

        if (byObject)
        {
            agent.GameObject.SetActive(false);
            agent.GameObject.SetActive(true);
        }
        else
        {
            agent.Enabled = false;
            agent.Enabled = true;
        }
        // Taken after switching back on, so that only movement in the following frames would count
        // as a surviving path.
        var stoppedAt = agent.Transform.Position;
        host.RunFrames(10);

        Assert.False(agent.HasPath);
        Assert.Equal(stoppedAt, agent.Transform.Position);
    }

    [Fact]
    public void An_unreachable_target_gives_no_path_and_the_agent_stays()
    {
        // The walls close the room completely. Its centre is walkable but cannot be reached from
        // outside, which gives an invalid path, unlike the off-surface targets below that give a
        // partial one.
        var agent = Agent(new NavArena().Room(new Vector2(5f, 5f), 2f).Build(), new Vector3(-4f, 0f, 0f));

        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
        host.RunFrames(10);

        Assert.False(agent.HasPath);
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        // With no path the distance is infinite, so a check for being close enough cannot mistake
        // this for arrival.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(new Vector3(-4f, 0f, 0f), agent.Transform.Position);
    }

    /// <summary>
    /// Each row holds a label, a target and its distance to the nearest reachable point. Beyond the
    /// edge, the walkable floor ends at 9.5, so 15 is 5.5 away. In the pillar, the radius of 1 plus
    /// the agent's 0.5 gives 1.5. In the wall, whose faces are at 6.75 and 7.25, the outside
    /// becomes walkable at 7.75, which is 1 away.
    /// </summary>
    public static TheoryData<string, Vector3, float> OffSurface => new()
    {
        // Floor edge at 10, kept half a unit (the agent radius) clear.
        { "beyond the floor edge", new Vector3(15f, 0f, 2f), 5.5f },
        { "inside a pillar", new Vector3(5f, 0f, 0f), 1.5f },
        // Half a unit from the shut room's inside, a whole unit from the reachable outside.
        { "in the wall of a shut room", new Vector3(-5f, 0f, 6.75f), 1f },
    };

    [Theory]
    [MemberData(nameof(OffSurface))]
    public void A_destination_off_the_surface_ends_at_the_nearest_reachable_point(string where, Vector3 target, float distance)
    {
        var arena = new NavArena().Room(new Vector2(-5f, 5f), 2f);
        arena.Input.CircleObstacles.Add(new NavCircle(new Vector2(5f, 0f), 1f));
        var agent = Agent(arena.Build(), new Vector3(-4f, 0f, -4f));

        Assert.True(agent.SetDestination(target), where);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        host.RunUntil(() => !agent.HasPath, maxFrames: 600);

        // The grid is conservative by up to one cell.
        var ended = Vector3.Distance(target, agent.Transform.Position);
        // For the first row, with cells of 0.25, this accepts 5.49 to 5.76.
        Assert.InRange(ended, distance - 0.01f, distance + arena.Input.CellSize + 0.01f);
        Assert.True(agent.Surface!.IsWalkable(agent.Transform.Position), where);
    }

    [Fact]
    public void A_teleported_agent_is_put_back_on_the_surface_and_walks_on_from_there()
    {
        var arena = new NavArena();
        arena.Input.CircleObstacles.Add(new NavCircle(new Vector2(0f, 5f), 1f));
        var agent = Agent(arena.Build(), new Vector3(-6f, 0f, 0f));
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        host.RunFrames(3);

        // This is the centre of the pillar, so the agent cannot stay there. A single frame must
        // bring it back onto the surface without losing its destination.
        agent.Transform.Position = new Vector3(0f, 0f, 5f);
        host.RunFrames(1);
        Assert.True(agent.Surface!.IsWalkable(agent.Transform.Position));
        Assert.True(agent.HasPath);
        var arrived = host.RunUntil(() => !agent.HasPath, maxFrames: 600);

        Assert.True(arrived);
        Assert.Equal(6f, agent.Transform.Position.X, 3);
        Assert.Equal(0f, agent.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The columns are the sideways move of the target, the sideways push of the agent, whether a
    /// new path is expected, and the Z of the destination afterwards. A target move of 0.2 is
    /// ignored and the old destination stays at 0, while 0.6 is taken over.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.1f, false, 0f)]
    [InlineData(0.6f, 0.1f, true, 0.6f)]
    // Pushed off its path, it plans anew for the target it had; the nudged one is close enough to that.
    [InlineData(0.2f, 0.8f, true, 0f)]
    public void Small_moves_of_the_destination_and_small_pushes_keep_the_path(float targetMove, float push, bool replanned, float endZ)
    {
        var agent = Agent(new NavArena().Build(), new Vector3(-6f, 0f, 0f));
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        host.RunFrames(2);
        // The first corner serves as the mark of a path: it stays the same while the path is kept,
        // and a new plan starts from where the agent is by then.
        var start = agent.Corners[0];

        agent.Transform.Position += new Vector3(0f, 0f, push);
        // The push gets a frame of its own, so the agent reacts to it before the destination is
        // set again.
        host.RunFrames(1);
        agent.SetDestination(new Vector3(6f, 0f, targetMove));

        Assert.Equal(replanned, agent.Corners[0] != start);
        Assert.Equal(endZ, agent.Destination.Z, 3);
        Assert.True(host.RunUntil(() => !agent.HasPath, maxFrames: 600));
        Assert.Equal(6f, agent.Transform.Position.X, 1);
    }

    [Fact]
    public void A_rebake_across_the_way_is_walked_around()
    {
        var arena = new NavArena();
        var surface = arena.Build();
        var agent = Agent(surface, new Vector3(-6f, 0f, 0f));
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        host.RunFrames(2);

        arena.Wall(new Vector2(0f, -5f), new Vector2(0f, 5f));
        // The same surface object is baked again and no new destination is set, so the agent has
        // to notice the change by itself. The wall spans Z from about -5 to 5 on a floor reaching
        // 10 each way, which leaves a way round at both ends.
        surface.Rebake(arena.Input);
        var arrived = host.RunUntil(() =>
        {
            // Checked inside the condition, so the positions along the way are tested as well as
            // the last one.
            Assert.True(surface.IsWalkable(agent.Transform.Position), $"walked into the wall at {agent.Transform.Position}");
            return !agent.HasPath;
        }, maxFrames: 900);

        Assert.True(arrived);
        Assert.Equal(6f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void Stopping_distance_and_is_stopped_hold_the_agent_short()
    {
        var agent = Agent(new NavArena().Build(), new Vector3(-4f, 0f, 0f));
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        agent.IsStopped = true;
        host.RunFrames(30);
        Assert.Equal(-4f, agent.Transform.Position.X, 3);
        // Being stopped only holds the agent in place; the path is kept and resumes once the flag
        // is cleared.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        host.RunUntil(() => !agent.HasPath, maxFrames: 600);

        // The target at 4 less the stopping distance of 1 gives 3. The path counts as finished
        // there, yet the remaining distance still reports the unit left over.
        Assert.Equal(3f, agent.Transform.Position.X, 2);
        Assert.Equal(1f, agent.RemainingDistance, 2);
    }

    /// <summary>
    /// The surface and the position are set before the component is added, so the agent already
    /// finds both when it wakes.
    /// </summary>
    private NavMeshAgent Agent(NavSurface surface, Vector3 position)
    {
        NavAgentSystem.Of(host.Runtime).Surface = surface;
        var body = new GameObject("agent");
        body.Transform.Position = position;
        return body.AddComponent<NavMeshAgent>();
    }
}
