using System.Numerics;

namespace Game.Tests.Fighters.Player;

public sealed class GrownStrikeTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// The striker stands in front of the player with its fist out at ordinary fist height; at
    /// 2.6 and 4 times its size that fist swings far above the player's head.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.6f)]
    [InlineData(4f)]
    public void A_grown_strikers_fist_still_lands_on_an_ordinary_body(float growth)
    {
        var fist = arena.StrikerFist(arena.Position - new Vector3(0.2f + (0.5f * growth), 0f, 0f), 90f, 5f, 1);
        var striker = fist.from!;
        striker.LocalScale = new Vector3(growth);
        fist.Transform.LocalPosition = new Vector3(0f, 1.25f, 0.5f);

        fist.GameObject.SetActive(true);
        arena.Frames(3);

        Assert.True(fist.hit, $"a fist {growth} times grown passed over the body");
        Assert.True(fist.isPlayer);
    }

    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(1.8f, 0.72f)]
    [InlineData(5f, GrownBodyFit.MaxWorldRadius)]
    public void A_grown_players_solid_body_widens_only_up_to_what_the_paths_between_props_allow(float growth, float worldRadius)
    {
        arena.Player.Transform.LocalScale = new Vector3(growth);
        arena.Frames(1);

        var body = arena.Player.GameObject.GetComponent<Engine.Physics.CapsuleCollider>()!;
        Assert.Equal(worldRadius, body.Radius * growth, 3);
    }
}
