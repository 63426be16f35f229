namespace Platform.Analytics;

/// <summary>One row of the event store, as the report reads it.</summary>
public sealed record StoredEvent(long Id, string Session, string Time, string Service, string Name, string Parameters);
