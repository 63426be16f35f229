using Engine.Core;
using Engine.Input;

namespace Engine.Hosts;

/// <summary>
/// Runs the game with no window, GPU or audio device: a fixed frame time, scripted input, as
/// fast as the CPU allows. Tests, benchmarks and the soak run use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(ulong seed = 1, float frameTime = DefaultFrameTime, GameRuntime? runtime = null)
    {
        FrameTime = frameTime;
        Runtime = runtime ?? new GameRuntime(seed);
        Runtime.InputSource = Input;
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    public float FrameTime { get; set; }

    /// <summary>Runs frames until the count is reached or the game asks to quit; returns frames run.</summary>
    public int RunFrames(int frames)
    {
        var ran = 0;
        while (ran < frames && !Runtime.App.QuitRequested)
        {
            Runtime.RunFrame(FrameTime);
            ran++;
        }
        return ran;
    }

    /// <summary>Runs the timeline's frames until it ends or the game asks to quit; returns frames run.</summary>
    public int Play(IFrameTimeline timeline)
    {
        var ran = 0;
        while (!Runtime.App.QuitRequested && timeline.TryBeginFrame(Runtime, out var deltaTime))
        {
            Runtime.RunFrame(deltaTime);
            ran++;
        }
        return ran;
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs until the condition holds (checked after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Runtime.RunFrame(FrameTime);
            if (condition())
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose() => Runtime.Dispose();
}
