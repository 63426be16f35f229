using Engine.Physics;

/// <summary>
/// Turns the two fist objects of a worn body into the bot's strike volumes. A new skin builds new
/// fists, so this runs again after every wearing.
/// </summary>
public static class BotFists
{
    public const float Reach = 0.35f;

    /// <summary>Right fist first: the bot's main strike volume.</summary>
    public static HitBox[] Arm(ModelAnimControl model, Transform owner) =>
        model.fistRight is null || model.fistLeft is null
            ? []
            : [ArmOne(model.fistRight, owner), ArmOne(model.fistLeft, owner)];

    private static HitBox ArmOne(GameObject fist, Transform owner)
    {
        fist.Tag = GAME_TAG.HitBox;
        fist.Layer = GameLayers.HitBox;
        var volume = fist.GetComponent<SphereCollider>() ?? fist.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = Reach;
        var hitBox = fist.GetComponent<HitBox>() ?? fist.AddComponent<HitBox>();
        hitBox.collider = volume;
        hitBox.from = owner;
        // The attack clips show the fist around each strike.
        fist.SetActive(false);
        return hitBox;
    }
}
