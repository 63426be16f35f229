using Engine.Core;

namespace Game.Bench;

/// <summary>Receives the run clip's footstep events in the animation benchmark, as a game behaviour would.</summary>
public sealed class FootstepCounter : Behaviour
{
    public int Steps { get; private set; }

    private void Footstep() => Steps++;
}
