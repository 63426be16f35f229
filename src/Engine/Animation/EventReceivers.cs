/*
 * Delivers a named clip event to the behaviours on a game object. Send brings the cached list up
 * to date, looks the operation up on each behaviour and calls it where enabled. Only when no
 * behaviour has the operation does it turn to the warnings, which the animation system limits to
 * the first of each kind.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>The behaviours of an animated object, refreshed when components are added, that clip events call.</summary>
internal sealed class EventReceivers
{
    private readonly List<Behaviour> behaviours = [];
    /// <summary>
    /// No component count equals -1, so the first Send fills the list.
    /// </summary>
    private int seenComponents = -1;

    /// <summary>Calls the operation on every enabled behaviour that has it; warns once per type and name when none has.</summary>
    public void Send(GameObject target, string operation, AnimationSystem system)
    {
        Refresh(target);
        var found = false;
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsDestroyed || behaviour.FindOperation(operation) is not { } action)
            {
                continue;
            }
            // Set before the enabled check: a disabled behaviour that has the operation gets no
            // call, yet still prevents the missing-operation warning.
            found = true;
            if (behaviour.IsActiveAndEnabled)
            {
                Call(action, behaviour, operation);
            }
        }
        if (!found)
        {
            ReportMissing(target, operation, system);
        }
    }

    private static void Call(Action<Behaviour> action, Behaviour behaviour, string operation)
    {
        // An exception is logged here so that the remaining behaviours still get the event.
        try
        {
            action(behaviour);
        }
        catch (Exception e)
        {
            behaviour.GameObject.Runtime.Log.Exception(e, $"{behaviour.GetType().Name}.{operation} (animation event) on {behaviour.Name}");
        }
    }

    private void ReportMissing(GameObject target, string operation, AnimationSystem system)
    {
        // With no behaviour there is no type to key the warning on, so the object's name is used.
        if (behaviours.Count == 0 && system.FirstWarning(target.Name, operation))
        {
            system.Log.Warning($"animation event \"{operation}\" on {target.Name}: no behaviour to receive it");
        }
        foreach (var behaviour in behaviours)
        {
            var type = behaviour.GetType();
            if (system.FirstWarning(type, operation))
            {
                system.Log.Warning($"{type.Name} has no operation \"{operation}\" for an animation event on {target.Name}");
            }
        }
    }

    private void Refresh(GameObject target)
    {
        // Only a changed component count triggers a rebuild; otherwise the cached list is reused.
        if (seenComponents == target.Components.Count)
        {
            return;
        }
        seenComponents = target.Components.Count;
        behaviours.Clear();
        target.GetComponents(behaviours);
    }
}
