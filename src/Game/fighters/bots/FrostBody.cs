
/// <summary>The ice-covered copy of a bot's body, shown in its place while it is frozen.</summary>
public static class FrostBody
{
    public const string Name = "FrostBody";

    /// <summary>A hidden, ice-tinted build of the same skin beside the body; an older copy goes.</summary>
    public static FighterModel CopyOf(FighterModel body, FighterModel? old)
    {
        if (old is not null)
        {
            GameObject.DestroyImmediate(old.GameObject);
        }
        var copy = FighterBuilder.Build(body.Skin);
        copy.Name = Name;
        copy.Transform.SetParent(body.Transform.Parent, worldPositionStays: false);
        copy.Transform.LocalPosition = body.Transform.LocalPosition;
        copy.Transform.LocalRotation = body.Transform.LocalRotation;
        var model = copy.GetComponent<FighterModel>()!;
        model.Frozen = true;
        copy.SetActive(false);
        return model;
    }

    /// <summary>The copy takes the pose the body froze in.</summary>
    public static void MatchPose(FighterModel body, FighterModel copy)
    {
        foreach (var name in FighterRig.Bones)
        {
            if (body.Bone(name) is { } from && copy.Bone(name) is { } to)
            {
                to.LocalPosition = from.LocalPosition;
                to.LocalRotation = from.LocalRotation;
            }
        }
    }
}
