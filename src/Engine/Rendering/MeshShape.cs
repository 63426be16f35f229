namespace Engine.Rendering;

/// <summary>Built-in unit meshes, centred on the object's origin; the transform's scale sizes them.</summary>
public enum MeshShape
{
    /// <summary>One unit along each axis.</summary>
    Box,

    /// <summary>One unit square on the ground (X and Z), facing up.</summary>
    Plane,

    /// <summary>One unit across.</summary>
    Sphere,

    /// <summary>One unit across and one unit tall, along Y.</summary>
    Cylinder,

    /// <summary>One unit across and two units tall, along Y: a standing figure.</summary>
    Capsule,

    /// <summary>One unit across at the base and one unit tall, pointing up +Y.</summary>
    Cone,
}
