using System.Numerics;

namespace Engine.Rendering.Backend;

/// <summary>The colour an instance is drawn with once the frozen and hit-flash looks are applied.</summary>
internal static class SurfaceTint
{
    private static readonly Vector3 Ice = new(0.66f, 0.88f, 1f);
    private const float IceMix = 0.65f;
    private const float IceGlow = 0.25f;

    /// <summary>RGB and, in W, the glow (opaque) or the opacity (blended).</summary>
    public static Vector4 Of(MeshRenderer renderer, bool blended)
    {
        var color = renderer.Color.ToVector4();
        var rgb = new Vector3(color.X, color.Y, color.Z);
        var glow = 0f;
        if (renderer.Frozen)
        {
            rgb = Vector3.Lerp(rgb, Ice, IceMix);
            glow = IceGlow;
        }
        var flash = Math.Clamp(renderer.Flash, 0f, 1f);
        if (flash > 0f)
        {
            rgb = Vector3.Lerp(rgb, Vector3.One, flash);
            glow = MathF.Max(glow, flash);
        }
        return new Vector4(rgb, blended ? color.W : glow);
    }
}
