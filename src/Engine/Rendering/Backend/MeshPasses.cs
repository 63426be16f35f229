/*
 * Draws the meshes, ground marks and see-through things of a frame through one shared material,
 * each pass running between that material's Begin and End. Opaque shapes and decals are queued
 * into the same batch table, which each pass flushes before it ends, so nothing carries over to
 * the next. Transparent items are drawn in list order instead, with neighbouring sheets gathered
 * into one mesh and drawn before anything else may follow. EndFrame comes after the passes, since
 * it moves the instance and mesh buffers on.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering.Effects;
using Engine.Rendering.Textures;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// The 3D part of a frame: opaque meshes in instanced batches, then ground decals (blob
/// shadows, selection rings), then everything transparent back to front.
/// </summary>
internal sealed class MeshPasses : IDisposable
{
    /// <summary>
    /// Height of shadows over the ground, which keeps them from flickering against it; rings lie at
    /// 1.5 times this, 0.018, and so above shadows.
    /// </summary>
    private const float DecalLift = 0.012f;
    private const float ShadowFadeHeight = 3f;

    /// <summary>
    /// The texture stays empty here because the batch table fills it in when it creates a batch.
    /// </summary>
    private static readonly SurfaceSettings Decal = new(default, Vector2.One, Lit: false, Blended: true, VertexColors: false);

    private readonly LitMaterial material;
    private readonly ShapeMeshes shapes = new();
    private readonly TextureCache textures;
    private readonly DynamicMeshCache dynamicMeshes = new();
    private readonly SheetBatch sheets = new();
    private readonly BatchTable batches;
    private readonly RenderStats stats;
    /// <summary>
    /// Reused by every particle effect and only ever grown; entries past the current effect's count
    /// are stale, so draws take a slice.
    /// </summary>
    private Matrix4x4[] scratch = new Matrix4x4[64];

    public MeshPasses(DebugLog log, RenderStats stats)
    {
        material = new LitMaterial(log);
        textures = new TextureCache(material.WhiteTexture);
        batches = new BatchTable(textures);
        this.stats = stats;
    }

    /// <summary>
    /// Takes hold at the next Begin, which sends the light if it changed; a pass already running
    /// keeps the old one.
    /// </summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient) => material.SetLight(direction, color, ambient);

    public void DrawOpaque(List<MeshItem> items)
    {
        material.Begin();
        foreach (var item in items)
        {
            var renderer = item.Renderer;
            var look = new SurfaceSettings(default, renderer.TextureTiling, renderer.Lit, Blended: false, VertexColors: false);
            var tint = SurfaceTint.Of(renderer, blended: false);
            if (renderer.Mesh is { } dynamic)
            {
                // A dynamic mesh has its own geometry, so it is drawn at once, ahead of the queued
                // shapes; the depth test settles which is in front.
                DrawDynamic(dynamic, item.World, tint, look with { Texture = textures.For(renderer.Texture), VertexColors = true });
                continue;
            }
            // Tint is not part of the batch key: it travels inside the packed matrix, so
            // differently coloured instances still share a draw.
            batches.For(shapes.For(renderer.Shape), renderer.Texture, look).Add(InstancePacking.Pack(item.World, tint));
        }
        batches.Flush(material, stats);
        material.End();
    }

    public void DrawDecals(List<BlobShadow> shadows, List<SelectionRing> rings, float time)
    {
        var plane = shapes.For(MeshShape.Plane);
        material.Begin();
        foreach (var shadow in shadows)
        {
            var position = shadow.Transform.Position;
            // Higher casters get a smaller, fainter shadow: 1.5 above the ground gives fade 0.5,
            // so 0.8 of the full width and half the opacity. From 2.1 up, fade stays at 0.3.
            var fade = Math.Clamp(1f - ((position.Y - shadow.GroundHeight) / ShadowFadeHeight), 0.3f, 1f);
            var world = Flat(position, shadow.GroundHeight + DecalLift, shadow.Radius * 2f * (0.6f + (0.4f * fade)));
            batches.For(plane, DecalTextures.SoftDisc, Decal).Add(InstancePacking.Pack(world, new Vector4(0f, 0f, 0f, shadow.Opacity * fade)));
        }
        foreach (var ring in rings)
        {
            // Swells and shrinks the ring by 6%, PulseRate times per unit of time.
            var pulse = 1f + (0.06f * MathF.Sin(time * ring.PulseRate * MathF.Tau));
            var world = Flat(ring.Transform.Position, ring.GroundHeight + (DecalLift * 1.5f), ring.Radius * 2f * pulse);
            batches.For(plane, DecalTextures.Ring, Decal).Add(InstancePacking.Pack(world, ring.Color.ToVector4()));
        }
        // Decals lie on the floor: they must not hide one another from the depth test.
        Rlgl.DisableDepthMask();
        // The loops above only queue; drawing happens here, so the depth mask must be off by now.
        // Batches go in first-use order, which blends rings over shadows.
        batches.Flush(material, stats);
        material.End();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Expects items already sorted back to front, as nothing here sorts them.
    /// </summary>
    public void DrawTransparent(List<TransparentItem> items, Vector3 eye, double now)
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        material.Begin();
        foreach (var item in items)
        {
            switch (item.Source)
            {
                // A renderer with its own mesh must be matched before the plain renderer case,
                // which would accept it too.
                case MeshRenderer { Mesh: { } sheet } renderer:
                    Gather(sheet, item.World, SurfaceTint.Of(renderer, blended: true), BlendedLook(renderer) with { VertexColors = true });
                    break;
                case Trail trail:
                    Gather(trail.BuildRibbon(eye, now), Matrix4x4.Identity, Vector4.One, new SurfaceSettings(material.WhiteTexture, Vector2.One, Lit: false, Blended: true, VertexColors: true));
                    break;
                case MeshRenderer renderer:
                    // Sheets gathered so far come earlier in the order, so they must be drawn
                    // before this shape blends over them.
                    DrawSheets();
                    DrawSingle(shapes.For(renderer.Shape).Mesh, InstancePacking.Pack(item.World, SurfaceTint.Of(renderer, blended: true)), BlendedLook(renderer));
                    break;
                case ParticleEffect effect:
                    DrawSheets();
                    DrawParticles(effect);
                    break;
            }
        }
        // Draws the sheets left when the list ends on one; they need the shader still bound.
        DrawSheets();
        material.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Once a frame, after drawing.</summary>
    public void EndFrame()
    {
        dynamicMeshes.EndFrame();
        material.EndFrame();
    }

    public void Dispose()
    {
        dynamicMeshes.Dispose();
        textures.Dispose();
        shapes.Dispose();
        material.Dispose();
    }

    private static Matrix4x4 Flat(Vector3 position, float height, float diameter) =>
        Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(position.X, height, position.Z);

    private SurfaceSettings BlendedLook(MeshRenderer renderer) =>
        new(textures.For(renderer.Texture), renderer.TextureTiling, renderer.Lit, Blended: true, VertexColors: false);

    // Sheets next to one another in the back-to-front order share a draw; anything else between them ends it.
    private void Gather(DynamicMesh sheet, Matrix4x4 world, Vector4 tint, in SurfaceSettings look)
    {
        if (!sheets.Takes(look))
        {
            DrawSheets();
        }
        sheets.Add(sheet, world, tint, look);
    }

    private void DrawSheets()
    {
        if (sheets.IsEmpty)
        {
            return;
        }
        // Identity and white, because each sheet's own placement and tint were already given to
        // the gatherer in Gather.
        DrawDynamic(sheets.Gathered, Matrix4x4.Identity, Vector4.One, sheets.Look);
        sheets.Clear();
    }

    private void DrawDynamic(DynamicMesh mesh, Matrix4x4 world, Vector4 tint, in SurfaceSettings look)
    {
        // Leaving early also spares an empty mesh its GPU buffers.
        if (mesh.VertexCount == 0)
        {
            return;
        }
        // Fans and ribbons are single sheets: seen from either side.
        Rlgl.DisableBackfaceCulling();
        DrawSingle(dynamicMeshes.Prepare(mesh), InstancePacking.Pack(world, tint), look);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSingle(Mesh mesh, Matrix4x4 packed, in SurfaceSettings look)
    {
        material.Use(look);
        material.Draw(mesh, new ReadOnlySpan<Matrix4x4>(in packed));
        stats.Count();
    }

    private void DrawParticles(ParticleEffect effect)
    {
        var particles = effect.Particles;
        if (scratch.Length < particles.Length)
        {
            // At least doubles: from 64, 100 particles give 128 and 200 give 200. Old contents are
            // not copied, since the loop below rewrites what is drawn.
            scratch = new Matrix4x4[Math.Max(particles.Length, scratch.Length * 2)];
        }
        var look = new SurfaceSettings(material.WhiteTexture, Vector2.One, Lit: false, Blended: true, VertexColors: false);
        for (var i = 0; i < particles.Length; i++)
        {
            scratch[i] = InstancePacking.Pack(ParticleMatrix(effect, particles[i]), effect.ColorAt(particles[i].Life).ToVector4() * particles[i].Tint.ToVector4());
        }
        material.Use(look);
        material.Draw(shapes.For(effect.Mesh).Mesh, scratch.AsSpan(0, particles.Length));
        stats.Count(particles.Length);
    }

    private static Matrix4x4 ParticleMatrix(ParticleEffect effect, in Particle particle)
    {
        // Spin is degrees per unit of age: 90 at age 2 gives 180° of yaw and 126° of pitch.
        // Translating last keeps the particle turning about its own origin.
        var spin = particle.Spin * particle.Age * MathUtil.Deg2Rad;
        return Matrix4x4.CreateScale(effect.SizeAt(particle.Life))
            * Matrix4x4.CreateFromYawPitchRoll(spin, spin * 0.7f, 0f)
            * Matrix4x4.CreateTranslation(particle.Position);
    }
}
