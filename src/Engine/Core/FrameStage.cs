namespace Engine.Core;

/// <summary>Engine systems that run inside the frame, between delayed calls and after-movement callbacks.</summary>
public enum FrameStage
{
    Tweens,
    Animation,
}
