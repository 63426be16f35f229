namespace Engine.Animation;

/// <summary>
/// A component a clip window can switch on and off (a hit box collider); objects with none are
/// switched by their active flag instead.
/// </summary>
public interface ISwitchable
{
    bool Enabled { get; set; }
}
