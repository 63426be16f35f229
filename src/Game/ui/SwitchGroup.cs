using System.Numerics;
using Engine.Tweens;

/// <summary>
/// A drop-down of switches under a top-bar button: it unrolls from its top edge when opened and
/// goes at once when closed. It animates on real time, since the pause group opens while the
/// game time stands still.
/// </summary>
public sealed class SwitchGroup : Behaviour
{
    private const float OpenTime = 0.25f;
    private static readonly Vector3 Rolled = new(1f, 0.3f, 1f);

    public bool IsOpen => GameObject.ActiveSelf;

    public void Toggle() => Set(!IsOpen);

    public void Set(bool open)
    {
        Tween.Kill(Transform);
        Transform.LocalScale = open ? Rolled : Vector3.One;
        GameObject.SetActive(open);
        if (open)
        {
            Tween.Scale(Transform, Vector3.One, OpenTime).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }
}
