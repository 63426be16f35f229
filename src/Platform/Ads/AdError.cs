/*
 * Pairs a failure code with a message; as text, NoFill starts "NoFill (204): ".
 */
namespace Platform.Ads;

public sealed record AdError(AdErrorCode Code, string Message)
{
    public override string ToString() => $"{Code} ({(int)Code}): {Message}";
}
