/*
 * Plays scripted key presses through HostShortcuts and checks both the requests it raises for the
 * host and the input state it leaves for the game. Frame advances both together, so one call
 * stands for one frame.
 */
using Engine.Hosts.Window;
using Engine.Input;

namespace Engine.Tests.Rendering;

public sealed class HostShortcutsTests
{
    private readonly ScriptedInput devices = new();
    private readonly InputState state = new();
    private readonly HostShortcuts shortcuts;

    public HostShortcutsTests()
    {
        shortcuts = new HostShortcuts(devices, Key.F12);
    }

    [Theory]
    [InlineData(Key.F11, true, false)]
    [InlineData(Key.F12, false, true)]
    [InlineData(Key.Enter, false, false)]
    public void A_tap_asks_for_its_action_for_one_frame(Key key, bool fullscreen, bool screenshot)
    {
        devices.Tap(key);
        Frame();
        Assert.Equal((fullscreen, screenshot), (shortcuts.FullscreenRequested, shortcuts.ScreenshotRequested));

        // No new input arrives here, so a request that lingered past its frame would show up.
        Frame();
        Assert.Equal((false, false), (shortcuts.FullscreenRequested, shortcuts.ScreenshotRequested));
    }

    [Fact]
    public void Alt_enter_toggles_once_and_the_game_never_sees_that_enter()
    {
        var toggles = new List<bool>();
        var enterSeen = new List<bool>();
        // Applies one key change, runs a frame and records the outcome, so the six calls below
        // match the six entries of the expected lists.
        void Step(Action change)
        {
            change();
            Frame();
            toggles.Add(shortcuts.FullscreenRequested);
            enterSeen.Add(state.IsDown(Key.Enter) || state.WasPressed(Key.Enter) || state.WasReleased(Key.Enter));
        }

        Step(() => devices.Hold(Key.LeftAlt));
        Step(() => devices.Hold(Key.Enter));
        // Both keys are still held; holding them must not toggle again.
        Step(() => { });
        // With Alt gone, Enter is still down from the shortcut and must stay hidden until it is
        // released and pressed anew.
        Step(() => devices.Release(Key.LeftAlt));
        Step(() => devices.Release(Key.Enter));
        Step(() => devices.Hold(Key.Enter));

        Assert.Equal([false, true, false, false, false, false], toggles);
        Assert.Equal([false, false, false, false, false, true], enterSeen);
    }

    private void Frame()
    {
        state.BeginFrame();
        shortcuts.Poll(state);
    }
}
