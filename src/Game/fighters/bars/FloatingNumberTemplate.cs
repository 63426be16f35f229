using System.Numerics;
using Engine.Rendering;

/// <summary>The damage number that rises from a bar: a bold outlined label, scattered a little.</summary>
public static class FloatingNumberTemplate
{
    public const string Path = "Bars/FloatingNumber";

    // Hot red-orange: the gold of a coin gain stays the coins' own colour.
    private static readonly Color Number = new(255, 112, 72);
    private static readonly Color Rim = new(70, 10, 10);

    /// <summary>Reference pixels: a number reads at a glance on a phone held upright.</summary>
    public const float TextSize = 84f;

    /// <summary>Registered on first use, then shared by every bar of the run.</summary>
    public static Template Ensure(GameRuntime runtime)
    {
        if (runtime.Templates.Load(Path) is not { } template)
        {
            runtime.Templates.Register(Path, Build);
            template = runtime.Templates.Load(Path)!;
        }
        return template;
    }

    private static GameObject Build()
    {
        var root = new GameObject("FloatingNumber");
        var label = root.AddComponent<WorldText>();
        label.Offset = Vector3.Zero;
        label.Size = TextSize;
        label.Color = Number;
        label.OutlineColor = Rim;
        label.KeepOnScreen = true;
        var number = root.AddComponent<NewFloatingText>();
        number.dmgText = label;
        number.Offset = new Vector3(0f, 0.35f, 0f);
        number.RandomizeIntensity = new Vector3(0.5f, 0.15f, 0f);
        return root;
    }
}
