using System.Collections;
using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using TekoSDK.Utility;

namespace TekoSDK.UI;

/// <summary>
/// Base of every popup: one live popup per class, a window that slides, scales or fades in and
/// out on unscaled time (popups keep working while the match is paused), an optional self-close
/// on game time, two show hooks and a callback once closing has finished.
/// </summary>
public abstract class PopupUI<T> : Behaviour where T : PopupUI<T>
{
    // SCALEDOWN starts flat in depth but grows on every axis when it leaves.
    private static readonly Vector3 ScaledDownFrom = new(10f, 10f, 1f);
    private static readonly Vector3 ScaledDownTo = new(10f);

    // One live popup per class in each run.
    private static readonly RunLocal<T?> Live = new();

    /// <summary>Runs when closing has finished, while the popup is still on screen.</summary>
    public Action? OnClose;

    public PopUpAnimate animate = PopUpAnimate.SLIDEDOWN;

    /// <summary>Seconds of game time before an <see cref="PopUpAnimate.AUTO_CLOSE"/> popup closes itself.</summary>
    public float autoCloseTime = 5f;

    public Image? backGround;

    /// <summary>Full-screen image that <see cref="PopUpAnimate.FADEIN"/> fades; may be absent.</summary>
    public Image? fadeGround;

    /// <summary>The content panel that moves or scales; may be absent.</summary>
    public RectTransform? window;

    /// <summary>False hides a closed popup instead, so activating it shows it again.</summary>
    public bool destroyOnClose = true;

    public float animateTime = 0.3f;

    public float _moveY = 2500f;

    public float _moveX = 1500f;

    private RoutineHandle autoCloseTimer;
    private Action? showFinished;
    private Action? closeFinished;
    private bool closing;

    /// <summary>The live popup of class T, or null.</summary>
    public static T? instance => Live.Value is { } live && live.IsAlive() ? live : null;

    /// <summary>Starts closing: the button sound (not for self-closing popups), then the hide animation.</summary>
    public virtual void Close()
    {
        if (GameObject.ActiveInHierarchy)
        {
            Dismiss(withSound: animate != PopUpAnimate.AUTO_CLOSE);
        }
    }

    protected override void Awake()
    {
        window?.GameObject.SetActive(false);
        if (instance is null)
        {
            Live.Value = (T)this;
        }
        else if (instance != this)
        {
            RejectDuplicate();
        }
    }

    protected override void OnEnable()
    {
        closing = false;
        window?.GameObject.SetActive(true);
        ShowSequence();
        if (animate == PopUpAnimate.AUTO_CLOSE)
        {
            StartAutoClose();
        }
    }

    protected override void OnDestroy() => ReleaseInstance();

    /// <summary>Start of every show, before the window is placed: fill texts and buttons here.</summary>
    protected virtual void WillShowContent()
    {
    }

    /// <summary>The slide or scale in has arrived (never for fades or kinds without animation).</summary>
    protected virtual void DidShowContent()
    {
    }

    /// <summary>The close callback, then hide or destroy.</summary>
    protected virtual void OnAnimationCloseFinish()
    {
        OnClose?.Invoke();
        if (!destroyOnClose)
        {
            GameObject.SetActive(false);
            return;
        }
        ReleaseInstance();
        GameObject.Destroy(GameObject);
    }

    /// <summary>A popup already on its way out ignores further closes, so its callback runs once.</summary>
    protected void Dismiss(bool withSound)
    {
        if (closing)
        {
            return;
        }
        if (withSound)
        {
            SoundManager.Instance.PlayGameButton();
        }
        HideSequence();
    }

    /// <summary>The self-close waits its whole time again from now.</summary>
    protected void RestartAutoClose()
    {
        StopRoutine(autoCloseTimer);
        if (GameObject.ActiveInHierarchy)
        {
            StartAutoClose();
        }
    }

