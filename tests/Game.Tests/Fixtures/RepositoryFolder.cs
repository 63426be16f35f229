namespace Game.Tests.Fixtures;

/// <summary>The checkout the tests were built from, for the tools and sources they read.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("the tests run outside the repository");
    }
}
