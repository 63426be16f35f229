namespace Platform.Tests.Fixtures;

/// <summary>A data folder shared by several runs (restarts) of one test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("platform-tests-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
