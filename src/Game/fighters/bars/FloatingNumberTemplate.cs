using System.Numerics;
using Engine.Rendering;

/// <summary>The damage number that rises from a bar: a bold outlined label, scattered a little.</summary>
public static class FloatingNumberTemplate
{
    public const string Path = "Bars/FloatingNumber";

    private static readonly Color Number = new(255, 226, 50);
    private static readonly Color Rim = new(120, 20, 20);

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
        label.Size = 60f;
        label.Color = Number;
        label.OutlineColor = Rim;
        var number = root.AddComponent<NewFloatingText>();
        number.dmgText = label;
        number.Offset = new Vector3(0f, 0.35f, 0f);
        number.RandomizeIntensity = new Vector3(0.5f, 0.15f, 0f);
        return root;
    }
}
