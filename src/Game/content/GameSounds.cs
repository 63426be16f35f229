/*
 * Builds the game's 22 audio clips from short recipes and hands them out through one shared
 * object. Effects and stings layer Tone values in a SoundBuilder at start offsets in seconds,
 * while the two music loops give note patterns and instrument tones to a StepSequencer; Build or
 * Render then turns each into a clip with a name and a peak level. Small factories such as Chip,
 * Lead and Brass return template tones that recipes adjust through with expressions. The
 * constructor runs each recipe once, waits for the music and only then fills the lists. Recipes
 * are static and read only this class's constants and envelopes, so none relies on another having
 * run.
 */
using Engine.Audio;

/// <summary>
/// Every sound of the game, synthesised in code the first time it is asked for and then shared
/// (clips never change). Levels leave headroom for the mix: the device sums every source as it
/// comes, so a blow's punches and knock-out landing together over the music must stay under full
/// scale. Fight effects sit highest, then stings, pickups and interface sounds, the music lowest.
/// </summary>
public sealed class GameSounds
{
    /// <summary>
    /// The peaks are handed to Build or Render as the last argument, so a clip's level is set by
    /// its group, while the Volume of each tone sets the balance between layers inside the clip.
    /// </summary>
    private const float EffectPeak = -12f;
    private const float StingPeak = -11f;
    private const float PickupPeak = -13f;
    private const float InterfacePeak = -15f;
    private const float MusicPeak = -17f;
    private const float EnginePeak = -12f;

    /// <summary>
    /// The factory must stay lazy. Run straight from a static initialiser, the constructor would
    /// wait for its music tasks while those tasks waited for this class's static fields to finish
    /// initialising, and neither would go on. Lazy also lets one thread build while others wait,
    /// and it keeps an exception from the factory and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<GameSounds> SharedSounds = new(() => new GameSounds());

    /// <summary>
    /// The four values are attack, decay, sustain and release. With a sustain of 0 the sound dies
    /// away by itself, so recipes replace Decay with the tone's own length to make the fade fill
    /// it.
    /// </summary>
    private static readonly Envelope Strike = new(0.002f, 0.3f, 0f, 0.04f);
    private static readonly Envelope Bell = new(0.002f, 1.2f, 0f, 0.2f);
    /// <summary>
    /// The sustain of 0.7 keeps the tone sounding after its decay, which suits sweeps and sung
    /// notes that Strike and Bell would let fade out.
    /// </summary>
    private static readonly Envelope Held = new(0.01f, 0.2f, 0.7f, 0.12f);

    // The two music loops take longest; they render on worker threads while the effects render here.
    internal GameSounds()
    {
        // Both tasks start before the first effect so that they overlap with the work below. They
        // write no field of this class; their clips come back only through Result.
        var home = Task.Run(MakeHomeMusic);
        var match = Task.Run(MakeMatchMusic);
        // The three punches share a peak, so strength is told by pitch, length and layer balance.
        // The light one falls from 260 to 91 with noise at 0.65; the heavy one falls from 150 to
        // 52.5 with noise at 0.8 and lasts more than twice as long.
        PunchLight = Punch("punch-light", 260f, 0.12f, 0.5f);
        PunchMedium = Punch("punch-medium", 200f, 0.18f, 0.75f);
        PunchHeavy = Punch("punch-heavy", 150f, 0.28f, 1f);
        Hit = MakeHit();
        KnockOut = MakeKnockOut();
        Coin = MakeCoin();
        CoinFly = MakeCoinFly();
        ButtonClick = MakeButtonClick();
        PopupOpen = MakePopupOpen();
        WinSting = MakeWinSting();
        LoseSting = MakeLoseSting();
        LevelUp = MakeLevelUp();
        Freeze = MakeFreeze();
        SecretBox = MakeSecretBox();
        Ding = MakeDing();
        Buzz = MakeBuzz();
        PowerUp = MakePowerUp();
        SpeedUp = MakeSpeedUp();
        Purchase = MakePurchase();
        KartEngine = MakeKartEngine();
        // Result blocks until the loop is rendered. If rendering threw, the exception surfaces
        // here wrapped in an AggregateException and the constructor fails with it.
        HomeMusic = home.Result;
        MatchMusic = match.Result;
        // The lists copy the property values as they are now, so they have to come after every
        // clip assignment; built earlier, they would hold nulls.
        Punches = [PunchLight, PunchMedium, PunchHeavy];
        Loops = [KartEngine, HomeMusic, MatchMusic];
        // Kept by hand: a new clip has to be added here as well as to its property, or code that
        // walks All will miss it.
        All =
        [
            PunchLight, PunchMedium, PunchHeavy, Hit, KnockOut, Coin, CoinFly, ButtonClick, PopupOpen, WinSting,
            LoseSting, LevelUp, Freeze, SecretBox, Ding, Buzz, PowerUp, SpeedUp, Purchase, KartEngine, HomeMusic, MatchMusic,
        ];
    }

