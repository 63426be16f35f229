using System.Collections;
using Engine.Rendering.Effects;

/// <summary>
/// Hides its effect object once the particles have played out, every time it is shown. Add it
/// after the particle effect, so a particle effect that plays when shown has started first.
/// </summary>
public sealed class AutoDeactiveEff : Behaviour
{
    private ParticleEffect? _particleSystem;
    private RoutineHandle _threadDelayDeactive;
    private Watch? watch;

    protected override void Awake()
    {
        _particleSystem = GetComponent<ParticleEffect>();
        if (_particleSystem is null)
        {
            Log.Warning($"{GameObject.Name}: AutoDeactiveEff has no particle effect to watch; the object stays shown");
            return;
        }
        watch = new Watch(this);
    }

    protected override void OnEnable()
    {
        if (watch is null)
        {
            return;
        }
        StopRoutine(_threadDelayDeactive);
        _threadDelayDeactive = StartRoutine(watch);
    }

    /// <summary>The watch routine, one per effect and reused: showing an effect costs no allocation.</summary>
    private sealed class Watch(AutoDeactiveEff owner) : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext()
        {
            if (owner._particleSystem!.IsPlaying)
            {
                return true;
            }
            owner.GameObject.SetActive(false);
            return false;
        }

        public void Reset()
        {
        }
    }
}
