/*
 * Builds a minimal scene from primitives: a camera aimed at the origin, a light, a floor with one
 * crate and two centred lines of screen text. Nothing is kept after Build; the objects live in the
 * scene that is current when they are created.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>A stand-in arena: floor, one crate, a sun and two lines of text, until the real scenes exist.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    private const float CameraPitch = 50f;
    private const float CameraDistance = 15f;

    /// <summary>
    /// The texts are literals here, not looked up through UiTexts, so they stay the same in every
    /// language.
    /// </summary>
    public static void Build(Scene scene) => BuildWith("欢迎来到竞技场！", "点击开始");

    private static void BuildWith(string title, string hint)
    {
        AddCamera();
        AddSun();
        AddBlock("Floor", MeshShape.Plane, new Color(84, 150, 76), Vector3.Zero, new Vector3(20f, 1f, 20f), 0f);
        // The crate is 2 high and centred at height 1, so its base rests on the floor at 0.
        AddBlock("Crate", MeshShape.Box, Color.Orange, new Vector3(0f, 1f, 0f), new Vector3(2f), 30f);
        AddText("Title", title, 300f, 96f);
        AddText("Hint", hint, 440f, 56f);
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var pitch = CameraPitch * MathUtil.Deg2Rad;
        // Sine and cosine of the pitch form a unit vector, so the camera stays exactly
        // CameraDistance from the origin: at 50 degrees and 15 units it stands near (0, 11.5,
        // -9.6).
        camera.Transform.Position = new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * CameraDistance;
        camera.Transform.LookAt(Vector3.Zero);
    }

    private static void AddSun()
    {
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(55f, 35f, 0f);
        sun.Intensity = 0.75f;
        sun.Ambient = new Color(80, 86, 105);
    }

    private static void AddBlock(string name, MeshShape shape, Color color, Vector3 position, Vector3 size, float yaw)
    {
        var mesh = new GameObject(name).AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Transform.Position = position;
        mesh.Transform.LocalScale = size;
        mesh.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
    }

    private static void AddText(string name, string text, float top, float size)
    {
        var line = new GameObject(name).AddComponent<ScreenText>();
        line.Text = text;
        // Half the reference width together with centre alignment keeps a line centred whatever
        // its length.
        line.Position = new Vector2(UiScale.ReferenceSize.X / 2f, top);
        line.Size = size;
        line.Align = TextAlign.Centre;
    }
}
