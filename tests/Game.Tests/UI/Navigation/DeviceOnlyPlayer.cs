using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.UI.Navigation;

/// <summary>
/// Plays from start-up with one device only, the way a person at a keyboard or with a pad would:
/// the fighter steered by the arrow keys or the stick, every screen by the focus keys. It never
/// touches the pointer.
/// </summary>
internal sealed class DeviceOnlyPlayer(GameRuntime runtime, bool pad)
{
    // Keys are tapped a few frames apart, as fingers do, so popups can slide in between.
    private const int FramesBetweenTaps = 12;
    private const float KeyDeflection = 0.35f;

    private readonly MatchFighter fighter = new() { Random = new(5) };
    private readonly HashSet<OnGameManager> matchesSeen = [];
    private int wait;

    public ScriptedInput Input { get; } = new();

    public int MatchesStarted => matchesSeen.Count;

    /// <summary>How many times each kind of key or button was used, to show which were needed.</summary>
    public Dictionary<Key, int> Taps { get; } = [];

    private UiNavigator Navigator => UiSystem.Of(runtime).Navigator;

    public void Step()
    {
        if (GameObject.FindObjectOfType<OnGameManager>() is { isLoaded: true, IsDestroyed: false } match && (match.IsPlaying || match.IsPreparing) && !MenuOpen())
        {
            if (match.IsPlaying)
            {
                matchesSeen.Add(match);
            }
            Steer(match);
            return;
        }
        Steer(null);
        if (--wait > 0)
        {
            return;
        }
        wait = FramesBetweenTaps;
        Tap(NextScreenKey());
    }

    private static bool MenuOpen() => GameObject.FindObjectOfType<PausePopup>() is { GameObject.ActiveInHierarchy: true };

    /// <summary>Home: Enter starts. A popup: its cancel key when it has a cancel button, else the focus walks down to a button and presses it.</summary>
    private Key NextScreenKey()
    {
        var atHome = runtime.Scenes.ActiveScene.Name == SCENE_NAME.Home;
        var popupUp = CancelReachable();
        if (popupUp)
        {
            return pad ? Key.PadB : Key.Escape;
        }
        if (atHome || Navigator.HintsVisible)
        {
            return pad ? Key.PadA : Key.Enter;
        }
        return pad ? Key.PadDown : Key.Down;
    }

    private bool CancelReachable()
    {
        var ui = UiSystem.Of(runtime);
        foreach (var element in ui.Elements)
        {
            if (element is Selectable { IsCancel: true, IsInteractable: true } cancel && ui.Raycast(cancel.Rect.ScreenCentre) is { } hit
                && (hit == cancel || hit.Transform.IsChildOf(cancel.Transform)))
            {
                return true;
            }
        }
        return false;
    }

    private void Tap(Key key)
    {
        Input.Tap(key);
        Taps[key] = Taps.GetValueOrDefault(key) + 1;
    }

    private void Steer(OnGameManager? match)
    {
        var stick = Vector2.Zero;
        if (match is not null)
        {
            fighter.Fight(match, GameObject.FindObjectOfType<PlayerController>(), runtime);
            stick = fighter.Input.GamepadStick;
        }
        if (pad)
        {
            Input.GamepadStick = stick;
            return;
        }
        Hold(Key.Right, stick.X > KeyDeflection);
        Hold(Key.Left, stick.X < -KeyDeflection);
        Hold(Key.Up, stick.Y > KeyDeflection);
        Hold(Key.Down, stick.Y < -KeyDeflection);
    }

    private void Hold(Key key, bool down)
    {
        if (down)
        {
            Input.Hold(key);
            return;
        }
        Input.Release(key);
    }
}
