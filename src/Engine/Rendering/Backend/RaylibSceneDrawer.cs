using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// Draws the loaded scenes with raylib: every visible mesh lit by the first active light and
/// seen from the first active camera, the sky behind them, ground decals, transparent things,
/// then world labels and bars, then the screen texts on top. Needs an open window; the host calls it
/// between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibSceneDrawer : IFrameDrawer, IDisposable
{
    private static readonly Camera DefaultCamera = new();
    private static readonly Vector3 DefaultEye = new(0f, 8f, -12f);
    private static readonly Quaternion DefaultView = MathUtil.LookRotation(-DefaultEye);
    private static readonly Vector3 DefaultSun = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(50f, 30f, 0f));
    private static readonly DirectionalLight DefaultLight = new();

    // Far inside raylib's far plane, beyond anything an arena holds.
    private const float SkyDistance = 900f;

    private readonly RenderQueue queue = new();
    private readonly MeshPasses meshes;
    private readonly UiAtlas atlas;
    private readonly TextPainter text;
    private readonly OverlayPainter overlays;
    private readonly RenderStats stats = new();
    // The scene's camera, kept for the over-UI pass.
    private Camera3D sceneCamera;
    private readonly ScaledScenePass scaled = new();
    private float renderScale = 1f;

    /// <param name="atlas">The 2D atlas its labels and bars draw from, shared with the UI.</param>
    internal RaylibSceneDrawer(DebugLog log, UiAtlas atlas)
    {
        meshes = new MeshPasses(log, stats);
        this.atlas = atlas;
        text = new TextPainter(atlas);
        overlays = new OverlayPainter(text);
        OverUi = new OverUiPass(this);
    }

    /// <summary>
    /// Share of the screen's pixels, on each side, the 3D pass is drawn at (0.5 to 1, default 1):
    /// below 1 it is drawn smaller and stretched, which a software renderer pays much less for.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = Math.Clamp(value, MinRenderScale, 1f);
    }

    public const float MinRenderScale = 0.5f;

    /// <summary>The font shipped beside the program.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "GameFont.ttf");

    public void Draw(GameRuntime runtime)
    {
        stats.Reset();
        queue.Collect(runtime.Scenes);
        var camera = queue.Camera ?? DefaultCamera;
        var (eye, view) = queue.Camera is null ? (DefaultEye, DefaultView) : (camera.Transform.Position, camera.Transform.Rotation);
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Before any of the frame's 2D: a window grown past the glyphs gets them baked larger.
        atlas.Refresh((int)screen.X, (int)screen.Y);
        var projection = new ScreenProjection(eye, view, camera.FieldOfView, screen);
        queue.CullOpaque(projection);
        var shrunk = renderScale < 1f;
        if (shrunk)
        {
            scaled.Begin(screen, renderScale);
        }
        Raylib.ClearBackground(RaylibColor.From(camera.BackgroundColor));
        sceneCamera = ViewOf(eye, view, camera.FieldOfView);
        Raylib.BeginMode3D(sceneCamera);
        SetLight(queue.Light);
        meshes.DrawOpaque(queue.Opaque);
        DrawSky(camera, eye, view, screen);
        meshes.DrawDecals(queue.Shadows, queue.Rings, (float)runtime.Time.UnscaledElapsed);
        queue.SortTransparent(eye, Vector3.Transform(Vector3.UnitZ, view));
        meshes.DrawTransparent(queue.Transparent, eye, runtime.Time.Elapsed);
        Raylib.EndMode3D();
        if (shrunk)
        {
            scaled.End(screen);
            stats.CountFlat();
        }
        // The scene can be rasterised while the labels and the UI are still being submitted.
        GlCommands.Flush();
        var ui = UiScale.Compute(screen);
        overlays.Draw(queue, projection, ui, stats);
        foreach (var screenText in queue.Texts)
        {
            text.Draw(screenText, ui, stats);
        }
        meshes.EndFrame();
        RenderStats.Of(runtime).CopyFrom(stats);
    }

    /// <summary>The pass to run after the UI: the meshes under an <see cref="OverUiLayer"/>, over everything drawn so far.</summary>
    public IFrameDrawer OverUi { get; }

    public void Dispose()
    {
        meshes.Dispose();
        scaled.Dispose();
    }

    private void DrawOverUi()
    {
        if (queue.OverUi.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        GlCommands.ClearDepth();
        Raylib.BeginMode3D(sceneCamera);
        SetLight(queue.Light);
        meshes.DrawOpaque(queue.OverUi);
        Raylib.EndMode3D();
    }

    private sealed class OverUiPass(RaylibSceneDrawer scene) : IFrameDrawer
    {
        public void Draw(GameRuntime runtime) => scene.DrawOverUi();
    }

    private static Camera3D ViewOf(Vector3 eye, Quaternion view, float fieldOfView)
    {
        var (position, target, up) = GlSpace.Eye(eye, view);
        return new Camera3D(position, target, up, fieldOfView, CameraProjection.Perspective);
    }

    /// <summary>
    /// The horizon gradient on a sheet filling the view at the far end, drawn after the opaque
    /// pass: the depth test then skips every pixel the arena already covers, where a gradient
    /// painted first would be shaded over the whole screen and then painted over.
    /// </summary>
    private void DrawSky(Camera camera, Vector3 eye, Quaternion view, Vector2 screen)
    {
        if (camera.HorizonColor is not { } horizon)
        {
            return;
        }
        var (position, target, up) = GlSpace.Eye(eye, view);
        var forward = Vector3.Normalize(target - position);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var halfUp = Vector3.Cross(right, forward) * (SkyDistance * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f));
        var halfRight = right * (halfUp.Length() * screen.X / screen.Y);
        var centre = position + (forward * SkyDistance);
        var top = RaylibColor.From(camera.BackgroundColor);
        var bottom = RaylibColor.From(horizon);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        SkyCorner(top, centre + halfUp - halfRight);
        SkyCorner(bottom, centre - halfUp - halfRight);
        SkyCorner(bottom, centre - halfUp + halfRight);
        SkyCorner(top, centre + halfUp + halfRight);
        Rlgl.End();
        // Drawn now, while the depth mask is off, rather than at the end of the 3D pass.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        stats.CountFlat();
    }

    private static void SkyCorner(Raylib_cs.Color color, Vector3 at)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private void SetLight(DirectionalLight? light)
    {
        var direction = light is null ? DefaultSun : light.Transform.Forward;
        var sun = light ?? DefaultLight;
        meshes.SetLight(
            Vector3.Normalize(GlSpace.From(direction)),
            RaylibColor.Rgb(sun.Color, sun.Intensity),
            RaylibColor.Rgb(sun.Ambient));
    }
}
