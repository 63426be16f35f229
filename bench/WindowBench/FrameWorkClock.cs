using System.Diagnostics;
using Engine.Core;
using Engine.Input;

namespace WindowBench;

/// <summary>
/// Times the game thread's own part of a frame, from the input poll that opens it to the end of
/// the drawing calls; the buffer swap after it, where the software renderer does its rasterising,
/// is left out. Sits between the runtime and the window's input and drawer, and counts what the
/// input poll and the drawing allocate, to tell them from the update's bytes.
/// </summary>
internal sealed class FrameWorkClock : IInputSource, IFrameDrawer
{
    private readonly IInputSource? input;
    private readonly IFrameDrawer? drawer;
    private long frameStart;
    private long drawStart;

    private FrameWorkClock(IInputSource? input, IFrameDrawer? drawer)
    {
        this.input = input;
        this.drawer = drawer;
    }

    /// <summary>The game-thread work of the last drawn frame.</summary>
    public double LastMilliseconds { get; private set; }

    /// <summary>The part of it before drawing: physics, behaviours, routines, tweens, animation.</summary>
    public double LastUpdateMilliseconds { get; private set; }

    /// <summary>Bytes the game thread allocated in input polls since the start.</summary>
    public long InputBytes { get; private set; }

    /// <summary>Bytes the game thread allocated in drawing since the start (the UI included).</summary>
    public long DrawBytes { get; private set; }

    /// <summary>Wraps what the host has hooked in; call once the window is open.</summary>
    public static FrameWorkClock Install(GameRuntime runtime)
    {
        var clock = new FrameWorkClock(runtime.InputSource, runtime.Drawer);
        runtime.InputSource = clock;
        runtime.Drawer = clock;
        return clock;
    }

    public void Poll(InputState state)
    {
        frameStart = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        input?.Poll(state);
        InputBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    public void Draw(GameRuntime runtime)
    {
        drawStart = Stopwatch.GetTimestamp();
        LastUpdateMilliseconds = Stopwatch.GetElapsedTime(frameStart, drawStart).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        drawer?.Draw(runtime);
        DrawBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        LastMilliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
    }
}
