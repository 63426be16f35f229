using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// A scripted component. Every callback is optional; the engine only calls the per-frame ones
/// a type overrides. Callbacks that throw are logged and the game goes on. Every behaviour's
/// methods stay findable by name (callbacks, delayed calls, clip events), precompiled builds too.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal CallbackMask Callbacks { get; private set; }

    internal bool Started { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (!Awoken || !GameObject.ActiveInHierarchy || IsDestroyed)
            {
                return;
            }
            if (value)
            {
                Run(Callback.OnEnable);
            }
            else
            {
                Run(Callback.OnDisable);
            }
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected GameRuntime Runtime => GameObject.Runtime;

    /// <summary>Creation step: once, when the object is created or loaded active.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first per-frame call.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>After all movement of the frame (tweens and animation included).</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>A trigger and another collider began to overlap (this object's or its body's collider is one of them).</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Two solid colliders began touching. The collision is reused: never keep it.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Every physics step while they keep touching.</summary>
    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Calls the named operation of this behaviour after a delay in game time.</summary>
    public void Invoke(string operation, float delay) => Runtime.DelayedCalls.Schedule(this, operation, delay, 0f);

    /// <summary>Calls the named operation after a delay, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float rate) =>
        Runtime.DelayedCalls.Schedule(this, operation, delay, MathF.Max(rate, 0.0001f));

    public void CancelInvoke(string operation) => Runtime.DelayedCalls.Cancel(this, operation);

    public void CancelInvoke() => Runtime.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string operation) => Runtime.DelayedCalls.IsPending(this, operation);

    public bool IsInvoking() => Runtime.DelayedCalls.IsPending(this, null);

    /// <summary>Runs the routine up to its first wait now, then on from the engine's routine step.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    /// <summary>
    /// A routine that yields <paramref name="wait"/> once (anything a routine may yield; null waits
    /// a frame), then calls <paramref name="then"/>. It stops like any routine, and with a cached
    /// delegate starting it allocates nothing.
    /// </summary>
    public RoutineHandle StartRoutine(object? wait, Action then) => Runtime.Routines.StartAfter(this, wait, then);

    public void StopRoutine(RoutineHandle handle) => Runtime.Routines.Stop(handle);

    /// <summary>Stops every routine of this behaviour; delayed calls stay.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    internal override void OnAttached() => Callbacks = CallbackMasks.Of(GetType());

    internal override void OnObjectAwake() => Run(Callback.Awake);

    internal override void OnObjectEnabled()
    {
        if (enabled)
        {
            Run(Callback.OnEnable);
        }
    }

    internal override void OnObjectDisabled()
    {
        Runtime.Routines.StopAll(this);
        if (enabled && Awoken)
        {
            Run(Callback.OnDisable);
        }
    }

    internal override void OnObjectDestroyed()
    {
        Runtime.DelayedCalls.CancelAll(this);
        Runtime.Routines.StopAll(this);
        if (Awoken)
        {
            Run(Callback.OnDestroy);
        }
    }

    internal void RunStart()
    {
        Started = true;
        Run(Callback.Start);
    }

    internal void RunApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            Runtime.Log.Exception(e, $"{GetType().Name}.{nameof(OnApplicationPause)} on {Name}");
        }
    }

    /// <summary>One callback, guarded; a switch rather than a delegate so frames allocate nothing.</summary>
    internal void Run(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: Awake(); break;
                case Callback.OnEnable: OnEnable(); break;
                case Callback.Start: Start(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.FixedUpdate: FixedUpdate(); break;
                case Callback.OnDisable: OnDisable(); break;
                case Callback.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Runtime.Log.Exception(e, $"{GetType().Name}.{callback} on {Name}");
        }
    }

    /// <summary>One trigger or collision callback, guarded like the others.</summary>
    internal void RunPhysics(PhysicsCallback callback, Collider other, Collision? collision)
    {
        try
        {
            switch (callback)
            {
                case PhysicsCallback.TriggerEnter: OnTriggerEnter(other); break;
                case PhysicsCallback.TriggerStay: OnTriggerStay(other); break;
                case PhysicsCallback.TriggerExit: OnTriggerExit(other); break;
                case PhysicsCallback.CollisionEnter: OnCollisionEnter(collision!); break;
                case PhysicsCallback.CollisionStay: OnCollisionStay(collision!); break;
                case PhysicsCallback.CollisionExit: OnCollisionExit(collision!); break;
            }
        }
        catch (Exception e)
        {
            Runtime.Log.Exception(e, $"{GetType().Name}.On{callback} on {Name}");
        }
    }

    /// <summary>The named parameterless operation, to be called with this behaviour; null when there is none.</summary>
    internal Action<Behaviour>? FindOperation(string operation) => NamedOperations.Find(GetType(), operation);
}
