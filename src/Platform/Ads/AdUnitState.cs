/*
 * Tracks a full-screen unit from Empty through Loading to Ready; a failed load or an accepted show
 * empties it again.
 */
namespace Platform.Ads;

internal enum AdUnitState
{
    Empty,
    Loading,
    Ready,
}
