namespace Engine.Replays;

/// <summary>A replay file that is not one, is of another format version, or ends early.</summary>
public sealed class ReplayFormatException(string message, Exception? inner = null) : Exception(message, inner);
