namespace Game.Tests.App;

public sealed class StartupWorkTests : IDisposable
{
    private readonly string installDir = Directory.CreateTempSubdirectory("install-").FullName;

    public void Dispose() => Directory.Delete(installDir, recursive: true);

    // The launcher turns exactly this exception into its one line and exit code; a wrapped one would escape it.
    [Fact]
    public void Content_that_cannot_be_read_on_the_worker_reaches_the_caller_as_the_content_error_itself()
    {
        var work = StartupWork.Begin(installDir, SCENE_NAME.Game);

        var error = Assert.Throws<ContentException>(work.Content);
        Assert.Contains("missing", error.Message);
    }
}
