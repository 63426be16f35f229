/*
 * One recorder takes the place of several frame stages and writes to the journal keyed by the
 * runtime, the same one the probes use, so stage calls and callbacks form a single ordered list.
 */
using Engine.Core;
using Engine.Input;
using Engine.Timing;

namespace Engine.Tests.Core.Fixtures;

/// <summary>Stands in for the input, physics, tween and drawing stages and journals each call.</summary>
public sealed class StageRecorder : IInputSource, IPhysicsSimulation, IFrameSystem, IFrameDrawer
{
    private readonly CallbackJournal journal;

    private StageRecorder(CallbackJournal journal)
    {
        this.journal = journal;
    }

    /// <summary>
    /// Input source, physics and drawer are replaced, while the tween stage gains the recorder as a
    /// system.
    /// </summary>
    public static void Install(GameRuntime runtime)
    {
        var recorder = new StageRecorder(CallbackJournal.Of(runtime));
        runtime.InputSource = recorder;
        runtime.Physics = recorder;
        runtime.Drawer = recorder;
        runtime.AddSystem(FrameStage.Tweens, recorder);
    }

    public void Poll(InputState state) => journal.Add("input");

    /// <summary>
    /// Nothing moves; one entry marks one physics step.
    /// </summary>
    public void Step(float stepSeconds) => journal.Add("physics");

    public void Tick(GameTime time) => journal.Add("tweens");

    public void Draw(GameRuntime runtime) => journal.Add("draw");
}
