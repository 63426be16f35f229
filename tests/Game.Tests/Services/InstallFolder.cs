namespace Game.Tests.Services;

/// <summary>The data folder of one installation, shared by the runs (restarts) of one test.</summary>
public sealed class InstallFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("game-services-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