    /// <summary>
    /// The first read runs the whole synthesis on the calling thread and returns only when the
    /// music is done too. InitScene reads it at start-up, so the wait falls there.
    /// </summary>
    public static GameSounds Shared => SharedSounds.Value;

    public AudioClip PunchLight { get; }

    public AudioClip PunchMedium { get; }

    public AudioClip PunchHeavy { get; }

    /// <summary>A fighter taking damage.</summary>
    public AudioClip Hit { get; }

    public AudioClip KnockOut { get; }

    public AudioClip Coin { get; }

    /// <summary>Coins flying to the counter.</summary>
    public AudioClip CoinFly { get; }

    public AudioClip ButtonClick { get; }

    public AudioClip PopupOpen { get; }

    public AudioClip WinSting { get; }

    public AudioClip LoseSting { get; }

    public AudioClip LevelUp { get; }

    public AudioClip Freeze { get; }

    public AudioClip SecretBox { get; }

    /// <summary>The bell at the end of a match.</summary>
    public AudioClip Ding { get; }

    /// <summary>Not enough coins.</summary>
    public AudioClip Buzz { get; }

    public AudioClip PowerUp { get; }

    public AudioClip SpeedUp { get; }

    public AudioClip Purchase { get; }

    /// <summary>The go-kart's engine; loops seamlessly.</summary>
    public AudioClip KartEngine { get; }

    /// <summary>Bright and relaxed; loops seamlessly.</summary>
    public AudioClip HomeMusic { get; }

    /// <summary>Driving and energetic; loops seamlessly.</summary>
    public AudioClip MatchMusic { get; }

    /// <summary>
    /// Ordered from light to heavy, so an index of 0 to 2 follows the strength of the blow.
    /// </summary>
    public IReadOnlyList<AudioClip> Punches { get; }

    /// <summary>The clips meant to play with looping on.</summary>
    public IReadOnlyList<AudioClip> Loops { get; }

    public IReadOnlyList<AudioClip> All { get; }

