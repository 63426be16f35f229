/*
 * Separates fetches refused by the throttle from those failing otherwise.
 */
namespace Platform.RemoteConfig;

public enum FetchFailureReason
{
    None,
    Error,
    Throttled,
}
