using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>The keyframes of one bone: rotation, and position and scale when the clip moves them.</summary>
internal sealed class BoneTrack
{
    public BoneTrack(string bone)
    {
        Bone = bone;
    }

    public string Bone { get; }

    public KeyTrack<Quaternion> Rotations { get; } = new();

    public KeyTrack<Vector3> Positions { get; } = new();

    public KeyTrack<Vector3> Scales { get; } = new();

    /// <summary>Poses the bone at a clip time; below full weight, blended from an earlier pose.</summary>
    public void Apply(Transform bone, float time, float weight, in BonePose from)
    {
        if (Rotations.Count > 0)
        {
            var (a, b, f) = Rotations.Around(time);
            var rotation = Quaternion.Slerp(a, b, f);
            bone.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(from.Rotation, rotation, weight);
        }
        if (Positions.Count > 0)
        {
            bone.LocalPosition = Blend(Positions, time, weight, from.Position);
        }
        if (Scales.Count > 0)
        {
            bone.LocalScale = Blend(Scales, time, weight, from.Scale);
        }
    }

    private static Vector3 Blend(KeyTrack<Vector3> track, float time, float weight, Vector3 from)
    {
        var (a, b, f) = track.Around(time);
        var value = Vector3.Lerp(a, b, f);
        return weight >= 1f ? value : Vector3.Lerp(from, value, weight);
    }
}
