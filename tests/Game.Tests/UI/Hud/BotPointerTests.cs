/*
 * Checks when the HUD's arrow to the bots is shown and where it points. Follow builds the player
 * and the camera first, AddBot places bots relative to the player and puts them in the manager's
 * list, and StartMatch then lets the arrow appear. The expected angles depend on the camera's
 * position and tilt in Follow.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.UI.Hud;

public sealed class BotPointerTests
{
    // Angles on screen, clockwise from the right (y grows downwards).
    [Theory]
    [InlineData(1f, 2f, null)]
    [InlineData(40f, 0f, 0f)]
    [InlineData(-40f, 0f, 180f)]
    [InlineData(0f, 60f, -90f)]
    [InlineData(0f, -60f, 90f)]
    public void With_no_bot_on_screen_the_arrow_points_the_way_to_the_nearest(float x, float z, float? angle)
    {
        using var rig = new HudRig(level: 5);
        var player = Follow();
        AddBot(rig, player.Position + new Vector3(x, 0f, z));
        // A second bot on the same bearing, three times as far away, gives the pointer more than
        // one to choose from.
        AddBot(rig, player.Position + (new Vector3(x, 0f, z) * 3f));
        rig.StartMatch();
        rig.Frames(1);

        var arrow = rig.Panel.GetComponent<BotPointer>()!.arrow!;
        Assert.Equal(angle.HasValue, arrow.GameObject.ActiveSelf);
        if (angle is { } expected)
        {
            // The bot's chest is aimed at from the player's feet: a degree or so of perspective.
            var off = ((arrow.Angle - expected + 540f) % 360f) - 180f;
            // The difference is wrapped into -180 to 180, so an arrow at 359 against an expected 0
            // counts as -1.
            Assert.InRange(off, -3f, 3f);
            var screen = arrow.Rect.ScreenRect;
            Assert.True(screen.X >= 0f && screen.Y >= 0f && screen.Right <= 540f && screen.Bottom <= 960f, $"the arrow leaves the screen: {screen}");
        }
    }

    [Fact]
    public void Before_the_match_starts_there_is_no_arrow()
    {
        using var rig = new HudRig(level: 5);
        var player = Follow();
        // Far enough right to get an arrow in a running match, so only the missing StartMatch
        // keeps it hidden.
        AddBot(rig, player.Position + new Vector3(40f, 0f, 0f));
        rig.Frames(2);

        Assert.False(rig.Panel.GetComponent<BotPointer>()!.arrow!.GameObject.ActiveSelf);
    }

    // The match camera as the scene builds it: behind and above the player, looking down at it.
    private static Transform Follow()
    {
        var player = new GameObject("Player").Transform;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 10f, -8f);
        camera.Transform.LookAt(Vector3.Zero);
        var follow = camera.GameObject.AddComponent<CameraController>();
        follow.target = camera.Transform;
        follow.Player = player;
        return player;
    }

    private static void AddBot(HudRig rig, Vector3 at)
    {
        var bot = new GameObject("Bot").AddComponent<Standing>();
        bot.Transform.Position = at;
        rig.Manager.Bots.Add(bot);
    }

    /// <summary>
    /// Has no movement of its own, so a bot stays where AddBot put it.
    /// </summary>
    private sealed class Standing : Behaviour
    {
    }
}
