/*
 * Follows the last fetch from not started, through pending, to its outcome.
 */
namespace Platform.RemoteConfig;

public enum FetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}
