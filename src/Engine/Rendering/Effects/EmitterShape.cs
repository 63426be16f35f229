namespace Engine.Rendering.Effects;

/// <summary>Which directions particles leave the emitter in.</summary>
public enum EmitterShape
{
    /// <summary>Every direction.</summary>
    Sphere,

    /// <summary>Within <see cref="ParticleEffect.ConeAngle"/> of the object's up axis.</summary>
    Cone,
}
