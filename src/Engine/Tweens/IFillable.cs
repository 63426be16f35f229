namespace Engine.Tweens;

/// <summary>Anything filled from 0 to 1 (bars, radial timers).</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
