namespace Engine.Audio;

/// <summary>One start the null backend saw: which clip, on which source, when (backend clock) and how.</summary>
public readonly record struct PlayRecord(string ClipName, AudioSource Source, double Time, float Volume, float Pitch, bool OneShot);
