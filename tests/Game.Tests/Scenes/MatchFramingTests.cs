using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Scenes;

/// <summary>What the match camera shows of the real scene, upright and lying down: a hero big enough, no sky, numbers that read.</summary>
public sealed class MatchFramingTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_hero_fills_a_tenth_of_the_height_and_the_top_edge_still_sees_land(int width, int height)
    {
        var screen = new Vector2(width, height);
        UiSystem.Of(run.Runtime).ScreenSize = screen;
        run.Load(SCENE_NAME.Game, 5);
        var camera = GameObject.FindObjectOfType<CameraController>()!.GetComponent<Camera>()!;
        var player = GameObject.FindObjectOfType<PlayerController>()!;
        var top = player.GetComponentInChildren<FighterModel>()!.HeadTop;

        var feet = WorldProjection.Project(camera, screen, player.Transform.Position, out _)!.Value;
        var head = WorldProjection.Project(camera, screen, player.Transform.Position + new Vector3(0f, top, 0f), out _)!.Value;
        Assert.True(feet.Y - head.Y >= height * 0.1f, $"the hero is {feet.Y - head.Y:0} of {height} pixels tall");

        // The rays through the top corners come down on the ground the surroundings cover.
        foreach (var corner in (ReadOnlySpan<float>)[0f, width])
        {
            var reach = GroundReach(camera, screen, new Vector2(corner, 0f));
            Assert.InRange(reach, 0f, 400f);
        }
    }

    [Fact]
    public void At_540_by_960_damage_and_coin_numbers_are_24_pixels_and_more_and_health_numbers_12()
    {
        run.Load(SCENE_NAME.Game, 5);
        var player = PlayerManager.Instance;
        var damage = FloatingNumberTemplate.TextSize * UiScale.Compute(UiSystem.Of(run.Runtime).ScreenSize).Scale;
        var playerBar = player.hpBar!.GetComponent<Canvas>()!;
        // The coin line hides between knock-outs; it is drawn at its bar's scale.
        var coins = player.rewardTxt!.Size * playerBar.Mapping.Scale;

        Assert.True(damage >= 24f, $"damage numbers are {damage} pixels");
        Assert.InRange(coins, damage * 0.85f, damage * 1.15f);
        Assert.True(player.hpBar.HPtxt!.Size * playerBar.Mapping.Scale >= 12f, "the player's health number is too small");
        foreach (var bot in run.Manager.Bots)
        {
            var bar = bot.GetComponentInParent<EnemyManager>()!.hpBar!;
            if (bar.HPtxt!.Rect.ScreenRect.Intersect(new UiRect(0f, 0f, 540f, 960f)).Width > 0f)
            {
                Assert.True(OnScreen(bar.HPtxt!) >= 12f, $"{bot.Name}'s health number is {OnScreen(bar.HPtxt!)} pixels");
            }
        }
    }

    private static float OnScreen(Text text) => text.Size * text.Rect.Canvas!.Mapping.Scale;

    // How far from the camera, along the ground, the ray through a screen point meets it; infinite for sky.
    private static float GroundReach(Camera camera, Vector2 screen, Vector2 point)
    {
        var focal = screen.Y / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var local = new Vector3((point.X - (screen.X / 2f)) / focal, ((screen.Y / 2f) - point.Y) / focal, 1f);
        var way = Vector3.Transform(local, camera.Transform.Rotation);
        if (way.Y >= 0f)
        {
            return float.PositiveInfinity;
        }
        var hit = camera.Transform.Position + (way * (camera.Transform.Position.Y / -way.Y));
        return new Vector2(hit.X - camera.Transform.Position.X, hit.Z - camera.Transform.Position.Z).Length();
    }
}
