using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Stands in for a UI image: an alpha on a component.</summary>
internal sealed class FadeProbe : Behaviour, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
