using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// Draws the loaded scenes with raylib: every visible mesh lit by the first active light, seen
/// from the first active camera, then the screen texts on top. Needs an open window; the host
/// calls it between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibSceneDrawer : IFrameDrawer, IDisposable
{
    private static readonly Camera DefaultCamera = new();
    private static readonly Vector3 DefaultEye = new(0f, 8f, -12f);
    private static readonly Quaternion DefaultView = MathUtil.LookRotation(-DefaultEye);
    private static readonly Vector3 DefaultSun = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(50f, 30f, 0f));
    private static readonly DirectionalLight DefaultLight = new();

    private readonly RenderQueue queue = new();
    private readonly LitMaterial material;
    private readonly ShapeMeshes shapes = new();
    private readonly TextPainter text;

    public RaylibSceneDrawer(DebugLog log, string? fontPath = null)
    {
        material = new LitMaterial(log);
        text = new TextPainter(fontPath ?? DefaultFontPath, log);
    }

    /// <summary>The font shipped beside the program.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "GameFont.ttf");

    public void Draw(GameRuntime runtime)
    {
        queue.Collect(runtime.Scenes);
        Raylib.ClearBackground(RaylibColor.From((queue.Camera ?? DefaultCamera).BackgroundColor));
        Raylib.BeginMode3D(ViewOf(queue.Camera));
        SetLight(queue.Light);
        foreach (var mesh in queue.Meshes)
        {
            DrawMesh(mesh);
        }
        Raylib.EndMode3D();
        var ui = UiScale.Compute(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        foreach (var screenText in queue.Texts)
        {
            text.Draw(screenText, ui);
        }
    }

    public void Dispose()
    {
        text.Dispose();
        shapes.Dispose();
        material.Dispose();
    }

    private static Camera3D ViewOf(Camera? camera)
    {
        var (position, target, up) = camera is null
            ? GlSpace.Eye(DefaultEye, DefaultView)
            : GlSpace.Eye(camera.Transform.Position, camera.Transform.Rotation);
        var fieldOfView = (camera ?? DefaultCamera).FieldOfView;
        return new Camera3D(position, target, up, fieldOfView, CameraProjection.Perspective);
    }

    private void SetLight(DirectionalLight? light)
    {
        var direction = light is null ? DefaultSun : light.Transform.Forward;
        var sun = light ?? DefaultLight;
        material.SetLight(
            Vector3.Normalize(GlSpace.From(direction)),
            RaylibColor.Rgb(sun.Color, sun.Intensity),
            RaylibColor.Rgb(sun.Ambient));
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        var transform = renderer.Transform;
        var model = GlSpace.Model(transform.Position, transform.Rotation, transform.LossyScale);
        var color = RaylibColor.From(renderer.Color);
        foreach (var part in shapes.For(renderer.Shape))
        {
            material.Draw(part.Mesh, part.Local * model, color);
        }
    }
}
