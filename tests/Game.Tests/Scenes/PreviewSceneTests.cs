/*
 * Checks when the preview scenes are registered, that each stays active, and that the kart, freeze
 * and revive previews reach the moment they are meant to show. The constructor registers the
 * previews on the shared run, so tests can load them by name. The test of registration itself
 * builds a second game, since the shared one already has them.
 */
using System.Numerics;
using Game.Tests.Fixtures;

namespace Game.Tests.Scenes;

/// <summary>The preview scenes a screenshot is taken of, entered straight from the command line.</summary>
public sealed class PreviewSceneTests : IDisposable
{
    // Longer than start-up's hand-over to the first real scene would take.
    private const float Settle = 6f;

    /// <summary>
    /// The freeze test depends on this level having exactly four bots.
    /// </summary>
    private const int LevelWithFourBots = 7;

    private readonly MatchSceneRun run = new();

    /// <summary>
    /// Needed because MatchSceneRun installs the game without naming a preview as its start.
    /// </summary>
    public PreviewSceneTests() => PreviewScenes.Register(run.Runtime);

    public void Dispose() => run.Dispose();

    public static TheoryData<string> Previews => [.. PreviewScenes.Names];

    [Theory]
    [InlineData(null, false)]
    [InlineData(SCENE_NAME.Home, false)]
    [InlineData(ShowcaseScene.Name, true)]
    [InlineData(MatchMomentShowcase.Prefix + "kart", true)]
    public void Only_a_start_in_a_preview_registers_the_previews(string? start, bool registered)
    {
        using var game = new GameTestHost();
        GameBootstrap.Install(game.Runtime, start);

        Assert.True(game.Runtime.Scenes.IsRegistered(SCENE_NAME.Home));
        // Starting in one preview registers all of them; with no start scene, or with home, none
        // is.
        Assert.All(PreviewScenes.Names, name => Assert.Equal(registered, game.Runtime.Scenes.IsRegistered(name)));
    }

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_stays_on_screen_instead_of_handing_over_to_the_first_real_scene(string scene)
    {
        run.Load(scene, level: 3);
        run.Game.Host.RunSeconds(Settle);

        Assert.Equal(scene, run.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_kart_preview_puts_the_player_on_the_kart()
    {
        run.Load(MatchMomentShowcase.Prefix + "kart", LevelWithFourBots);
        run.Game.Host.RunSeconds(2f);

        Assert.True(PlayerController.Instance.isDrivingCar);
    }

    [Fact]
    public void The_freeze_preview_freezes_every_bot_in_a_crowd_around_the_player()
    {
        run.Load(MatchMomentShowcase.Prefix + "freeze", LevelWithFourBots);
        run.Game.Host.RunSeconds(2f);

        var player = PlayerController.Instance.Transform.Position;
        var bots = run.Manager.Bots.Select(b => b.GetComponent<EnemyManager>()!).ToList();
        Assert.Equal(4, bots.Count);
        Assert.All(bots, bot => Assert.True(bot.isFreezing));
        // Within 4 units of the player counts as the crowd.
        Assert.All(bots, bot => Assert.InRange(Vector3.Distance(bot.Transform.Position, player), 0f, 4f));
    }

    [Fact]
    public void The_revive_preview_knocks_the_player_out_then_revives_it_from_the_lose_popup()
    {
        run.Load(MatchMomentShowcase.Prefix + "revive", LevelWithFourBots);
        // Remembers that the lose popup was seen, since it is gone again by the end. Looking once
        // a second for at most 12 seconds, the loop stops at the first look that finds the popup
        // closed after it was open.
        var offered = false;
        for (var second = 0; second < 12; second++)
        {
            run.Game.Host.RunSeconds(1f);
            offered |= GameLosePopup.instance is not null;
            if (offered && GameLosePopup.instance is null)
            {
                break;
            }
        }

        // Without this, a run in which the player was never knocked out would pass the two checks
        // below.
        Assert.True(offered);
        Assert.NotEqual(PlayerController.STATE.DIE, PlayerController.Instance.state);
        Assert.Null(GameLosePopup.instance);
    }
}
