using System.Numerics;
using Engine.Mathematics;
using Engine.Navigation;

namespace Game.Tests.Fighters.Player;

/// <summary>Pushed into a prop, the fighter keeps the part of its motion along the prop's face.</summary>
public sealed class SlidingTests : IDisposable
{
    private readonly PlayerArena arena = new();
    private readonly List<ObstacleFootprint> footprints = [];

    public SlidingTests()
    {
        ArenaTemplates.Register(arena.Runtime);
        arena.Play();
    }

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData("Prop_Rock", 0f)]
    [InlineData("Prop_Bush", 30f)]
    [InlineData("Prop_Sandstone", -20f)]
    public void A_fighter_walking_at_a_prop_at_a_slant_slides_along_it_and_past(string prop, float yaw)
    {
        Place(prop, arena.Position + new Vector3(0f, 0f, 2f), yaw);
        var start = arena.Position;

        arena.Stick(0.45f, 0.9f);
        arena.Seconds(2f);

        var moved = arena.Position - start;
        Assert.True(moved.X > 1.5f, $"stuck at {arena.Position}");
        Assert.True(moved.Z > 3f, $"never got past: {arena.Position}");
    }

    [Fact]
    public void The_kart_driven_into_a_wedge_between_two_rocks_backs_out_of_it()
    {
        Place("Prop_Rock", arena.Position + new Vector3(-1.3f, 0f, 3f), 35f);
        Place("Prop_Rock", arena.Position + new Vector3(1.3f, 0f, 3f), -35f);
        arena.Player.GoKartCD = 30f;
        arena.Player.EnableGoCart();
        arena.Stick(0f, 1f);
        arena.Seconds(1.5f);
        var wedged = arena.Position;

        arena.Stick(0.2f, -1f);
        arena.Seconds(1.5f);

        Assert.True(wedged.Z - arena.Position.Z > 2f, $"still wedged: {wedged} -> {arena.Position}");
    }

    /// <summary>A prop as the arena stands it, with the walkable surface baked around it as a match bakes it.</summary>
    private void Place(string prop, Vector3 at, float yaw)
    {
        var placed = arena.Runtime.Templates.Instantiate(prop)!;
        // Scattered props hang their foot one unit down: the generator stands them one up.
        ArenaPlacement.Put(placed, at + Vector3.UnitY, MathUtil.Euler(0f, yaw, 0f));
        footprints.Add(placed.GetComponent<ObstacleFootprint>()!);
        var input = new NavBuildInput();
        input.Floors.Add(new NavBox(Vector2.Zero, new Vector2(60f, 60f)));
        foreach (var footprint in footprints)
        {
            footprint.AddFootprint(input);
        }
        NavAgentSystem.Of(arena.Runtime).Surface = NavSurface.Build(input);
    }
}