    // A falling sine for the thump, crunchy noise for the knuckles, a dull square for the body.
    private static AudioClip Punch(string name, float pitch, float length, float weight) => new SoundBuilder()
        .Add(new Tone { Frequency = pitch, EndFrequency = pitch * 0.35f, Duration = length, Envelope = Strike with { Decay = length } })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 7000f, EndFrequency = 1500f, Duration = length * 0.5f, LowPass = 3500f, Envelope = Strike with { Decay = length * 0.5f }, Volume = 0.5f + (0.3f * weight) })
        .Add(new Tone { Wave = Waveform.Square, Frequency = pitch * 0.6f, EndFrequency = pitch * 0.25f, Duration = length * 0.6f, LowPass = 900f, Envelope = Strike with { Decay = length * 0.6f }, Volume = 0.35f * weight })
        .Build(name, EffectPeak);

    /// <summary>
    /// Three layers start together and end in turn: the noise after 0.06 s, the square after 0.08 s
    /// and the low sine after 0.1 s, so the sharp part goes first and the thud is left. A tone that
    /// names no Wave is a sine.
    /// </summary>
    private static AudioClip MakeHit() => new SoundBuilder()
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 11000f, Duration = 0.06f, HighPass = 1500f, Envelope = Strike with { Decay = 0.06f } })
        .Add(new Tone { Wave = Waveform.Square, Frequency = 700f, EndFrequency = 250f, Duration = 0.08f, LowPass = 3000f, Envelope = Strike with { Decay = 0.08f }, Volume = 0.4f })
        .Add(new Tone { Frequency = 180f, EndFrequency = 90f, Duration = 0.1f, Envelope = Strike with { Decay = 0.1f }, Volume = 0.8f })
        .Build("hit", EffectPeak);

    // A boom, a crash and a whistle falling away.
    private static AudioClip MakeKnockOut() => new SoundBuilder()
        .Add(new Tone { Frequency = 120f, EndFrequency = 35f, Duration = 0.5f, Envelope = Strike with { Decay = 0.5f, Release = 0.1f } })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 8000f, EndFrequency = 2000f, Duration = 0.4f, LowPass = 2500f, Envelope = Strike with { Decay = 0.4f, Release = 0.1f }, Volume = 0.6f })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 1400f, EndFrequency = 200f, Duration = 0.6f, Envelope = Held, VibratoRate = 9f, VibratoDepth = 0.4f, Volume = 0.35f }, 0.05f)
        .Build("knock-out", EffectPeak);

    /// <summary>
    /// The second note starts at 0.07 s, just after the 0.06 s of the first, and is held longer so
    /// the sound ends on the higher pitch.
    /// </summary>
    private static AudioClip MakeCoin() => new SoundBuilder()
        .Add(Chip(Note.Frequency("B5"), 0.06f))
        .Add(Chip(Note.Frequency("E6"), 0.22f), 0.07f)
        .Build("coin", PickupPeak);

    /// <summary>
    /// The four notes start at 0, 0.045, 0.09 and 0.135 s, and the last runs to 0.18 s; the quiet
    /// sweep lasts 0.22 s and so spans the whole run.
    /// </summary>
    private static AudioClip MakeCoinFly() => Arpeggio(new SoundBuilder(), ["C6", "E6", "G6", "C7"], 0f, 0.045f)
        .Add(new Tone { Frequency = 600f, EndFrequency = 1800f, Duration = 0.22f, Envelope = Held, Volume = 0.3f })
        .Build("coin-fly", PickupPeak);

    /// <summary>
    /// Release is shortened along with Decay because Strike's 0.04 s release is longer than the
    /// whole 0.03 s click.
    /// </summary>
    private static AudioClip MakeButtonClick() => new SoundBuilder()
        .Add(new Tone { Frequency = 1500f, EndFrequency = 700f, Duration = 0.03f, Envelope = Strike with { Decay = 0.03f, Release = 0.01f } })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Duration = 0.01f, HighPass = 3000f, Envelope = Strike with { Decay = 0.01f, Release = 0.005f }, Volume = 0.3f })
        .Build("button-click", InterfacePeak);

    /// <summary>
    /// The rising triangle carries the pitch. The noise has a slow 0.05 s attack and no sustain, so
    /// it swells and fades like a breath instead of clicking at the start.
    /// </summary>
    private static AudioClip MakePopupOpen() => new SoundBuilder()
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 320f, EndFrequency = 760f, Duration = 0.14f, LowPass = 3000f, Envelope = Held with { Sustain = 0.3f, Release = 0.08f } })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Duration = 0.1f, LowPass = 2000f, HighPass = 400f, Envelope = new Envelope(0.05f, 0.1f, 0f, 0.05f), Volume = 0.4f })
        .Build("popup-open", InterfacePeak);

    // A rising fanfare landing on a shimmering major chord.
    private static AudioClip MakeWinSting()
    {
        // Four notes 0.11 s apart fill 0 to 0.44 s, which is why the chord below waits until 0.46
        // s. Changing the spacing or the number of notes means moving that offset too.
        var builder = Arpeggio(new SoundBuilder(), ["G4", "C5", "E5", "G5"], 0f, 0.11f);
        foreach (var note in (string[])["C5", "E5", "G5", "C6"])
        {
            // All four notes share one start time, so they sound as a chord rather than a second
            // run.
            builder.Add(Lead(Note.Frequency(note), 0.7f), 0.46f);
        }
        return builder.Build("win-sting", StingPeak);
    }

    // The sad trombone: three steps down and a long wobbling last note.
    private static AudioClip MakeLoseSting()
    {
        var builder = new SoundBuilder();
        string[] notes = ["G4", "F#4", "F4"];
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes start at 0, 0.32 and 0.64 s and last 0.24 s, which leaves 0.08 s between them
            // for separate steps.
            builder.Add(Brass(Note.Frequency(notes[i]), 0.24f), i * 0.32f);
        }
        // The last note starts at 0.96 s, the next 0.32 s step after the loop's three notes. Only
        // this one gets vibrato, since Brass itself sets none.
        return builder.Add(Brass(Note.Frequency("E4"), 0.8f) with { VibratoRate = 6f, VibratoDepth = 0.5f }, 0.96f)
            .Build("lose-sting", StingPeak);
    }

    /// <summary>
    /// Six notes of 0.06 s end at 0.36 s, exactly where the trembling C7 comes in; the offset has
    /// to follow any change to the run.
    /// </summary>
    private static AudioClip MakeLevelUp() => Arpeggio(new SoundBuilder(), ["C5", "E5", "G5", "C6", "E6", "G6"], 0f, 0.06f)
        .Add(Lead(Note.Frequency("C7"), 0.3f) with { TremoloRate = 14f, TremoloDepth = 0.5f, Volume = 0.5f }, 0.36f)
        .Build("level-up", StingPeak);

    // A cluster of high bells trembling, with crackling frost.
    private static AudioClip MakeFreeze()
    {
        var builder = new SoundBuilder();
        foreach (var note in (string[])["C7", "E7", "G7"])
        {
            // The three bells use the same tremolo rate and start together, so they tremble as one
            // cluster. The low Volume leaves room for three of them plus the layers below.
            builder.Add(new Tone { Frequency = Note.Frequency(note), Duration = 0.8f, Envelope = Bell with { Decay = 0.8f }, TremoloRate = 12f, TremoloDepth = 0.6f, Volume = 0.4f });
        }
        return builder
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 3000f, EndFrequency = 800f, Duration = 0.3f, HighPass = 2500f, Envelope = Held with { Release = 0.3f }, Volume = 0.3f })
            .Add(new Tone { Wave = Waveform.Triangle, Frequency = 3000f, EndFrequency = 1500f, Duration = 0.4f, Envelope = Held, Volume = 0.2f })
            .Build("freeze", StingPeak);
    }

    /// <summary>
    /// The parts are chained by time: the sweep fills 0 to 0.3 s, four notes of 0.05 s run from
    /// there to 0.5 s, and the two bells enter at 0.5 s. Moving one part means shifting those after
    /// it.
    /// </summary>
    private static AudioClip MakeSecretBox() => Arpeggio(new SoundBuilder(), ["E6", "G#6", "B6", "E7"], 0.3f, 0.05f)
        .Add(new Tone { Frequency = 400f, EndFrequency = 1600f, Duration = 0.3f, Envelope = Held, Volume = 0.5f })
        .Add(new Tone { Frequency = Note.Frequency("E6"), Duration = 0.6f, Envelope = Bell with { Decay = 0.6f }, TremoloRate = 8f, TremoloDepth = 0.4f, Volume = 0.5f }, 0.5f)
        .Add(new Tone { Frequency = Note.Frequency("B6"), Duration = 0.6f, Envelope = Bell with { Decay = 0.6f }, TremoloRate = 8f, TremoloDepth = 0.4f, Volume = 0.4f }, 0.5f)
        .Build("secret-box", StingPeak);

    // A bell: a fundamental and a few slightly stretched partials.
    private static AudioClip MakeDing()
    {
        var builder = new SoundBuilder();
        (float Ratio, float Volume)[] partials = [(1f, 1f), (2.01f, 0.45f), (3.02f, 0.2f), (4.2f, 0.1f)];
        foreach (var (ratio, volume) in partials)
        {
            // Dividing length and decay by the ratio makes higher partials die sooner, as on a
            // struck bell: ratio 1 lasts 1.2 s, 2.01 about 0.6 s and 4.2 about 0.29 s.
            builder.Add(new Tone { Frequency = Note.Frequency("A5") * ratio, Duration = 1.2f / ratio, Envelope = Bell with { Decay = 1.2f / ratio }, Volume = volume });
        }
        return builder.Build("ding", StingPeak);
    }

    private static AudioClip MakeBuzz()
    {
        // One tone is added twice, at 0 and 0.17 s. The release is cut from Held's 0.12 s to 0.03
        // s, well inside the 0.07 s gap, so the two pulses stay distinct.
        var pulse = new Tone { Wave = Waveform.Square, Frequency = 110f, Duration = 0.1f, LowPass = 1800f, Envelope = Held with { Release = 0.03f } };
        return new SoundBuilder().Add(pulse).Add(pulse, 0.17f).Build("buzz", PickupPeak);
    }

    /// <summary>
    /// Both layers climb to four times their starting pitch in the same 0.32 s, with the triangle
    /// starting and ending an octave above the square. Change their sweeps together to keep that
    /// interval.
    /// </summary>
    private static AudioClip MakePowerUp() => new SoundBuilder()
        .Add(new Tone { Wave = Waveform.Square, Frequency = 300f, EndFrequency = 1200f, Duration = 0.32f, Duty = 0.25f, LowPass = 5000f, Envelope = Held, VibratoRate = 16f, VibratoDepth = 0.6f })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 600f, EndFrequency = 2400f, Duration = 0.32f, Envelope = Held, Volume = 0.4f })
        .Build("power-up", PickupPeak);

    /// <summary>
    /// The attack of the noise is raised from 0.01 to 0.08 s so the rush swells in, while the saw
    /// beneath starts at once and gives the rise a pitch.
    /// </summary>
    private static AudioClip MakeSpeedUp() => new SoundBuilder()
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 2000f, EndFrequency = 12000f, Duration = 0.28f, HighPass = 1200f, Envelope = Held with { Attack = 0.08f }, Volume = 0.5f })
        .Add(new Tone { Wave = Waveform.Saw, Frequency = 200f, EndFrequency = 900f, Duration = 0.28f, LowPass = 2500f, Envelope = Held, Volume = 0.5f })
        .Build("speed-up", PickupPeak);

    /// <summary>
    /// The short notes start at 0 and 0.08 s, and the bell takes over at 0.16 s, when the second
    /// one's 0.08 s is up. It repeats that note's pitch, so the A6 seems to ring on.
    /// </summary>
    private static AudioClip MakePurchase() => new SoundBuilder()
        .Add(Chip(Note.Frequency("E6"), 0.06f))
        .Add(Chip(Note.Frequency("A6"), 0.08f), 0.08f)
        .Add(new Tone { Frequency = Note.Frequency("A6"), Duration = 0.5f, Envelope = Bell with { Decay = 0.5f }, Volume = 0.5f }, 0.16f)
        .Build("purchase", PickupPeak);

    // Whole-number harmonics and a whole-number putter over exactly one second repeat without a seam.
    private static AudioClip MakeKartEngine()
    {
        // Sets both the builder's length and each tone's duration, so the clip and its layers end
        // together. Every frequency and the tremolo rate must complete whole cycles in it: at 0.5
        // s the tremolo would make 12.5 cycles and the loop would jump.
        const float Length = 1f;
        var builder = new SoundBuilder(Length);
        (float Frequency, float Volume)[] harmonics = [(50f, 1f), (100f, 0.6f), (150f, 0.4f), (200f, 0.25f), (300f, 0.12f)];
        foreach (var (frequency, volume) in harmonics)
        {
            // The envelope holds full level with no attack or release, because a fade at either
            // end would be heard as a dip on every repeat.
            builder.Add(new Tone { Frequency = frequency, Duration = Length, Envelope = new Envelope(0f, 0f, 1f, 0f), TremoloRate = 25f, TremoloDepth = 0.35f, Volume = volume });
        }
        return builder.Build("kart-engine", EnginePeak);
    }

    // C, A minor, F, G at an easy walk: soft pulse, plucked arpeggio, a sung melody.
    private static AudioClip MakeHomeMusic() => new StepSequencer(100f)
        .Track(Bass(Waveform.Triangle, 1200f),
            "C3 - - . . . C3 . G2 - - . . . G2 . " +
            "A2 - - . . . A2 . E3 - - . . . E3 . " +
            "F2 - - . . . F2 . C3 - - . . . C3 . " +
            "G2 - - . . . G2 . D3 - - . B2 - . .")
        .Track(Pluck(Waveform.Triangle, 0.35f),
            "C4 . E4 . G4 . E4 . C5 . G4 . E4 . G4 . " +
            "A3 . C4 . E4 . C4 . A4 . E4 . C4 . E4 . " +
            "F3 . A3 . C4 . A3 . F4 . C4 . A3 . C4 . " +
            "G3 . B3 . D4 . B3 . G4 . D4 . B3 . . .")
        .Track(Lead(440f, 0.2f) with { Envelope = Held, VibratoRate = 5f, VibratoDepth = 0.12f, Volume = 0.6f },
            "E5 - - . G5 - - . A5 - G5 - E5 - - . " +
            "C5 - - . E5 - - . D5 - C5 - A4 - - . " +
            "A4 - C5 - F5 - - . E5 - D5 - C5 - - . " +
            "D5 - - . B4 - - . G4 - - - - . . .")
        .Track(Kick(0.9f), "x . . . . . . . x . x . . . . .")
        .Track(Hat(0.2f), ". . x . . . x . . . x . . . x .")
        .Track(Snare(0.3f), ". . . . o . . . . . . . o . . .")
        .Render("music-home", MusicPeak);

    // A minor, F, C, G at a run: octave-bouncing bass, sixteenth arpeggio, four on the floor.
    private static AudioClip MakeMatchMusic() => new StepSequencer(140f)
        .Track(Bass(Waveform.Saw, 900f),
            "A2 . A3 . A2 . A3 . A2 . A3 . A2 . A3 . " +
            "F2 . F3 . F2 . F3 . F2 . F3 . F2 . F3 . " +
            "C3 . C4 . C3 . C4 . C3 . C4 . C3 . C4 . " +
            "G2 . G3 . G2 . G3 . G2 . G3 . B2 . D3 .")
        .Track(Pluck(Waveform.Square, 0.3f) with { Duty = 0.25f, LowPass = 4000f },
            "A4 C5 E5 A5 G5 E5 C5 E5 A4 C5 E5 A5 G5 E5 C5 E5 " +
            "F4 A4 C5 F5 E5 C5 A4 C5 F4 A4 C5 F5 E5 C5 A4 C5 " +
            "E4 G4 C5 E5 D5 C5 G4 C5 E4 G4 C5 E5 D5 C5 G4 C5 " +
            "D5 B4 G4 B4 D5 B4 G4 B4 D5 B4 G4 B4 D5 G5 D5 .")
        .Track(Lead(440f, 0.2f) with { Wave = Waveform.Saw, LowPass = 2600f, Envelope = Held, VibratoRate = 6f, VibratoDepth = 0.1f, Volume = 0.35f },
            "A5 - - - - - E5 - - - A5 - B5 - C6 - " +
            "A5 - - - - - - - G5 - - - F5 - - - " +
            "G5 - - - - - E5 - - - G5 - C6 - - - " +
            "B5 - - - A5 - - - G5 - - - . . . .")
        .Track(Kick(1f), "x . . . x . . . x . . . x . . .")
        .Track(Snare(0.55f), ". . . . x . . . . . . . x . . .")
        .Track(Hat(0.22f), "o . x . o . x . o . x . o . x .")
        .Render("music-match", MusicPeak);

    /// <summary>
    /// Adds to the caller's builder and returns that same builder, so the call can open a chain. An
    /// empty note list adds nothing.
    /// </summary>
    private static SoundBuilder Arpeggio(SoundBuilder builder, string[] notes, float start, float spacing)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // Spacing is also the length of each note, so the run ends at start plus the note
            // count times spacing; callers place their next layer by that sum.
            builder.Add(Chip(Note.Frequency(notes[i]), spacing), start + (i * spacing));
        }
        return builder;
    }

    // The bright square of a coin or a fanfare note, doubled an octave down for body.
    private static Tone Chip(float frequency, float duration) => new()
    {
        Wave = Waveform.Square,
        Frequency = frequency,
        Duration = duration,
        LowPass = 6000f,
        Envelope = new Envelope(0.002f, 0.25f, 0.5f, 0.08f),
        Volume = 0.6f,
    };

    /// <summary>
    /// The release of 0.3 s, against Held's 0.12 s, lets sting notes ring out. Both music loops put
    /// Held back so that melody notes don't trail so far into the next ones, and their pitches come
    /// from the pattern.
    /// </summary>
    private static Tone Lead(float frequency, float duration) => new()
    {
        Wave = Waveform.Triangle,
        Frequency = frequency,
        Duration = duration,
        Envelope = Held with { Release = 0.3f },
        VibratoRate = 5.5f,
        VibratoDepth = 0.15f,
        Volume = 0.5f,
    };

    /// <summary>
    /// The low-pass at 1400 takes the edge off the saw, and the 0.04 s attack makes each note speak
    /// softly rather than strike.
    /// </summary>
    private static Tone Brass(float frequency, float duration) => new()
    {
        Wave = Waveform.Saw,
        Frequency = frequency,
        Duration = duration,
        LowPass = 1400f,
        Envelope = new Envelope(0.04f, 0.1f, 0.8f, 0.1f),
    };

    /// <summary>
    /// Sets no pitch or length, since it is only used as a sequencer instrument whose pattern names
    /// the notes. The sustain above 0 keeps long notes sounding.
    /// </summary>
    private static Tone Bass(Waveform wave, float lowPass) => new()
    {
        Wave = wave,
        LowPass = lowPass,
        Envelope = new Envelope(0.005f, 0.25f, 0.45f, 0.05f),
        Volume = 0.9f,
    };

    /// <summary>
    /// With a sustain of 0 a note fades within about 0.18 s however long its step is, which keeps
    /// the arpeggio from smearing under the melody.
    /// </summary>
    private static Tone Pluck(Waveform wave, float volume) => new()
    {
        Wave = wave,
        Envelope = new Envelope(0.003f, 0.18f, 0f, 0.05f),
        Volume = volume,
    };

    /// <summary>
    /// Drum patterns hold hit marks instead of note names, so the drum tones carry their own
    /// frequency and duration. Here the pitch drops from 150 to 45 in 0.1 s, giving a knock
    /// followed by a low thump.
    /// </summary>
    private static Tone Kick(float volume) => new()
    {
        Frequency = 150f,
        EndFrequency = 45f,
        SweepTime = 0.1f,
        Duration = 0.12f,
        Envelope = new Envelope(0.001f, 0.25f, 0f, 0.02f),
        Volume = volume,
    };

    /// <summary>
    /// The two filters keep the noise between 500 and 6000, leaving the lows to the kick and the
    /// highest part to the hat.
    /// </summary>
    private static Tone Snare(float volume) => new()
    {
        Wave = Waveform.Noise,
        Frequency = 20000f,
        Duration = 0.04f,
        LowPass = 6000f,
        HighPass = 500f,
        Envelope = new Envelope(0.001f, 0.14f, 0f, 0.04f),
        Volume = volume,
    };

    /// <summary>
    /// Only a high-pass is set, so what stays is the hiss above 6000. The 0.04 s decay, against the
    /// snare's 0.14 s, keeps it a tick.
    /// </summary>
    private static Tone Hat(float volume) => new()
    {
        Wave = Waveform.Noise,
        Frequency = 20000f,
        Duration = 0.02f,
        HighPass = 6000f,
        Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f),
        Volume = volume,
    };
}
