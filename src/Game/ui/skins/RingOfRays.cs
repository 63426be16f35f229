using System.Numerics;
using Engine.UI;

/// <summary>
/// Spreads its children evenly on a circle at its own turn about the facing axis, so turning
/// the object shows on screen (widgets themselves are drawn upright).
/// </summary>
public sealed class RingOfRays : Behaviour
{
    public float radius = 200f;

    protected override void LateUpdate()
    {
        var rotation = Transform.LocalRotation;
        var turn = 2f * MathF.Atan2(rotation.Z, rotation.W);
        var children = Transform.Children;
        var step = children.Count == 0 ? 0f : MathF.Tau / children.Count;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<RectTransform>() is { } ray)
            {
                var angle = turn + (i * step);
                ray.AnchoredPosition = new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * radius;
            }
        }
    }
}
