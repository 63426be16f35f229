using System.Collections;
using Engine.Audio;
using TekoSDK.Singleton;

namespace TekoSDK.Utility;

/// <summary>
/// The background music on one source: a home track and a match track. Fades step by real frame
/// time, so they go on while the game is paused, and the newest fade always wins.
/// </summary>
public sealed class MusicPlayer : Teko_PersistentSingleton<MusicPlayer>
{
    private const float MaxSpeed = 3f;

    // A fade asked for before the first frame has no frame time to size its step by.
    private const float FallbackFrameTime = 1f / 60f;

    private const float SilentVolume = 1e-6f;

    public AudioSource? audioSource;

    public AudioClip? musicHome;

    public AudioClip? musicGame;

    public float currVolume = 1f;

    private RoutineHandle fade;

    private static bool IsMusicOn => DataManager.Instance.globalData.IsMusicOn;

    // Created on the holder when the scene gave none, so an on-demand player still works.
    private AudioSource Source => audioSource.IsAlive() ? audioSource : audioSource = GameObject.AddComponent<AudioSource>();

    /// <summary>Scene data from the game's clip catalogue: both tracks, looping.</summary>
    public void FillFrom(GameSounds sounds)
    {
        musicHome = sounds.HomeMusic;
        musicGame = sounds.MatchMusic;
        Source.Loop = true;
    }

    public void SetUpHomeMusic() => Source.Clip = musicHome;

    public void SetUpGameMusic() => Source.Clip = musicGame;

    public void SetupAudioMusic(MUSIC_TYPE tYPE)
    {
        if (tYPE == MUSIC_TYPE.GAME)
        {
            SetUpGameMusic();
        }
        else
        {
            SetUpHomeMusic();
        }
    }

    public void PlayMusic()
    {
        if (IsMusicOn)
        {
            Source.Play();
        }
    }

    public void PauseMusic() => Source.Pause();

    /// <summary>Fades out over about <paramref name="sec"/> seconds, then pauses.</summary>
    public void SmoothPause(float sec, bool resetPosition) => StartFade(FadeOut(sec, resetPosition));

    /// <summary>Starts the music (when the setting allows) and fades it in over about <paramref name="sec"/> seconds.</summary>
    public void SmoothPlay(float sec) => StartFade(FadeIn(sec));

    public void SetVolume(float volume)
    {
        Source.Volume = volume;
        currVolume = volume;
    }

    public float GetVolume() => currVolume;

    public void SetPosition(float position, bool andStop)
    {
        Source.Time = position;
        if (andStop)
        {
            Source.Pause();
        }
        else
        {
            Source.Play();
        }
    }

    public float GetPosition() => Source.Time;

    public bool IsPlaying() => Source.IsPlaying;

    public void SetSpeed(float speed) => Source.Pitch = MathF.Min(speed, MaxSpeed);

    protected override void Awake()
    {
        base.Awake();
        Source.PlayOnAwake = false;
    }

    protected override void OnDisable() => StopRoutine(fade);

    private void StartFade(IEnumerator routine)
    {
        StopRoutine(fade);
        fade = StartRoutine(routine);
    }

    private IEnumerator FadeOut(float sec, bool resetPosition)
    {
        var ramp = Ramp(currVolume, 0f, sec);
        while (ramp.MoveNext())
        {
            yield return null;
        }
        Silence(resetPosition);
    }

    // Interrupting a fade-out climbs back only to the volume it had reached; after a full one, to 1.
    private IEnumerator FadeIn(float sec)
    {
        PlayMusic();
        if (!IsMusicOn)
        {
            SetVolume(0f);
            yield break;
        }
        var target = MathF.Abs(currVolume) < SilentVolume ? 1f : currVolume;
        if (target > 0f)
        {
            var ramp = Ramp(0f, target, sec);
            while (ramp.MoveNext())
            {
                yield return null;
            }
        }
        SetVolume(target);
    }

    // One volume step per frame; the step is sized once, from the frame the fade starts in.
    private IEnumerator Ramp(float start, float target, float sec)
    {
        if (!(sec > 0f))
        {
            yield break;
        }
        var frame = Time.UnscaledDeltaTime;
        var step = (frame > 0f ? frame : FallbackFrameTime) / sec;
        for (var t = 0f; t < 1f;)
        {
            t += step;
            SetVolume(start + ((target - start) * MathF.Min(t, 1f)));
            yield return null;
        }
    }

    // A rewound source is left playing at volume 0, so the next fade-in starts the track from the top.
    private void Silence(bool resetPosition)
    {
        Source.Pause();
        SetVolume(0f);
        if (resetPosition)
        {
            SetPosition(0f, false);
        }
    }
}