    private void RejectDuplicate()
    {
        DebugHelper.Warning($"Singleton {typeof(T).Name} is already exists.");
        // The whole object goes, not only this behaviour: its backdrop would stay on screen, dead.
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }

    private void ReleaseInstance()
    {
        ref var live = ref Live.Value;
        if (ReferenceEquals(live, this))
        {
            live = null;
        }
    }

    private void StartAutoClose() => autoCloseTimer = StartRoutine(CloseAfterWait());

    private IEnumerator CloseAfterWait()
    {
        yield return new WaitForSeconds(autoCloseTime);
        Close();
    }

    private void ShowSequence()
    {
        if (window is null)
        {
            return;
        }
        WillShowContent();
        if (animate == PopUpAnimate.FADEIN)
        {
            FadeFromBlack();
        }
        else if (MoveIn(window.Transform) is { } tween)
        {
            tween.OnComplete(showFinished ??= DidShowContent);
        }
    }

    private void FadeFromBlack()
    {
        if (fadeGround is not null)
        {
            fadeGround.Color = Color.Black;
            Unscaled(Tween.Fade(fadeGround, 0f, animateTime));
        }
    }

    /// <summary>Puts the window where its kind starts and tweens it home; null for kinds that do not move it.</summary>
    private TweenHandle? MoveIn(Transform target)
    {
        var position = target.LocalPosition;
        switch (animate)
        {
            case PopUpAnimate.SLIDEDOWN:
                target.LocalPosition = position with { Y = _moveY };
                return Unscaled(Tween.LocalMoveY(target, 0f, animateTime));
            case PopUpAnimate.SLIDERIGHT:
                target.LocalPosition = position with { X = -_moveX };
                return Unscaled(Tween.LocalMoveX(target, 0f, animateTime));
            case PopUpAnimate.SLIDELEFT:
                target.LocalPosition = position with { X = _moveX };
                return Unscaled(Tween.LocalMoveX(target, 0f, animateTime));
            case PopUpAnimate.SCALEUP:
                target.LocalScale = Vector3.Zero;
                return Unscaled(Tween.Scale(target, Vector3.One, animateTime));
            case PopUpAnimate.SCALEDOWN:
                target.LocalScale = ScaledDownFrom;
                return Unscaled(Tween.Scale(target, Vector3.One, animateTime));
            default:
                return null;
        }
    }

    private void HideSequence()
    {
        closing = true;
        StopShowing();
        if (window is not null && MoveOut(window.Transform) is { } tween)
        {
            tween.OnComplete(closeFinished ??= OnAnimationCloseFinish);
        }
        else
        {
            OnAnimationCloseFinish();
        }
    }

    /// <summary>A close during the show takes over from it: the two must not fight over the window.</summary>
    private void StopShowing()
    {
        if (window is not null)
        {
            Tween.Kill(window.Transform);
        }
        if (fadeGround is not null)
        {
            Tween.Kill(fadeGround);
        }
    }

    private TweenHandle? MoveOut(Transform target) => animate switch
    {
        PopUpAnimate.SLIDEDOWN => Unscaled(Tween.LocalMoveY(target, _moveY, animateTime)),
        PopUpAnimate.SLIDERIGHT => Unscaled(Tween.LocalMoveX(target, -_moveX, animateTime)),
        PopUpAnimate.SLIDELEFT => Unscaled(Tween.LocalMoveX(target, _moveX, animateTime)),
        PopUpAnimate.SCALEUP => Unscaled(Tween.Scale(target, Vector3.Zero, animateTime)),
        PopUpAnimate.SCALEDOWN => Unscaled(Tween.Scale(target, ScaledDownTo, animateTime)),
        PopUpAnimate.FADEIN when fadeGround is not null => Unscaled(Tween.Fade(fadeGround, 1f, animateTime)),
        _ => null,
    };

    private static TweenHandle Unscaled(TweenHandle tween) => tween.SetUpdate(unscaled: true);
}
