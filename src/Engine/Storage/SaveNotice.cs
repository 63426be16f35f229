namespace Engine.Storage;

/// <summary>What the player should be told about the save this session; None when there is nothing to say.</summary>
public enum SaveNotice
{
    None,

    /// <summary>The save was damaged or missing; the newest good backup took its place.</summary>
    RestoredBackup,

    /// <summary>The save was damaged and no good backup was left: a new save was started.</summary>
    StartedOver,

    /// <summary>Changes left beside the save belonged to another save or an older moment of it and were set aside.</summary>
    IgnoredStaleChanges,

    /// <summary>Progress cannot be kept now: the disk is full.</summary>
    NotKeptDiskFull,

    /// <summary>Progress cannot be kept now: the save or its folder may not be written.</summary>
    NotKeptReadOnly,

    /// <summary>Progress cannot be kept now: the save cannot be read or written (an I/O error, a folder in its place).</summary>
    NotKeptUnreadable,
}
