using Engine.Audio;
using Engine.Core;
using Game.Tests.Fixtures;
using TekoSDK.Utility;

namespace Game.Tests.Sound;

/// <summary>A headless game with a sound manager and a music player as the start-up scene holds them.</summary>
public sealed class SoundRig : IDisposable
{
    public SoundRig()
    {
        var holder = new GameObject("audio");
        holder.AddComponent<DontDestroyOnload>();
        Sound = holder.AddComponent<SoundManager>();
        Music = holder.AddComponent<MusicPlayer>();
        Sound.FillFrom(GameSounds.Shared);
        Music.FillFrom(GameSounds.Shared);
    }

    public GameTestHost Game { get; } = new();

    public SoundManager Sound { get; }

    public MusicPlayer Music { get; }

    public GlobalData Settings => DataManager.Instance.globalData;

    public IReadOnlyList<PlayRecord> Played => ((NullAudioBackend)AudioSystem.Of(Game.Runtime).Backend).Played;

    public IEnumerable<string> PlayedClips => Played.Select(p => p.ClipName);

    /// <summary>The channel index of every effect played so far.</summary>
    public IEnumerable<int> PlayedChannels => Played.Select(p => Array.IndexOf(Sound.chanels, p.Source));

    /// <summary>Silence of the given length: only which clip sounds where matters here.</summary>
    public static AudioClip Clip(string name, float seconds = 0.5f) =>
        new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    public void Dispose() => Game.Dispose();
}
