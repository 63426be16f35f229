namespace Platform.Shared;

/// <summary>Work waiting in the main-thread queue for its time; the order keeps equal times first-in, first-out.</summary>
internal readonly record struct DelayedWork(double Due, long Order, Action Action);
