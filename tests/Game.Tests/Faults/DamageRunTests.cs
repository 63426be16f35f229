using System.Diagnostics;
using Game.Tests.Fixtures;

namespace Game.Tests.Faults;

/// <summary>
/// Every case of tools/faults/damage-runs.sh, one row each: the real game on a known save in
/// surroundings that go wrong must keep what it should and say so.
/// </summary>
public sealed class DamageRunTests
{
    // These need a small tmpfs, a read-only mount or another user, which only root can have.
    private static readonly HashSet<string> NeedRoot = new(StringComparer.Ordinal) { "full-disk", "nearly-full-disk", "read-only-folder", "save-of-another-user" };

    public static TheoryData<string> Cases => [.. RunScript("--list").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(name => !NeedRoot.Contains(name))];

    public static TheoryData<string> RootCases => [.. NeedRoot];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_case_keeps_what_it_should(string name) => AssertKept(name);

    [RootTheory]
    [MemberData(nameof(RootCases))]
    public void The_case_on_a_small_or_read_only_disk_or_of_another_user_keeps_what_it_should(string name) => AssertKept(name);

    private static void AssertKept(string name)
    {
        var (code, output) = RunScript(name);

        Assert.True(code == 0, output);
        Assert.Contains($"{name}: kept", output, StringComparison.Ordinal);
    }

    private static (int Code, string Output) RunScript(string argument)
    {
        var start = new ProcessStartInfo(Path.Combine(RepositoryFolder.Root, "tools", "faults", "damage-runs.sh"));
        start.ArgumentList.Add(argument);
        start.Environment["GAME_APP"] = Path.Combine(GameProcess.InstallFolder, "Game.App.dll");
        start.Environment["STORE_WRITER"] = Path.Combine(GameProcess.InstallFolder, "StoreWriter.dll");
        var (code, output, errors) = ProcessOutput.Run(start, Timeout.InfiniteTimeSpan);
        return (code, output + errors);
    }
}
