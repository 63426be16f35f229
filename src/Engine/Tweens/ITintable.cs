namespace Engine.Tweens;

/// <summary>Anything with a colour a tween can drive.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
