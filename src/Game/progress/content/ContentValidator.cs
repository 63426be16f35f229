/*
 * Cross-checks the lists of a loaded GameContent against each other, because each file can be well
 * formed and still not fit the rest. GameContent.Load calls Check once the files are read, and the
 * first mismatch throws a ContentException, so one run reports one problem. Check goes through
 * levels, skins, bot looks and then each arena. Within a method, count and range checks come
 * before the lookups that rely on them. Nothing in the content is changed.
 */
using System.Numerics;
using static System.FormattableString;

/// <summary>
/// Turns content that would fail in the middle of a match (a missing row, too few spawn points,
/// a ring with no room) into an error before the game starts.
/// </summary>
internal static class ContentValidator
{
    /// <summary>After the last level the game loops back to level 10, so there must be one.</summary>
    public const int MinimumLevels = 10;

    /// <summary>
    /// The least number of materials a bot look must have; a look with more also passes.
    /// </summary>
    public const int LookVariants = 3;

    public static void Check(GameContent content)
    {
        CheckLevels(content);
        CheckSkins(content.Skins);
        CheckBotLooks(content.BotLooks, content.Skins);
        for (var i = 0; i < content.Arenas.Count; i++)
        {
            CheckArena(content.Arenas[i], ArenaEntry(i, content.Arenas[i]));
        }
    }

    private static void CheckLevels(GameContent content)
    {
        if (content.Levels.Count < MinimumLevels)
        {
            throw new ContentException(GameContent.LevelsFile, $"holds {content.Levels.Count} levels, but the level loop needs at least {MinimumLevels}");
        }
        // Needed even when no level lists a bot, since the per-level row check would then find
        // nothing wrong.
        if (content.Bots.Count == 0)
        {
            throw new ContentException(GameContent.BotsFile, "holds no bot rows, but the tutorial bot takes row 0");
        }
        for (var i = 0; i < content.Levels.Count; i++)
        {
            // Messages count levels from 1, as UserData.CurrentLevel does, while arenas, bot rows,
            // skins and looks are numbered from 0.
            CheckLevel(content, content.Levels[i], $"level {i + 1}");
        }
    }

    private static void CheckLevel(GameContent content, _LevelManager level, string entry)
    {
        // Has to run before the arena lookup below, which would otherwise fail with a plain index
        // error that names no level. With 5 arenas, 0 to 4 pass.
        if (level.map < 0 || level.map >= content.Arenas.Count)
        {
            Fail(entry, $"names arena {level.map}, but {GameContent.ArenasFile} has {content.Arenas.Count} arenas");
        }
        // A row may appear several times in a level; only its range matters. The first bad row
        // throws, so later ones are not reported.
        foreach (var row in level.enemies.Where(row => row < 0 || row >= content.Bots.Count))
        {
            Fail(entry, $"names bot row {row}, but {GameContent.BotsFile} has {content.Bots.Count} rows");
        }
        var arena = content.Arenas[level.map];
        // Equal counts pass: 6 bots fit an arena with 6 spawn points, 7 do not.
        if (level.enemies.Count > arena.spawnPoints.Count)
        {
            Fail(entry, $"has {level.enemies.Count} bots, but arena \"{arena.name}\" has only {arena.spawnPoints.Count} spawn points");
        }
        if (level.enemies.Count > content.BotNames.Count)
        {
            Fail(entry, $"has {level.enemies.Count} bots, but {GameContent.BotNamesFile} has only {content.BotNames.Count} names");
        }

        static void Fail(string entry, string problem) => throw new ContentException(GameContent.LevelsFile, entry, problem);
    }

    private static void CheckSkins(List<CharacterSkin> skins)
    {
        if (skins.Count == 0)
        {
            throw new ContentException(GameContent.SkinsFile, "holds no skins, but every new player wears skin 0");
        }
        for (var i = 0; i < skins.Count; i++)
        {
            // Code such as StoredProgressRepair uses a skin id directly as a list index. Requiring
            // id and position to match also rules out duplicates and gaps: ids 0, 2, 1 fail at
            // position 1.
            if (skins[i].id != i)
            {
                throw new ContentException(GameContent.SkinsFile, $"skin at position {i}", $"has id {skins[i].id}; a skin's id must be its position");
            }
        }
    }

    private static void CheckBotLooks(List<EnemySkinMesh> looks, List<CharacterSkin> skins)
    {
        // Equal counts also keep skins[i] in range in the loop below.
        if (looks.Count != skins.Count)
        {
            throw new ContentException(GameContent.BotLooksFile, $"holds {looks.Count} looks for {skins.Count} skins; every skin needs its own look, in the same order");
        }
        for (var i = 0; i < looks.Count; i++)
        {
            var entry = $"look {i}";
            // Catches lists of equal length whose order differs. The comparison is case-sensitive.
            if (looks[i].mesh != skins[i].playerMesh)
            {
                throw new ContentException(GameContent.BotLooksFile, entry, $"has mesh \"{looks[i].mesh}\", but skin {i} wears \"{skins[i].playerMesh}\"");
            }
            if (looks[i].material.Count < LookVariants)
            {
                throw new ContentException(GameContent.BotLooksFile, entry, $"has {looks[i].material.Count} materials, but a bot picks one of {LookVariants} colour variants");
            }
        }
    }

    private static void CheckArena(ArenaData arena, string entry)
    {
        var share = arena.generator.weaponPercent;
        // Written as a negated range so that NaN is refused too: each comparison with NaN is
        // false, so testing for below 0 or above 1 would let it through. Exactly 0 and exactly 1
        // pass.
        if (!(share >= 0f && share <= 1f))
        {
            Fail(entry, Invariant($"generator share {share} is outside 0 … 1"));
        }
        // An outer box of 20 × 20 with an inner box of 20 × 10 passes, because Z leaves room; an
        // inner box of 20 × 20 fails.
        if (!HasRingRoom(arena.obstacleRing))
        {
            Fail(entry, Invariant($"obstacle ring's inner box {Flat(arena.obstacleRing.outRange)} is not smaller than its outer box {Flat(arena.obstacleRing.range)} on any axis"));
        }
        var throwables = arena.throwables;
        // Spare spawn points are fine, and an arena without throwables passes with none.
        if (throwables.objTemplates.Count > throwables.spawnPoint.Count)
        {
            Fail(entry, $"has {throwables.objTemplates.Count} throwables, but only {throwables.spawnPoint.Count} spawn points for them");
        }
        if (arena.secretBox.variants.Count != SecretBoxData.VariantCount)
        {
            Fail(entry, $"has {arena.secretBox.variants.Count} secret box variants instead of {SecretBoxData.VariantCount}");
        }

        static void Fail(string entry, string problem) => throw new ContentException(GameContent.ArenasFile, entry, problem);
    }

    /// <summary>A ring point must lie outside the inner box on one axis, so one smaller axis is enough.</summary>
    private static bool HasRingRoom(ObstacleRingData ring) => ring.outRange.X < ring.range.X || ring.outRange.Z < ring.range.Z;

    /// <summary>
    /// Leaves out Y because the ring check compares only X and Z. Invariant formatting keeps a
    /// decimal point whatever the machine's culture.
    /// </summary>
    private static string Flat(Vector3 box) => Invariant($"{box.X} × {box.Z}");

    /// <summary>
    /// The index is the number a level's map field uses; the name alone might be empty or repeated.
    /// </summary>
    private static string ArenaEntry(int index, ArenaData arena) => $"arena {index} \"{arena.name}\"";
}
