/*
 * Looks up a clip's bones and switched children by name under one root when constructed, so posing
 * and switching need no searches later. Pose blends from the poses that CaptureFadeStart stored,
 * so capture must come before any Pose with a weight below 1. Switch and SwitchOff work on the
 * children named by the clip's windows, independently of the bones.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>One clip bound to one rig: its bones and switched children, found by name once.</summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip clip;
    /// <summary>
    /// Shares its indices with clip.Bones and fadeFrom; null marks a bone that was not found, which
    /// the loops skip.
    /// </summary>
    private readonly Transform?[] bones;
    private readonly BonePose[] fadeFrom;
    private readonly List<SwitchTarget> targets = [];

    public ClipBinding(Transform root, AnimationClip clip, DebugLog log)
    {
        this.clip = clip;
        bones = new Transform?[clip.Bones.Count];
        fadeFrom = new BonePose[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = FindBelow(root, clip.Bones[i].Bone);
            if (bones[i] is null)
            {
                log.Warning($"clip {clip.Name}: no bone \"{clip.Bones[i].Bone}\" under {root.GameObject.Name}");
            }
        }
        foreach (var window in clip.Windows)
        {
            // A window whose child is missing is dropped after its warning, and the rest still
            // work.
            TargetFor(root, window, log)?.Add(window);
        }
    }

    /// <summary>Remembers the current pose to fade from.</summary>
    public void CaptureFadeStart()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] is { } bone)
            {
                fadeFrom[i] = BonePose.Of(bone);
            }
        }
    }

    public void Pose(float time, float weight)
    {
        var tracks = clip.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            // A bone can be destroyed after binding, so this is checked on each call.
            if (bones[i] is { } bone && !bone.GameObject.IsDestroyed)
            {
                tracks[i].Apply(bone, time, weight, fadeFrom[i]);
            }
        }
    }

    public void Switch(float time)
    {
        foreach (var target in targets)
        {
            target.Apply(time);
        }
    }

    public void SwitchOff()
    {
        foreach (var target in targets)
        {
            target.Set(false);
        }
    }

    /// <summary>Depth first below the root, inactive children included (hit boxes start switched off).</summary>
    private static Transform? FindBelow(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
            // A child's whole subtree is searched before its next sibling, so with duplicate names
            // the first match in that order wins.
            if (FindBelow(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Windows naming the same child must share one target. With windows 0.2 to 0.4 and 0.6 to 0.8
    /// in separate targets, at 0.3 the second would switch off what the first had just switched on.
    /// </summary>
    private SwitchTarget? TargetFor(Transform root, SwitchWindow window, DebugLog log)
    {
        foreach (var target in targets)
        {
            if (target.Target.Name == window.Child)
            {
                return target;
            }
        }
        if (FindBelow(root, window.Child) is not { } child)
        {
            log.Warning($"clip {clip.Name}: no child \"{window.Child}\" under {root.GameObject.Name} to switch");
            return null;
        }
        var added = new SwitchTarget(child.GameObject);
        targets.Add(added);
        return added;
    }
}
