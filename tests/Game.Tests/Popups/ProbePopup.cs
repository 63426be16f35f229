/*
 * Builds a bare popup for the animation tests, with a backdrop, a fade image and a window, and
 * counts the calls that PopupUI makes to its two show hooks, so a test can tell which hooks ran
 * and how often.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using TekoSDK.UI;

namespace Game.Tests.Popups;

/// <summary>A popup that counts its show hooks, built with whatever kind a test needs.</summary>
public sealed class ProbePopup : PopupUI<ProbePopup>
{
    public int WillShow;

    public int DidShow;

    public static GameObject Build(PopUpAnimate kind, bool destroyOnClose)
    {
        var root = PopupLook.Root(nameof(ProbePopup));
        var popup = root.GameObject.AddComponent<ProbePopup>();
        popup.animate = kind;
        popup.destroyOnClose = destroyOnClose;
        popup.backGround = PopupLook.Backdrop(root.Transform);
        // Clear when built, so the opaque black at the start of a fade must come from the show.
        popup.fadeGround = UiFactory.Image(root.Transform, "Fade", SpriteKind.Solid, Color.Clear);
        popup.window = PopupLook.Window(root.Transform, new Vector2(600f, 400f));
        return root.GameObject;
    }

    protected override void WillShowContent() => WillShow++;

    protected override void DidShowContent() => DidShow++;
}
