using System.Numerics;
using Engine.Animation;
using Engine.UI;

/// <summary>
/// The HUD's power bar: a 0..100 slider whose handle beats faster and harder with each combo
/// tier, and the three tiers' damage over the stretch of the bar each tier covers.
/// </summary>
public static class PowerBarTemplate
{
    public const string HandleName = "Handle";

    private static readonly Vector2 BarSize = new(760f, 46f);
    private static readonly Color Track = new(40, 32, 60, 210);
    private static readonly Color Fill = new(255, 170, 40);
    private static readonly Color Tier = new(255, 240, 200);

    // Beat length and handle swell of tiers 1, 2 and 3.
    private static readonly (string State, float Beat, float Swell)[] Beats =
    [
        (PowerBar.Combo1, 0.9f, 1.08f),
        (PowerBar.Combo2, 0.55f, 1.2f),
        (PowerBar.Combo3, 0.3f, 1.35f),
    ];

    /// <summary>The bar as a child of a HUD element; place it through its rectangle.</summary>
    public static PowerBar Build(Transform parent)
    {
        var track = UiFactory.Image(parent, "PowerBar", SpriteKind.RoundedRect, Track);
        track.Rect.SizeDelta = BarSize;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Max = PowerBar.Full;
        slider.Interactable = false;
        var fill = UiFactory.Image(track.Transform, "Fill", SpriteKind.RoundedRect, Fill);
        fill.Rect.Stretch(5f);
        slider.Fill = fill;
        var handle = UiFactory.Image(track.Transform, HandleName, SpriteKind.Star, Color.White);
        handle.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(92f, 92f));
        handle.Rect.Pivot = new Vector2(0.5f);
        slider.Handle = handle.Rect;
        var bar = track.GameObject.AddComponent<PowerBar>();
        bar.powerBar = slider;
        bar.handle = handle;
        bar.anim = AddAnimator(track.GameObject);
        bar.Dmg1 = AddTier(track.Transform, "Dmg1", 0f, PowerBar.Tier2From);
        bar.Dmg2 = AddTier(track.Transform, "Dmg2", PowerBar.Tier2From, PowerBar.Tier3From);
        bar.Dmg3 = AddTier(track.Transform, "Dmg3", PowerBar.Tier3From, PowerBar.Full);
        return bar;
    }

    private static Animator AddAnimator(GameObject owner)
    {
        var controller = new AnimatorController();
        foreach (var (state, beat, swell) in Beats)
        {
            var clip = new AnimationClip(state, beat)
                .AddScaleKey(HandleName, 0f, Vector3.One)
                .AddScaleKey(HandleName, beat * 0.4f, new Vector3(swell, swell, 1f))
                .AddScaleKey(HandleName, beat, Vector3.One);
            controller.AddState(state, clip);
        }
        controller.DefaultState = PowerBar.Combo1;
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A damage label centred over its tier's stretch of the bar (values in bar units).</summary>
    private static Text AddTier(Transform track, string name, float from, float to)
    {
        var label = UiFactory.Text(track, name, "", 40f, Tier, outline: true);
        label.Wrap = false;
        var centre = (from + to) / 2f / PowerBar.Full;
        label.Rect.Place(new Vector2(centre, 0f), new Vector2(0f, -6f), new Vector2(BarSize.X * (to - from) / PowerBar.Full, 48f));
        label.Rect.Pivot = new Vector2(0.5f, 1f);
        return label;
    }
}
