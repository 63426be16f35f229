/*
 * Holds what a rewarded ad pays when watched to its end.
 */
namespace Platform.Ads;

public readonly record struct AdReward(string Label, int Amount);
