/*
 * Records a short headless session to a file, plays it back on a second host and compares the two
 * frame by frame. Record produces both the file and the expected lines, and Describe turns a frame
 * into text on both sides, so only state printed there is compared. The other tests damage such a
 * recording to see it refused, or measure what recording allocates.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Input;
using Engine.Replays;
using Engine.Storage;
using Engine.UI;

namespace Engine.Tests.Replays;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Values differ from their defaults and cover both kinds of store entry, non-ASCII text and a
    /// local time, so a field lost on the way to disk shows up.
    /// </summary>
    private static readonly ReplayHeader Header = new()
    {
        Seed = 77,
        ContentVersion = "c0ffee",
        StartTime = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Local),
        Settings = new Dictionary<string, string> { ["scene"] = "Game", ["ads"] = "fill=1" },
        Store = [new StoreEntry("level", 3L), new StoreEntry("name", "小明")],
        Files = new Dictionary<string, byte[]> { ["remote-config.json"] = [1, 2, 3] },
    };

    private readonly string folder = Directory.CreateTempSubdirectory("replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Playback_gives_every_frame_the_time_pause_screen_and_input_it_had_when_recorded()
    {
        var path = Record(out var recorded);

        var replay = ReplayReader.Load(path);
        using var host = new HeadlessHost();
        var playback = new InputPlayback(replay);
        host.Runtime.InputSource = playback;
        var played = new List<string>();
        // Pause state and screen size are never set on this host by the test, so the lines can
        // only match if playback applies them before the frame runs.
        while (playback.TryBeginFrame(host.Runtime, out var deltaTime))
        {
            host.Runtime.RunFrame(deltaTime);
            played.Add(Describe(host.Runtime));
        }

        Assert.Equal(recorded, played);
        // The hash is the 42 that Record hands to Finish.
        Assert.Equal(42UL, replay.RecordedHash);
        // Kind is compared on its own because DateTime equality ignores it.
        Assert.Equal(
            (Header.Seed, Header.ContentVersion, Header.StartTime, Header.StartTime.Kind),
            (replay.Header.Seed, replay.Header.ContentVersion, replay.Header.StartTime, replay.Header.StartTime.Kind));
        // Sorted first, since a dictionary promises no order.
        Assert.Equal(Header.Settings.OrderBy(p => p.Key), replay.Header.Settings.OrderBy(p => p.Key));
        Assert.Equal(Header.Store, replay.Header.Store);
        Assert.Equal(Header.Files["remote-config.json"], replay.Header.Files["remote-config.json"]);
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_refused_as_a_replay_error()
    {
        var bytes = File.ReadAllBytes(Record(out _));
        var cut = Path.Combine(folder, "cut.rec");

        // Tries each length from the empty file to one byte short of the whole.
        for (var length = 0; length < bytes.Length; length++)
        {
            File.WriteAllBytes(cut, bytes[..length]);
            Assert.Throws<ReplayFormatException>(() => ReplayReader.Load(cut));
        }
    }

    [Theory]
    [InlineData("version", "format 9")]
    [InlineData("trailing", "end record does not match")]
    [InlineData("magic", "not a replay file")]
    public void A_damaged_file_is_refused_with_what_is_wrong(string damage, string expected)
    {
        var path = Record(out _);
        var bytes = File.ReadAllBytes(path).ToList();
        switch (damage)
        {
            // The format version is read from offset 8; 9 is a version the reader refuses by
            // number.
            case "version": bytes[8] = 9; break;
            case "trailing": bytes.Add(0); break;
            default: bytes[0] = (byte)'X'; break;
        }
        File.WriteAllBytes(path, [.. bytes]);

        var error = Assert.Throws<ReplayFormatException>(() => ReplayReader.Load(path));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Recording_a_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        using var writer = ReplayWriter.Create(Path.Combine(folder, "quiet.rec"), Header);
        host.Runtime.InputSource = new InputRecorder(host.Input, writer, host.Runtime);
        host.Input.Hold(Key.W);
        host.Input.PointerTo(new Vector2(3f, 4f), true);
        // Warm-up frames let one-time costs, such as first-call setup and buffer growth, happen
        // before the measurement.
        host.RunFrames(60);

        // This counter covers the current thread and does not drop when garbage is collected, so a
        // zero difference means that nothing was allocated here in between.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Four frames of mixed input with changing frame times, a pause and a resized screen.</summary>
    private string Record(out List<string> seen)
    {
        var path = Path.Combine(folder, "input.rec");
        seen = [];
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var input = host.Input;
        // The inner block closes the writer before the path is returned, so callers can read the
        // finished file.
        using (var writer = ReplayWriter.Create(path, Header))
        {
            runtime.InputSource = new InputRecorder(input, writer, runtime);
            input.Hold(Key.W);
            input.PointerTo(new Vector2(10f, 20f), true);
            input.GamepadStick = new Vector2(0.5f, -1f);
            input.TypeText("好a");
            Frame(host, 1f / 60f, seen);

            input.Tap(Key.Space);
            input.PointerTo(new Vector2(30f, 40f), false);
            UiSystem.Of(runtime).ScreenSize = new Vector2(800f, 600f);
            Frame(host, 0.05f, seen);

            // The paused frame carries a release and a click, which must be recorded even though
            // the application is paused.
            runtime.SetApplicationPaused(true);
            input.Release(Key.W);
            input.Click(new Vector2(5f, 6f));
            Frame(host, 0.25f, seen);

            runtime.SetApplicationPaused(false);
            // No new input is given here, so one-frame states such as pressed and released are
            // seen to lapse.
            Frame(host, 0.01f, seen);
            writer.Finish(42);
        }
        return path;
    }

    private static void Frame(HeadlessHost host, float frameTime, List<string> seen)
    {
        // The host takes its step from FrameTime, so it has to be set before the frame runs.
        host.FrameTime = frameTime;
        host.RunFrames(1);
        seen.Add(Describe(host.Runtime));
    }

    private static string Describe(GameRuntime runtime)
    {
        var input = runtime.Input;
        // Invariant formatting keeps the text independent of the machine's culture, and floats
        // print with enough digits that equal text means equal values.
        return string.Create(CultureInfo.InvariantCulture,
            $"dt {runtime.Time.UnscaledDeltaTime} paused {runtime.ApplicationPaused} screen {UiSystem.Of(runtime).ScreenSize} " +
            $"pointer {input.PointerPosition} down {input.PointerDown} pressed {input.PointerPressed} released {input.PointerReleased} " +
            $"stick {input.GamepadStick} W {input.IsDown(Key.W)}/{input.WasReleased(Key.W)} space {input.WasPressed(Key.Space)} " +
            $"typed \"{string.Concat(input.TypedCharacters)}\"");
    }
}
