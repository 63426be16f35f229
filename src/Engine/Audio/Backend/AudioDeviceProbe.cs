namespace Engine.Audio.Backend;

/// <summary>
/// Looks for a sound device before raylib does: on Linux, asking where there is none fills the
/// console with the sound library's complaints, when one line of ours says it all.
/// </summary>
internal static class AudioDeviceProbe
{
    /// <summary>False only when there is surely nothing to play on; elsewhere raylib has the last word.</summary>
    public static bool MayHaveDevice() => !OperatingSystem.IsLinux() || HasSoundCard() || HasSoundServer();

    private static bool HasSoundCard() =>
        Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcmC*").Any();

    private static bool HasSoundServer()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
