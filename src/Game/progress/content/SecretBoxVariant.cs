/// <summary>One secret box template and the reward it opens into.</summary>
public sealed class SecretBoxVariant
{
    public string template = "";

    public PickupKind reward;
}
