/// <summary>
/// Turns the two fist objects of a worn body into the bot's strike volumes. A new skin builds new
/// fists, so this runs again after every wearing.
/// </summary>
public static class BotFists
{
    public const float Reach = 0.35f;

    /// <summary>
    /// The bot stands to fight wherever its view first finds the target within reach, up to 1.59
    /// across from a body; at the fist itself a swing lands only up to about 1.53 on the player's
    /// slim body, so the volume sits this far ahead of the fist to land from all of it.
    /// </summary>
    public const float Lead = 0.3f;

    /// <summary>Right fist first: the bot's main strike volume.</summary>
    public static HitBox[] Arm(ModelAnimControl model, Transform owner) =>
        model.fistRight is null || model.fistLeft is null
            ? []
            : [ArmOne(model.fistRight, owner), ArmOne(model.fistLeft, owner)];

    private static HitBox ArmOne(GameObject fist, Transform owner)
    {
        var hitBox = HitBox.AddTo(fist, owner, Reach, null, solid: true);
        hitBox.lead = Lead;
        // The attack clips show the fist around each strike.
        fist.SetActive(false);
        return hitBox;
    }
}
