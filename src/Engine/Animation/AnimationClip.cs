/*
 * Holds a clip's data, built up through chained Add calls that each return the clip. Keys go to
 * one track per bone, while events are clamped and sorted on entry, because Animator walks them in
 * order and stops at the first one beyond its time range.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Keyframed bone poses of a procedural rig, with events and switch windows, in clip seconds.</summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> bones = [];
    private readonly List<AnimationEvent> events = [];
    private readonly List<SwitchWindow> windows = [];

    public AnimationClip(string name, float length, bool loop = true)
    {
        // Written as a negated test so that NaN is refused along with zero and negatives. Animator
        // divides by the length, so it must be positive.
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "a clip must last some time");
        }
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The clip's own playback rate, multiplied with the state's and the animator's.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public IReadOnlyList<SwitchWindow> Windows => windows;

    internal IReadOnlyList<BoneTrack> Bones => bones;

    public AnimationClip AddRotationKey(string bone, float time, Quaternion rotation)
    {
        Track(bone).Rotations.Add(time, Quaternion.Normalize(rotation));
        return this;
    }

    public AnimationClip AddPositionKey(string bone, float time, Vector3 position)
    {
        Track(bone).Positions.Add(time, position);
        return this;
    }

    public AnimationClip AddScaleKey(string bone, float time, Vector3 scale)
    {
        Track(bone).Scales.Add(time, scale);
        return this;
    }

    public AnimationClip AddEvent(float time, string operation)
    {
        // An event at 1.5 in a clip of length 1 moves to 1, where it still fires, since the end of
        // a pass is included.
        time = Math.Clamp(time, 0f, Length);
        // Steps back only over strictly later events, so equal times keep the order they were
        // added in: 0.5 added to 0.2, 0.5, 0.8 goes in at index 2.
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > time)
        {
            i--;
        }
        events.Insert(i, new AnimationEvent(time, operation));
        return this;
    }

    public AnimationClip AddWindow(string child, float start, float end)
    {
        windows.Add(new SwitchWindow(child, start, end));
        return this;
    }

    private BoneTrack Track(string bone)
    {
        // Finds the bone's track by exact name or creates it, so rotation, position and scale keys
        // of one bone share a track.
        foreach (var track in bones)
        {
            if (track.Bone == bone)
            {
                return track;
            }
        }
        var added = new BoneTrack(bone);
        bones.Add(added);
        return added;
    }
}
