using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Sound;
using TekoSDK.UI;

namespace Game.Tests.Popups;

/// <summary>A headless game with sound, the popup root and the popup templates, plus the probe popup.</summary>
public sealed class PopupRig : IDisposable
{
    private readonly SoundRig sound = new();

    public PopupRig()
    {
        PopupTemplates.Register(Runtime);
        Root = PopupTemplates.AddRoot();
    }

    public GameRuntime Runtime => sound.Game.Runtime;

    public Canvas Root { get; }

    public MemoryLogSink Log => sound.Game.LogLines;

    public int ButtonSounds => sound.PlayedClips.Count(c => c == "button-click");

    public float TimeScale
    {
        set => Runtime.Time.TimeScale = value;
    }

    /// <summary>Registers the probe's template with this kind.</summary>
    public void Probe(PopUpAnimate kind, bool destroyOnClose = true) =>
        Runtime.Templates.Register(UIHelper.TemplatePath(nameof(ProbePopup)), () => ProbePopup.Build(kind, destroyOnClose));

    /// <summary>Registers the probe with this kind and opens it, with or without a close callback.</summary>
    public ProbePopup ShowProbe(PopUpAnimate kind, bool destroyOnClose = true, Action? onClose = null)
    {
        Probe(kind, destroyOnClose);
        var popup = onClose is null
            ? UIHelper.ShowPopUp(nameof(ProbePopup))
            : UIHelper.ShowPopUpWithCloseCallback<ProbePopup>(nameof(ProbePopup), null, onClose);
        return popup!.GetComponent<ProbePopup>()!;
    }

    public void Seconds(float seconds) => sound.Seconds(seconds);

    public void Frames(int count) => sound.Game.Frames(count);

    /// <summary>Press and release at a window point.</summary>
    public void Tap(Vector2 screen)
    {
        sound.Game.Host.Input.Click(screen);
        Frames(2);
    }

    public void Dispose() => sound.Dispose();
}
