namespace Engine.Core;

/// <summary>
/// How tools treat an object: whether it shows in a hierarchy listing, may be edited, is written
/// out with its scene, and stays when unused things are swept away.
/// </summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    NotEditable = 2,
    DontSaveInEditor = 4,
    DontSaveInBuild = 8,
    DontUnloadUnusedAsset = 16,
    DontSave = DontSaveInEditor | DontSaveInBuild | DontUnloadUnusedAsset,
    HideAndDontSave = HideInHierarchy | NotEditable | DontSave,
}
