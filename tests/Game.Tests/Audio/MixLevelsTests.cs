using Engine.Audio;
using Engine.Core;
using Game.Tests.Sound;
using TekoSDK.Utility;

namespace Game.Tests.Audio;

/// <summary>
/// What the player hears, measured: the game's sounds played through the sound manager, the music
/// player and the go-kart, mixed offline, written to a 16-bit WAV and read back.
/// </summary>
public sealed class MixLevelsTests : IDisposable
{
    // The loudest any mix may reach: under full scale, with room for resampling on the device.
    private const float Ceiling = -1f;

    // Quieter than this the music would be lost under a room's noise.
    private const float MusicFloor = -30f;

    private const float MusicSeconds = 4f;

    private readonly SoundRig rig = new();
    private readonly string folder = Directory.CreateTempSubdirectory("mix-levels-").FullName;

    public static TheoryData<string> Effects =>
        [.. GameSounds.Shared.All.Where(c => !GameSounds.Shared.Loops.Contains(c)).Select(c => c.Name)];

    public static TheoryData<MUSIC_TYPE> Tracks => [MUSIC_TYPE.HOME, MUSIC_TYPE.GAME];

    public static TheoryData<string, bool, string[]> BusyMoments => new()
    {
        // One blow: the fist's touch and the hurt both punch, and the knock-out booms with them.
        { "a knock-out blow on the kart", true, ["punch-heavy", "punch-heavy", "knock-out"] },
        { "every punch and a knock-out in one frame", false, ["punch-heavy", "punch-medium", "punch-light", "knock-out"] },
        { "a box reward in a brawl", false, ["punch-heavy", "knock-out", "coin", "power-up"] },
        { "the end of a match", false, ["ding", "win-sting", "level-up"] },
    };

    public void Dispose()
    {
        rig.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Both_music_loops_are_heard_without_clipping(MUSIC_TYPE track)
    {
        PlayMusic(track);

        var peak = HeardPeak(MusicSeconds);

        Assert.InRange(peak, MusicFloor, Ceiling);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_rises_above_the_music_without_clipping(string name)
    {
        var clip = Clip(name);
        var music = LouderMusicPeak();

        rig.Sound.PlaySingleSound(clip);
        var peak = HeardPeak(clip.Length);

        Assert.True(peak >= music, $"{name} peaks at {peak:0.0} dBFS, under the music's {music:0.0}");
        Assert.True(peak <= Ceiling, $"{name} peaks at {peak:0.0} dBFS");
    }

    [Theory]
    [MemberData(nameof(BusyMoments))]
    public void The_busiest_moments_over_the_match_music_do_not_clip(string moment, bool onKart, string[] effects)
    {
        PlayMusic(MUSIC_TYPE.GAME);
        if (onKart)
        {
            StartKartEngine();
        }

        // All in one frame, so their attacks line up: the worst case of each moment.
        foreach (var effect in effects)
        {
            rig.Sound.PlaySingleSound(Clip(effect));
        }
        var peak = HeardPeak(2f);

        Assert.True(peak <= Ceiling, $"{moment} peaks at {peak:0.0} dBFS");
    }

    private static AudioClip Clip(string name) => GameSounds.Shared.All.Single(c => c.Name == name);

    // Music is heard at full volume once faded in, as the music test measures.
    private static float LouderMusicPeak() =>
        MathF.Max(GameSounds.Shared.HomeMusic.PeakDecibels, GameSounds.Shared.MatchMusic.PeakDecibels);

    // As a screen starts it: the fade-in runs to full volume.
    private void PlayMusic(MUSIC_TYPE track)
    {
        rig.Music.SetupAudioMusic(track);
        rig.Music.SmoothPlay(0.1f);
        rig.Seconds(0.3f);
    }

    private void StartKartEngine()
    {
        var kart = GoKartTemplate.Build(new GameObject("Rider").Transform, null, null);
        kart.GameObject.SetActive(true);
    }

    private float HeardPeak(float seconds)
    {
        var path = Path.Combine(folder, "mix.wav");
        AudioSystem.Of(rig.Game.Runtime).RenderMix("mix", seconds).WriteWav(path);
        return AudioClip.ReadWav(path).PeakDecibels;
    }
}
