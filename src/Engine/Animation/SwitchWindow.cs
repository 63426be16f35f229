namespace Engine.Animation;

/// <summary>A named child (or its switchable components) is on from Start up to End, off elsewhere in the clip.</summary>
public readonly record struct SwitchWindow(string Child, float Start, float End)
{
    public bool Contains(float time) => time >= Start && time < End;
}
