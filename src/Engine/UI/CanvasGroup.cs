using Engine.Core;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Fades and locks a whole UI subtree: alpha multiplies into every graphic below, a group that
/// is not interactable makes the widgets below ignore the pointer, and one that does not block
/// raycasts lets the pointer through to whatever lies underneath.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    internal void Apply(RectTransform rect)
    {
        rect.GroupAlpha *= alpha;
        rect.GroupInteractable &= Interactable;
        rect.GroupBlocksRaycasts &= BlocksRaycasts;
    }
}
