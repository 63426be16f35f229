/*
 * Checks that item data turns into working objects: shipped box variants, arena pickups and the
 * match's list of boxes. Two tests feed in deliberately bad data and expect it to be skipped with
 * a warning instead of stopping the match. The templates they rely on are registered by the
 * ItemsMatch constructor, so it has to exist before anything is instantiated or built.
 */
using System.Numerics;
using Game.Tests.Content;

namespace Game.Tests.Items;

public sealed class ItemContentTests
{
    [Fact]
    public void Every_shipped_secret_box_variant_is_a_registered_box_granting_the_reward_its_data_names()
    {
        using var match = new ItemsMatch();
        var content = GameContent.Load(ContentFolder.ShippedFolder);

        Assert.All(content.Arenas.SelectMany(a => a.secretBox.variants), variant =>
        {
            var box = match.Runtime.Templates.Instantiate(variant.template)?.GetComponent<Box>();
            Assert.NotNull(box);
            // The two enums are compared by number, so a reward and its box type must keep the
            // same underlying value.
            Assert.Equal((int)variant.reward, (int)box.itemType);
            Assert.Equal(GAME_TAG.Box, box.Tag);
        });
    }

    [Fact]
    public void Arena_pickups_stand_where_the_data_puts_them_and_nonsense_entries_are_left_out_with_a_warning()
    {
        using var match = new ItemsMatch();
        var arena = new ArenaData { name = "Test Field", mapSize = new Vector3(20f, 0f, 20f) };
        arena.pickups.Add(new PickupData { kind = PickupKind.GOLD, value = 20f, position = new Vector3(4f, 0.5f, 4f) });
        // Three of the four entries are unusable, for a value that is not a number, an undefined
        // kind and a negative value. That leaves one placed pickup and three warnings.
        arena.pickups.Add(new PickupData { kind = PickupKind.SPEED, value = float.NaN, position = Vector3.Zero });
        arena.pickups.Add(new PickupData { kind = (PickupKind)7, value = 3f, position = Vector3.Zero });
        arena.pickups.Add(new PickupData { kind = PickupKind.ATK, value = -5f, position = Vector3.Zero });

        var map = ArenaBuilder.Build(match.Runtime, arena, 9);

        var placed = map.map!.Transform.Find(ArenaBuilder.PickupsName)!;
        var item = Assert.Single(placed.Children).GameObject.GetComponent<InGameItem>()!;
        Assert.Equal((InGameItem.TypeItem.GOLD, 20f, new Vector3(4f, 0.5f, 4f)), (item.item, item.value, item.Transform.Position));
        Assert.Equal(3, match.Warnings.Count(w => w.Contains("\"Test Field\": pickup", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_match_whose_box_variants_are_missing_schedules_no_box_and_says_why()
    {
        using var match = new ItemsMatch();
        // This replaces the boxes that ItemsMatch filled in, leaving only a name with no
        // registered template.
        match.Manager.SecretBox = [.. ArenaTemplates.Resolve(match.Runtime, ["SecretBox_Gone"])];
        match.Manager.GameStart();

        match.Manager.SpawnBox();
        // Waiting 3.5 seconds passes the 3-second spawn delay, so an empty result means that no
        // box was scheduled, not that it was still due.
        match.Seconds(ItemsMatch.SpawnDelay + 0.5);

        Assert.Empty(match.LiveBoxes());
        Assert.Contains(match.Warnings, w => w.Contains("SecretBox_Gone", StringComparison.Ordinal));
        Assert.Contains(match.Warnings, w => w.Contains("no box this match", StringComparison.Ordinal));
    }
}
