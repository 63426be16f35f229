/*
 * Follows the secret box through a match: when it spawns, where it lands, who can open it, and
 * what a rewarded video grants. Each test builds its own ItemsMatch, starts play through the
 * manager, and moves time on with match.Seconds, which keeps advancing the video while
 * Time.TimeScale is 0. The spawn and fist tests go through SpawnBox, while the reward tests call
 * SummonAds directly and so need no box in the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Facades;
using Game.Tests.Match;
using Platform.Ads;

namespace Game.Tests.Items;

public sealed class SecretBoxTests
{
    private static readonly AdBehaviour NoFill = AdBehaviour.Default with { Fill = 0 };

    /// <summary>
    /// The first row meets every condition at the lowest level that passes; each other row breaks
    /// exactly one: level 1, no video to show, or offline.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, true)]
    [InlineData(1, true, true, false)]
    [InlineData(5, false, true, false)]
    [InlineData(5, true, false, false)]
    public void The_box_appears_after_its_delay_only_past_the_first_level_with_a_video_ready_and_online(int level, bool videoReady, bool online, bool appears)
    {
        using var match = new ItemsMatch(level, videoReady ? null : NoFill, online);
        match.Manager.GameStart();

        match.Manager.SpawnBox();
        // The two steps straddle the delay: nothing may stand 0.2 s before it, and the box must be
        // there 0.2 s after it.
        match.Seconds(ItemsMatch.SpawnDelay - 0.2);
        Assert.Empty(match.LiveBoxes());
        match.Seconds(0.4);

        Assert.Equal(appears, match.LiveBoxes().Count == 1);
        Assert.Equal(appears, match.Manager.spawnedBoxs);
        // Skipped without a word, and nothing tries again later in the match.
        Assert.DoesNotContain(match.Warnings, w => w.Contains("box", StringComparison.OrdinalIgnoreCase));
        match.Seconds(3 * ItemsMatch.SpawnDelay);
        Assert.Equal(appears, match.LiveBoxes().Count == 1);
    }

    [Fact]
    public void The_box_lands_inside_the_spawn_area_upright_as_the_drawn_variant_and_only_once_per_match()
    {
        using var match = new ItemsMatch();
        // An off-origin center shows that the landing point is drawn around center and not around
        // the world's origin.
        match.Manager.center = new Vector3(1f, 0f, -2f);
        match.Manager.GameStart();

        match.Manager.SpawnBox();
        // The HUD asks again after a pause and resume, and the revive prepares the match anew.
        match.Manager.SpawnBox();
        match.Manager.PlayerRevive(null);
        match.Manager.SpawnBox();
        match.Seconds(ItemsMatch.SpawnDelay + 0.5);

        var box = Assert.Single(match.LiveBoxes());
        // The 10 × 8 floor gives halves of 5 and 4, so around the center (1, 0, -2) the box may
        // land at X from -4 to 6 and Z from -6 to 2.
        var half = MatchScene.FloorSize / 2f;
        var offset = box.Transform.Position - match.Manager.center;
        Assert.InRange(offset.X, -half.X, half.X);
        Assert.InRange(offset.Z, -half.Z, half.Z);
        Assert.Equal(0f, offset.Y);
        Assert.True(Vector3.Distance(box.Transform.Up, Vector3.UnitY) < 1e-4f, $"tilted: up is {box.Transform.Up}");
        Assert.Equal(ItemsMatch.Boxes[match.Manager.boxIndex], box.Name);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_players_fist_opens_the_box_and_two_fists_in_one_step_open_it_once(bool playersFist, bool fistIsTrigger)
    {
        using var match = new ItemsMatch();
        var box = PlacedBox(match);
        // The fists carry the same tag in every row; only the parent differs, so ownership has to
        // be what decides whether the box opens.
        var owner = playersFist ? match.Player.Transform : new GameObject("Bot") { Tag = GAME_TAG.Enemy }.Transform;

        ItemsMatch.Ball("Left Fist", GAME_TAG.HitBox, box.Transform.Position + new Vector3(0.4f, 0.6f, 0f), trigger: fistIsTrigger, parent: owner);
        // Both fists are placed before time moves, one on each side of the box, so both touch it
        // in the same step.
        ItemsMatch.Ball("Right Fist", GAME_TAG.HitBox, box.Transform.Position + new Vector3(-0.4f, 0.6f, 0f), trigger: fistIsTrigger, parent: owner);
        match.Seconds(0.1);

        // Destruction may be finished or still pending at this moment, and either one counts as
        // opened.
        Assert.Equal(playersFist, box.IsDestroyed || box.GameObject.IsDestroyPending);
        Assert.Equal(playersFist, !match.Scene.Joystick.IsShown);
        match.Seconds(0.2);
        Assert.Equal(playersFist ? 0f : 1f, Time.TimeScale);
        // One logged event for two touching fists proves the box was opened once, which the frozen
        // time scale alone would not show.
        Assert.Equal(playersFist ? 1 : 0, match.Host.StoredEvents("analytics").Count(e => e.Name == LOG_AD.rad_secret_item));
    }

    /// <summary>
    /// Each row is the box kind, the clip played, the coins added, the reward label, the buff
    /// object under the player, the speed flag and the notice. The order must match the parameters
    /// of the theory below. The coin row has no buff object, so its effect is null and that check
    /// is skipped.
    /// </summary>
    public static TheoryData<Box.type, string, int, string, string?, bool, string> Rewards => new()
    {
        { Box.type.coin, "coin", OnGameManager.SecretBoxCoins, "+500", null, false, "神秘宝箱：金币 +500" },
        { Box.type.atk, "power-up", 0, "", "Atk Buff", false, "神秘宝箱：攻击 +5，本局有效" },
        { Box.type.speed, "speed-up", 0, "", "Speed Buff", true, "神秘宝箱：速度 +20%，本局有效" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_watched_video_grants_the_boxs_reward_once_the_match_runs_again(Box.type kind, string clip, int coins, string label, string? effect, bool speedUp, string notice)
    {
        using var match = new ItemsMatch();
        match.Manager.GameStart();
        var before = match.Manager.CurrencyOnGame;

        match.Manager.SummonAds(kind);
        match.Seconds(0.3);
        Assert.Equal(0f, Time.TimeScale);
        // The match is frozen by the time scale alone; the game state stays at GAME_PLAY while the
        // video runs.
        Assert.Equal(OnGameManager.GAME_STATE.GAME_PLAY, match.Manager.game_State);
        match.Seconds(AdBehaviour.Default.Duration + 0.5);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(match.Scene.Joystick.IsShown);
        Assert.Equal(before + coins, match.Manager.CurrencyOnGame);
        Assert.Equal(label, match.RewardLabel);
        Assert.Equal(coins > 0, match.RewardPopped);
        Assert.Equal(speedUp, match.Controller.speedUp);
        Assert.Contains(clip, match.PlayedClips);
        // The reward is named on screen, with what it does and for how long.
        Assert.Equal(notice, match.Scene.Screens.notice);
        if (effect is not null)
        {
            // The buff shows half a second after the video, once the match moves again.
            match.Seconds(0.55);
            // Find must return the child by its exact name; a missing child ends the test with a
            // null reference instead of the assert's message.
            Assert.True(match.Player.Transform.Find(effect)!.GameObject.ActiveSelf, effect);
        }
    }

    [Theory]
    [InlineData(Box.type.coin, false)]
    [InlineData(Box.type.speed, true)]
    public void A_video_closed_early_or_never_shown_still_restarts_the_match_and_grants_nothing(Box.type kind, bool displayFails)
    {
        using var match = new ItemsMatch();
        // The outcome is scripted before SummonAds asks for the video: it either fails to display
        // or is closed after 1, short of its full duration.
        match.Ads.Script.Show(displayFails ? AdShowOutcome.FailDisplay() : AdShowOutcome.CloseAfter(1));
        match.Manager.GameStart();
        var before = match.Manager.CurrencyOnGame;

        match.Manager.SummonAds(kind);
        match.Seconds(AdBehaviour.Default.Duration + 2);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(match.Scene.Joystick.IsShown);
        Assert.Equal(before, match.Manager.CurrencyOnGame);
        Assert.False(match.Controller.speedUp);
        Assert.DoesNotContain("coin", match.PlayedClips);
        Assert.DoesNotContain("speed-up", match.PlayedClips);
        Assert.Null(match.Scene.Screens.notice);
    }

    /// <summary>
    /// Gives the fist test a box at a known place: a zero spawn size leaves only the center (3, 0,
    /// 3) to land on. The area has to be set before SpawnBox, and the wait runs just past the delay
    /// so the box is already there on return.
    /// </summary>
    private static Box PlacedBox(ItemsMatch match)
    {
        match.Manager.center = new Vector3(3f, 0f, 3f);
        match.Manager.size = Vector3.Zero;
        match.Manager.GameStart();
        match.Manager.SpawnBox();
        match.Seconds(ItemsMatch.SpawnDelay + 0.1);
        return Assert.Single(match.LiveBoxes());
    }
}
