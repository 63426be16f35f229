/*
 * Holds the state of one running game and advances it a frame at a time through RunFrame. Register
 * files each new component, and sorts behaviours into per-callback lists by their callback mask;
 * Awaken gives the creation step, RunStarts the start step, and RunEach calls only behaviours that
 * have started. Destruction marks objects and components but leaves them in these lists until
 * Compact sweeps them out in EndFrame. The callback loops depend on that: they walk by index up to
 * a count taken beforehand, so callbacks may add or destroy behaviours meanwhile.
 */
using System.Buffers;
using Engine.App;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// One running game: objects, scenes, time, routines and the frame loop. Hosts own one and call
/// <see cref="RunFrame"/>; game code reaches it through the static facades of its thread.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    /// <summary>Physics steps one frame may run; a longer hitch slows the game instead of spiralling.</summary>
    private const int MaxPhysicsStepsPerFrame = 8;

    /// <summary>
    /// Each thread has its own value, so a runtime made on one thread is unknown on another until
    /// MakeCurrent is called there.
    /// </summary>
    [ThreadStatic]
    private static GameRuntime? current;

    /// <summary>
    /// Kept in registration order, which decides what FindObjectOfType returns first.
    /// </summary>
    private readonly List<Component> components = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<Behaviour> updates = [];
    private readonly List<Behaviour> lateUpdates = [];
    private readonly List<Behaviour> fixedUpdates = [];
    private readonly List<Behaviour> pauseListeners = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<IFrameSystem> tweenSystems = [];
    private readonly List<IFrameSystem> animationSystems = [];
    private long creationCounter;
    /// <summary>
    /// Set by DestroyNow, so frames in which nothing was destroyed skip the sweep over the lists.
    /// </summary>
    private bool needsCompaction;

    public GameRuntime(ulong seed = 1, Func<DateTime>? clock = null)
    {
        Clock = new EngineClock(clock);
        Log = new DebugLog(() => Clock.Now);
        Random = new GameRandom(seed);
        Time = new GameTime();
        // The services from here on receive a runtime that is still being built: their
        // constructors may use only what is assigned above them, so the order matters.
        DelayedCalls = new DelayedCallScheduler(this);
        Routines = new RoutineScheduler(this);
        Construction = new ConstructionBatch(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        App = new AppServices(Log);
        MakeCurrent();
    }

    /// <summary>The runtime of this thread, or null before one exists.</summary>
    public static GameRuntime? Current => current;

    public DebugLog Log { get; }

    public EngineClock Clock { get; }

    public GameRandom Random { get; }

    public GameTime Time { get; }

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; }

    public AppServices App { get; }

    /// <summary>The persistent save store; the host opens it (tests use one in a temporary folder).</summary>
    public KeyValueStore? Store { get; set; }

    public InputState Input { get; } = new();

    /// <summary>Fills <see cref="Input"/> at the start of every frame; null leaves it untouched.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>The physics world stepped inside each physics step; null runs steps without one.</summary>
    public IPhysicsSimulation? Physics { get; set; }

    /// <summary>Draws the frame between the after-movement callbacks and end-of-frame work; null when headless.</summary>
    public IFrameDrawer? Drawer { get; set; }

    internal DelayedCallScheduler DelayedCalls { get; }

    internal RoutineScheduler Routines { get; }

    internal ConstructionBatch Construction { get; }

    internal RunLocalStore Locals { get; } = new();

    public static GameRuntime Require() =>
        current ?? throw new InvalidOperationException("no game runtime on this thread: create a GameRuntime (or a host) first");

    public void MakeCurrent() => current = this;

    /// <summary>
    /// One frame: physics steps due → start → per-frame → routines and delayed calls → after-movement
    /// → drawing → deferred destruction and scene activation.
    /// </summary>
    public void RunFrame(float deltaTime)
    {
        // Hosts may run several runtimes in turn on one thread; the static facades must resolve to
        // the one whose frame this is.
        MakeCurrent();
        Time.BeginFrame(deltaTime);
        Input.BeginFrame();
        InputSource?.Poll(Input);
        // Runs ahead of RunStarts, so a behaviour that starts in this frame gets its first
        // per-frame callback now but its first physics callback in a later frame at the earliest.
        RunPhysicsSteps();
        RunStarts();
        RunEach(updates, CallbackMask.Update);
        Routines.ResumeFrameWaiters();
        DelayedCalls.RunDue();
        TickSystems(tweenSystems);
        TickSystems(animationSystems);
        RunEach(lateUpdates, CallbackMask.LateUpdate);
        Drawer?.Draw(this);
        // Objects queued with Destroy are still whole while the frame is drawn; they go only here.
        EndFrame();
    }

    public void AddSystem(FrameStage stage, IFrameSystem system) =>
        (stage == FrameStage.Tweens ? tweenSystems : animationSystems).Add(system);

    /// <summary>What the last <see cref="SetApplicationPaused"/> said.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>Tells every behaviour that the application lost (true) or regained (false) focus.</summary>
    public void SetApplicationPaused(bool paused)
    {
        ApplicationPaused = paused;
        // Listeners added by a callback are not told this time. Unlike RunEach, the loop does not
        // ask whether a behaviour has started.
        var count = pauseListeners.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = pauseListeners[i];
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.RunApplicationPause(paused);
            }
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && Findable(c, includeInactive))
            {
                return match;
            }
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && Findable(c, includeInactive))
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Live objects in every loaded scene (a leak check after scene switches).</summary>
    public int CountLiveObjects()
    {
        var n = 0;
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            n += CountTree(root);
        }
        foreach (var root in Scenes.KeptScene.RootObjects)
        {
            n += CountTree(root);
        }
        return n;
    }

    public int PendingDelayedCalls => DelayedCalls.Count;

    public int RunningRoutines => Routines.Count;

    /// <summary>Ends the run: every object is destroyed (so static references read as missing).</summary>
    public void Dispose()
    {
        // The destruction steps read the run's own values, whichever runtime this thread had.
        var previous = current;
        current = this;
        // Both scenes are emptied before the physics world is disposed, so destruction steps run
        // while it still exists.
        DestroyScene(Scenes.ActiveScene);
        DestroyScene(Scenes.KeptScene);
        (Physics as IDisposable)?.Dispose();
        // Disposing the thread's own runtime leaves the thread with none; disposing a different
        // one puts the earlier runtime back.
        current = previous == this ? null : previous;
    }

    internal long NextCreationIndex() => ++creationCounter;

    internal void Register(Component component)
    {
        components.Add(component);
        if (component is not Behaviour behaviour)
        {
            return;
        }
        // Every behaviour queues for its start step, whatever its mask; the mask only decides
        // which of the lists below it joins, possibly several.
        startQueue.Add(behaviour);
        AddIf(behaviour, CallbackMask.Update, updates);
        AddIf(behaviour, CallbackMask.LateUpdate, lateUpdates);
        AddIf(behaviour, CallbackMask.FixedUpdate, fixedUpdates);
        AddIf(behaviour, CallbackMask.ApplicationPause, pauseListeners);
    }

    /// <summary>Runs a component's creation step (once) and, while active, its enable step.</summary>
    internal void Awaken(Component component)
    {
        if (component.Awoken || component.IsDestroyed)
        {
            return;
        }
        // Set before the call, so that activation changes made inside the creation step cannot run
        // that step a second time.
        component.Awoken = true;
        component.OnObjectAwake();
        // Checked again because the creation step may have destroyed the component or switched its
        // object off.
        if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy)
        {
            component.OnObjectEnabled();
        }
    }

    internal void PropagateActivation(GameObject gameObject, bool nowActive)
    {
        // Only activation is put off while a batch is building; deactivation goes through at once.
        if (nowActive && Construction.IsBuilding)
        {
            Construction.Touch(gameObject);
            return;
        }
        // What these callbacks add is woken as it is added: only walk what was there before.
        var list = gameObject.Components;
        var componentCount = list.Count;
        var children = gameObject.Transform.Children;
        var childCount = children.Count;
        for (var i = 0; i < componentCount; i++)
        {
            var component = list[i];
            if (!nowActive)
            {
                // A component that was never woken had no enable step, so it gets no disable step
                // either.
                if (component.Awoken)
                {
                    component.OnObjectDisabled();
                }
            }
            else if (!component.Awoken)
            {
                Awaken(component);
            }
            else
            {
                component.OnObjectEnabled();
            }
        }
        // The first bound leaves out children added by the callbacks, the second guards the index
        // when callbacks have removed some.
        for (var i = 0; i < childCount && i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child that is switched off itself was inactive before and stays so, hence nothing
            // changes below it.
            if (child.ActiveSelf)
            {
                PropagateActivation(child, nowActive);
            }
        }
    }

    internal void QueueDestroy(GameObject gameObject)
    {
        // The flag keeps an object from entering the queue twice.
        if (!gameObject.IsDestroyPending)
        {
            gameObject.IsDestroyPending = true;
            destroyQueue.Add(gameObject);
        }
    }

    internal void DestroyNow(GameObject gameObject)
    {
        // Happens when a parent and its child were both queued: the parent's turn destroys the
        // child too, and the child's own entry then does nothing.
        if (gameObject.IsDestroyed)
        {
            return;
        }
        // The whole tree is disabled before any of it is destroyed, so disable steps still find
        // their relatives alive. A tree that is already inactive gets no disable steps.
        if (gameObject.ActiveInHierarchy)
        {
            DisableTree(gameObject);
        }
        DestroyTree(gameObject);
        // Forget tells a root from a child by its parent, so it has to come before the transform
        // is detached.
        Scenes.Forget(gameObject);
        gameObject.Transform.DetachForDestroy();
        needsCompaction = true;
    }

    internal void DestroyScene(Scene scene)
    {
        // The count is read anew each time because destruction steps may add roots: an object
        // created while the active scene is emptied joins that scene and is destroyed in a later
        // pass.
        while (scene.RootObjects.Count > 0)
        {
            DestroyNow(scene.RootObjects[^1]);
        }
    }

    private void DisableTree(GameObject gameObject)
    {
        foreach (var component in gameObject.Components)
        {
            if (component.Awoken && !component.IsDestroyed)
            {
                component.OnObjectDisabled();
            }
        }
        foreach (var child in gameObject.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
            {
                DisableTree(child.GameObject);
            }
        }
    }

    private void DestroyTree(GameObject gameObject)
    {
        foreach (var component in gameObject.Components)
        {
            component.OnObjectDestroyed();
        }
        // Comes after the loop, so each destruction step can still look up the other components of
        // its object.
        gameObject.MarkDestroyed();
        // A destruction step may reparent children; walk a stable copy only when there are any.
        var count = gameObject.Transform.ChildCount;
        if (count > 0)
        {
            var copy = ArrayPool<Transform>.Shared.Rent(count);
            gameObject.Transform.Children.CopyTo(copy);
            // A rented array can be longer than asked for, so count is the limit, not the array's
            // length.
            for (var i = 0; i < count; i++)
            {
                DestroyTree(copy[i].GameObject);
            }
            // Otherwise the shared pool would keep the destroyed transforms reachable.
            Array.Clear(copy, 0, count);
            ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    private void RunPhysicsSteps()
    {
        var steps = Time.TakeDuePhysicsSteps(MaxPhysicsStepsPerFrame);
        for (var s = 0; s < steps; s++)
        {
            // The flag spans callbacks, simulation and resumed routines, so all three run marked
            // as inside a step.
            Time.InPhysicsStep = true;
            RunEach(fixedUpdates, CallbackMask.FixedUpdate);
            Physics?.Step(GameTime.PhysicsStep);
            Routines.ResumePhysicsWaiters();
            Time.InPhysicsStep = false;
        }
    }

    private void RunStarts()
    {
        var count = startQueue.Count;
        // Compacts the queue in place. With A inactive and B active, where B's start step adds C:
        // A moves to slot 0, B is dropped, C moves from slot 2 to slot 1, and the last entry is
        // cut off, leaving A, C. Since kept never passes i, no unread entry is overwritten.
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = startQueue[i];
            if (behaviour.IsDestroyed)
            {
                continue;
            }
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.RunStart();
            }
            else
            {
                startQueue[kept++] = behaviour;
            }
        }
        // Behaviours queued by start steps stay for the next frame.
        var added = startQueue.Count - count;
        for (var i = 0; i < added; i++)
        {
            startQueue[kept++] = startQueue[count + i];
        }
        startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    private void TickSystems(List<IFrameSystem> systems)
    {
        // The count is read on each pass, so a system added during a tick is still ticked in this
        // frame.
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Tick(Time);
        }
    }

    private static void RunEach(List<Behaviour> list, CallbackMask which)
    {
        // Behaviours added by a callback wait for the next pass over this list.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.Started || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }
            switch (which)
            {
                case CallbackMask.Update: behaviour.Run(Callback.Update); break;
                case CallbackMask.LateUpdate: behaviour.Run(Callback.LateUpdate); break;
                default: behaviour.Run(Callback.FixedUpdate); break;
            }
        }
    }

    private void EndFrame()
    {
        // Reading the count each time also catches objects queued by destruction steps, which are
        // then destroyed in this same frame.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
        // Activating a scene destroys the old one, so it comes before the compaction check and one
        // sweep covers both kinds of destruction.
        Scenes.EndOfFrame();
        if (needsCompaction)
        {
            Compact();
        }
        Time.EndFrame();
    }

    private void Compact()
    {
        needsCompaction = false;
        // RemoveAll keeps the survivors in order, so search and callback order do not change.
        components.RemoveAll(static c => c.IsDestroyed);
        updates.RemoveAll(static b => b.IsDestroyed);
        lateUpdates.RemoveAll(static b => b.IsDestroyed);
        fixedUpdates.RemoveAll(static b => b.IsDestroyed);
        pauseListeners.RemoveAll(static b => b.IsDestroyed);
        startQueue.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>
    /// Destroyed components are left out even when inactive ones are asked for, as they may still
    /// be listed until the next sweep.
    /// </summary>
    private static bool Findable(Component c, bool includeInactive) =>
        !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy);

    private static void AddIf(Behaviour behaviour, CallbackMask flag, List<Behaviour> list)
    {
        if ((behaviour.Callbacks & flag) != 0)
        {
            list.Add(behaviour);
        }
    }

    private static int CountTree(GameObject gameObject)
    {
        // Inactive objects count as live; a destroyed one adds nothing itself, but its children
        // are still visited.
        var n = gameObject.IsDestroyed ? 0 : 1;
        foreach (var child in gameObject.Transform.Children)
        {
            n += CountTree(child.GameObject);
        }
        return n;
    }
}
