using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A bone's local pose, kept to fade from.</summary>
internal readonly record struct BonePose(Quaternion Rotation, Vector3 Position, Vector3 Scale)
{
    public static BonePose Of(Transform bone) => new(bone.LocalRotation, bone.LocalPosition, bone.LocalScale);
}
