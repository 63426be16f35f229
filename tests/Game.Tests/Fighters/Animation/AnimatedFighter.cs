/*
 * Puts a fighter together on a headless game so animation tests can drive it and read the result.
 * The host is created first, as the objects are built inside its game. The recorder, model and
 * effects are attached before the skin is worn, and one frame then runs, so callers get a started
 * fighter. Disposing it ends the game.
 */
using Engine.Core;
using Game.Tests.Fixtures;

namespace Game.Tests.Fighters.Animation;

/// <summary>A headless fighter wearing a skin, with its model, effects and a clip-event recorder.</summary>
public sealed class AnimatedFighter : IDisposable
{
    private readonly GameTestHost game = new();

    public AnimatedFighter(BodyShape body = BodyShape.Chunky)
    {
        Fighter = new GameObject("fighter");
        Events = Fighter.AddComponent<ClipEventRecorder>();
        Model = Fighter.AddComponent<PlayerModelling>();
        Effects = FighterEffects.AddTo(Fighter);
        Model.Wear(new FighterSkin { Body = body });
        game.Frames(1);
    }

    public GameObject Fighter { get; }

    public ClipEventRecorder Events { get; }

    public PlayerModelling Model { get; }

    public EffectController Effects { get; }

    /// <summary>
    /// Read through the model on each use, so it is whatever animator the model holds at that
    /// moment.
    /// </summary>
    public Engine.Animation.Animator Animator => Model.modelAnimator!;

    public GameRuntime Runtime => game.Runtime;

    public float FrameTime => game.Host.FrameTime;

    public void Frames(int count) => game.Frames(count);

    public void Seconds(float seconds) => game.Host.RunSeconds(seconds);

    public void Dispose() => game.Dispose();
}
