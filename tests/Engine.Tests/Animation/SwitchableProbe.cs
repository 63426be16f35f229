using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Stands in for a hit box collider: switched through its enabled flag.</summary>
internal sealed class SwitchableProbe : Behaviour, ISwitchable
{
}
