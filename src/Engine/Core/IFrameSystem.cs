using Engine.Timing;

namespace Engine.Core;

/// <summary>An engine system advanced once per frame at its stage (tweens, animation).</summary>
public interface IFrameSystem
{
    void Tick(GameTime time);
}
