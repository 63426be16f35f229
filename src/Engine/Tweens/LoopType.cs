namespace Engine.Tweens;

public enum LoopType
{
    /// <summary>Every pass starts again from the start value.</summary>
    Restart,

    /// <summary>Passes go there and back in turn.</summary>
    Yoyo,
}
