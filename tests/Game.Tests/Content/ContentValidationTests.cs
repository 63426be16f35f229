/*
 * Checks that unplayable content stops the load with a message naming the file and the entry.
 * Faults maps a name to an edit that breaks a content folder, and Cases maps the same name to the
 * start of the expected message. The theory looks up the edit, applies it to its own folder and
 * loads that. Two more tests hold the other side: the shipped content loads, and so does a narrow
 * ring that only looks wrong.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Content;

public sealed class ContentValidationTests : IDisposable
{
    /// <summary>
    /// Keys must match the first column of Cases: a case without an edit fails on the lookup, and
    /// an edit without a case is never run. Indexes count from 0, while messages number levels from
    /// 1, so l[2] is reported as level 3; arenas, skins and looks are reported by their index.
    /// </summary>
    private static readonly Dictionary<string, Action<ContentFolder>> Faults = new()
    {
        ["missing bot row"] = f => f.Edit(GameContent.LevelsFile, l => l[2]!["enemies"] = new JsonArray(1, 99)),
        ["missing arena"] = f => f.Edit(GameContent.LevelsFile, l => l[2]!["map"] = 7),
        ["more bots than spawn points"] = f => f.Edit(GameContent.LevelsFile, l => l[2]!["enemies"] = Bots(11)),
        ["more bots than names"] = f =>
        {
            // Two names against the three bots set below; the level at index 1 is the one reported
            // as level 2.
            f.Write(GameContent.BotNamesFile, """["甲", "乙"]""");
            f.Edit(GameContent.LevelsFile, l => l[1]!["enemies"] = Bots(3));
        },
        ["fewer than ten levels"] = f => f.Edit(GameContent.LevelsFile, l => Trim(l, 9)),
        ["skin id off its position"] = f => f.Edit(GameContent.SkinsFile, s => s[2]!["id"] = 5),
        ["no skins"] = f => f.Write(GameContent.SkinsFile, "[]"),
        ["a look short"] = f => f.Edit(GameContent.BotLooksFile, b => b.RemoveAt(b.Count - 1)),
        ["a look of another skin"] = f => f.Edit(GameContent.BotLooksFile, b => b[1]!["mesh"] = "Robot"),
        ["two colour variants"] = f => f.Edit(GameContent.BotLooksFile, b => Trim(b[4]!["material"]!.AsArray(), 2)),
        ["generator share above 1"] = f => f.Edit(GameContent.ArenasFile, a => a[1]!["generator"]!["weaponPercent"] = 1.5),
        ["generator share below 0"] = f => f.Edit(GameContent.ArenasFile, a => a[1]!["generator"]!["weaponPercent"] = -0.1),
        ["ring without room"] = f => f.Edit(GameContent.ArenasFile, a => a[3]!["obstacleRing"]!["outRange"] = new JsonArray(40, 0, 40)),
        ["more throwables than spawn points"] = f => f.Edit(GameContent.ArenasFile, a => Trim(a[1]!["throwables"]!["spawnPoint"]!.AsArray(), 1)),
        ["two secret boxes"] = f => f.Edit(GameContent.ArenasFile, a => Trim(a[0]!["secretBox"]!["variants"]!.AsArray(), 2)),
        ["missing file"] = f => f.Delete(GameContent.BotsFile),
        ["broken file"] = f => f.Write(GameContent.UpgradesFile, """[{"PLAYER_LEVEL": 1,"""),
        ["misspelt key"] = f => f.Edit(GameContent.BotsFile, b => b[0]!["maxHealt"] = 10),
    };

    /// <summary>
    /// xUnit builds a new instance for each case, so one fault never reaches the next.
    /// </summary>
    private readonly ContentFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Only the start of each message is given, so the detail after "cannot be read" is free to
    /// vary. The ring case shows what the fields mean: outRange is the inner box kept clear, here
    /// 40 by 40, inside an outer box of 36 by 36.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "missing bot row", "levels.json, level 3: names bot row 99, but bots.json has 12 rows" },
        { "missing arena", "levels.json, level 3: names arena 7, but arenas.json has 5 arenas" },
        { "more bots than spawn points", "levels.json, level 3: has 11 bots, but arena \"Glacier\" has only 10 spawn points" },
        { "more bots than names", "levels.json, level 2: has 3 bots, but bot-names.json has only 2 names" },
        { "fewer than ten levels", "levels.json: holds 9 levels, but the level loop needs at least 10" },
        { "skin id off its position", "skins.json, skin at position 2: has id 5" },
        { "no skins", "skins.json: holds no skins" },
        { "a look short", "bot-looks.json: holds 11 looks for 12 skins" },
        { "a look of another skin", "bot-looks.json, look 1: has mesh \"Robot\", but skin 1 wears \"Slim\"" },
        { "two colour variants", "bot-looks.json, look 4: has 2 materials" },
        { "generator share above 1", "arenas.json, arena 1 \"Dunes\": generator share 1.5 is outside 0 … 1" },
        { "generator share below 0", "arenas.json, arena 1 \"Dunes\": generator share -0.1 is outside 0 … 1" },
        { "ring without room", "arenas.json, arena 3 \"Caldera\": obstacle ring's inner box 40 × 40 is not smaller than its outer box 36 × 36" },
        { "more throwables than spawn points", "arenas.json, arena 1 \"Dunes\": has 3 throwables, but only 1 spawn points" },
        { "two secret boxes", "arenas.json, arena 0 \"Meadow\": has 2 secret box variants instead of 3" },
        { "missing file", "bots.json: the content file is missing" },
        { "broken file", "upgrades.json: cannot be read" },
        { "misspelt key", "bots.json: cannot be read" },
    };

    [Fact]
    public void The_shipped_content_loads()
    {
        var content = GameContent.Load(ContentFolder.ShippedFolder);

        Assert.NotEmpty(content.Levels);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Unplayable_content_stops_the_load_naming_the_file_and_entry(string fault, string message)
    {
        Faults[fault](folder);

        var error = Assert.Throws<ContentException>(folder.Load);

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_ring_with_room_on_one_axis_only_is_playable()
    {
        // 40 leaves no room within the 36 wide outer box on X, but 10 leaves plenty on Z. A ring
        // is refused only when neither axis has room.
        folder.Edit(GameContent.ArenasFile, a => a[3]!["obstacleRing"]!["outRange"] = new JsonArray(40, 0, 10));

        Assert.Equal(40f, folder.Load().Arenas[3].obstacleRing.outRange.X);
    }

    /// <summary>
    /// Repeats bot row 1, which exists, so that only the number of bots can be at fault. Each
    /// element is converted separately because a JsonNode can have only one parent.
    /// </summary>
    private static JsonArray Bots(int count) => new([.. Enumerable.Range(0, count).Select(_ => (JsonNode?)1)]);

    /// <summary>
    /// Cuts from the end, so the entries that stay keep their indexes. A list already at or under
    /// the count is left as it is.
    /// </summary>
    private static void Trim(JsonArray list, int count)
    {
        while (list.Count > count)
        {
            list.RemoveAt(list.Count - 1);
        }
    }
}
