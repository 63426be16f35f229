/*
 * Measures a whole HUD frame end to end through a headless host. Setup builds the canvas and its
 * widgets once and keeps the host, the counters and one button in fields. Each HudFrame call then
 * changes the counters and the pointer and has the host run a single frame, so the frame number
 * carries over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosts;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Bench;

/// <summary>
/// One headless frame of a match HUD: 20 images, 10 counters whose numbers change every frame,
/// 4 buttons (one clicked every other frame) and a joystick held by a key. Layout, hit testing,
/// events and widget steps included; the goal is no allocation at all.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int Images = 20;
    private const int Counters = 10;
    private const int Buttons = 4;

    private readonly Text[] counters = new Text[Counters];
    private HeadlessHost host = null!;
    private Button clicked = null!;
    private long frame;
    private int clicks;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var root = UiFactory.Canvas("Hud").Transform;
        for (var i = 0; i < Images; i++)
        {
            var image = UiFactory.Image(root, "Icon", SpriteKind.At(i % SpriteKind.Count), Color.White);
            // Ten images to a row, 100 apart: image 13 lands at x 340, y 140.
            image.Rect.Place(Vector2.Zero, new Vector2(40f + (i % 10 * 100f), 40f + (i / 10 * 100f)), new Vector2(90f, 90f));
            image.FillMethod = i % 3 == 0 ? FillMethod.Radial : FillMethod.None;
        }
        for (var i = 0; i < Counters; i++)
        {
            counters[i] = UiFactory.Text(root, "Counter", "", 48f, Color.White, outline: true);
            counters[i].Rect.Place(Vector2.Zero, new Vector2(40f + (i * 100f), 260f), new Vector2(90f, 60f));
        }
        for (var i = 0; i < Buttons; i++)
        {
            var button = UiFactory.Button(root, "Button", "开始", Color.Green);
            button.Rect.Place(Vector2.Zero, new Vector2(40f + (i * 250f), 1500f), new Vector2(220f, 120f));
            button.Clicked += () => clicks++;
            // Overwritten on each pass, so the last button, at x 790, is the one the pointer
            // works.
            clicked = button;
        }
        var joystick = UiFactory.Joystick(root, "Joystick");
        joystick.Rect.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(400f, 300f));
        host.Input.Hold(Key.W);
        // Run before measuring, so first-frame work stays out of the figures; the key stays held
        // throughout.
        host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int HudFrame()
    {
        frame++;
        for (var i = 0; i < counters.Length; i++)
        {
            // The factor gives each counter its own number: frame 7 shows 7, 14 and so on up to
            // 70.
            counters[i].SetNumber(frame * (i + 1));
        }
        // Held on even frames and let go on odd ones, so one click takes two calls.
        host.Input.PointerTo(clicked.Rect.ScreenCentre, frame % 2 == 0);
        return host.RunFrames(1) + clicks;
    }
}
