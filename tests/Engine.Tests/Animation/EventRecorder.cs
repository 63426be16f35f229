using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Writes down the clip events it receives, in order.</summary>
internal sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = [];

    private void Step() => Calls.Add(nameof(Step));

    private void Swing() => Calls.Add(nameof(Swing));

    private void Land() => Calls.Add(nameof(Land));

    private void Begin() => Calls.Add(nameof(Begin));

    private void End() => Calls.Add(nameof(End));
}
