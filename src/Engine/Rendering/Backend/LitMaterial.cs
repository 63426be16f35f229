using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// The one material every mesh shares, drawn instanced: soft Lambert sunlight plus a sky and
/// ground ambient, with the normal taken from each triangle's own plane, which gives the
/// flat-shaded low-poly look on any mesh. Each instance's colour rides in the unused bottom
/// row of its model matrix, so one call draws a whole batch of differently coloured parts.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 tiling;
        uniform float vertexColors;
        out vec3 worldPosition;
        out vec2 uv;
        out vec4 tint;

        void main()
        {
            mat4 model = instanceTransform;
            tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            if (vertexColors > 0.5)
            {
                tint *= vertexColor;
            }
            worldPosition = vec3(model * vec4(vertexPosition, 1.0));
            uv = vertexTexCoord * tiling;
            gl_Position = mvp * vec4(worldPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 worldPosition;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        uniform float blended;
        uniform float textured;
        out vec4 finalColor;

        void main()
        {
            // Most parts are flat colours: skipping the fetch saves fill rate on software GL.
            vec4 texel = textured > 0.5 ? texture(texture0, uv) : vec4(1.0);
            // Screen-space derivatives span the triangle's plane; their cross product faces the viewer.
            vec3 normal = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            // Wrapped Lambert keeps the shadow side soft, as a toy under a big window looks.
            float lambert = clamp(dot(normal, -lightDirection) * 0.75 + 0.25, 0.0, 1.0);
            vec3 ambient = ambientColor * (0.8 + 0.3 * normal.y);
            // Opaque instances carry a glow amount in alpha (hit flash); blended ones carry opacity.
            float glow = blended > 0.5 ? unlit : max(unlit, tint.a);
            float alpha = blended > 0.5 ? tint.a * texel.a : 1.0;
            vec3 base = tint.rgb * texel.rgb;
            vec3 lit = base * (ambient + lightColor * lambert);
            finalColor = vec4(min(mix(lit, base, glow), vec3(1.0)), alpha);
        }
        """;

    // GL's code for 32-bit float vertex attributes.
    private const int FloatAttribute = 0x1406;

    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int tiling;
    private readonly int vertexColors;
    private readonly int unlit;
    private readonly int blended;
    private readonly int textured;
    private readonly int mvp;
    private readonly uint instanceAttribute;
    private readonly InstanceBuffer instanceBuffer = new();
    private Material material;
    private Light light;
    private bool lightSent;
    // What the program holds: uniforms keep their values between binds, so only changes are sent.
    private Vector2 tilingSent = new(float.NaN);
    private float vertexColorsSent = float.NaN;
    private float unlitSent = float.NaN;
    private float blendedSent = float.NaN;
    private float texturedSent = float.NaN;
    private uint textureBound;

    public LitMaterial(DebugLog log)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!Raylib.IsShaderValid(shader))
        {
            log.Error("the lighting shader did not compile; meshes draw unlit");
        }
        instanceAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        mvp = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        tiling = Raylib.GetShaderLocation(shader, "tiling");
        vertexColors = Raylib.GetShaderLocation(shader, "vertexColors");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        blended = Raylib.GetShaderLocation(shader, "blended");
        textured = Raylib.GetShaderLocation(shader, "textured");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        WhiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>raylib's 1×1 white texture: untextured meshes sample it.</summary>
    public Texture2D WhiteTexture { get; }

    /// <param name="direction">Where the rays travel, in GL space, unit length.</param>
    /// <param name="color">Light colour times intensity, linear 0..1 per channel.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        var next = new Light(direction, color, ambient);
        if (next != light)
        {
            light = next;
            lightSent = false;
        }
    }

    /// <summary>
    /// Binds the shader for the draws that follow, with the camera raylib's 3D mode set up. Other
    /// drawing in between (raylib's own batches) binds programs and textures of its own, so each
    /// run of mesh draws begins here.
    /// </summary>
    public void Begin()
    {
        Rlgl.EnableShader(material.Shader.Id);
        Rlgl.SetUniformMatrix(mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        if (!lightSent)
        {
            SetVector(lightDirection, light.Direction);
            SetVector(lightColor, light.Color);
            SetVector(ambientColor, light.Ambient);
            lightSent = true;
        }
        Rlgl.ActiveTextureSlot(0);
        textureBound = 0;
    }

    /// <summary>Settings shared by every instance of the next draws; only what changed is sent.</summary>
    public void Use(in SurfaceSettings surface)
    {
        if (surface.Texture.Id != textureBound)
        {
            Rlgl.EnableTexture(surface.Texture.Id);
            textureBound = surface.Texture.Id;
        }
        if (surface.Tiling != tilingSent)
        {
            var value = surface.Tiling;
            Rlgl.SetUniform(tiling, &value, (int)ShaderUniformDataType.Vec2, 1);
            tilingSent = value;
        }
        SetFloat(vertexColors, ref vertexColorsSent, surface.VertexColors ? 1f : 0f);
        SetFloat(unlit, ref unlitSent, surface.Lit ? 0f : 1f);
        SetFloat(blended, ref blendedSent, surface.Blended ? 1f : 0f);
        SetFloat(textured, ref texturedSent, surface.Texture.Id == WhiteTexture.Id ? 0f : 1f);
    }

    /// <summary>Draws the instances, packed by <see cref="InstancePacking"/>, of one mesh with the settings in use.</summary>
    public void Draw(Mesh mesh, ReadOnlySpan<Matrix4x4> instances)
    {
        var (buffer, offset) = instanceBuffer.Write(instances);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(buffer);
        // The instance matrix spans four attribute slots, one row of the packed matrix each.
        for (var row = 0u; row < 4; row++)
        {
            Rlgl.EnableVertexAttribute(instanceAttribute + row);
            Rlgl.SetVertexAttribute(instanceAttribute + row, 4, FloatAttribute, false, sizeof(Matrix4x4), offset + ((int)row * sizeof(Vector4)));
            Rlgl.SetVertexAttributeDivisor(instanceAttribute + row, 1);
        }
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances.Length);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, instances.Length);
        }
    }

    /// <summary>Ends a run of mesh draws begun by <see cref="Begin"/>.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Once a frame, after drawing.</summary>
    public void EndFrame() => instanceBuffer.NextFrame();

    /// <summary>Also unloads the shader, which the material owns; textures belong to the texture cache.</summary>
    public void Dispose()
    {
        instanceBuffer.Dispose();
        Raylib.UnloadMaterial(material);
    }

    private static void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static void SetFloat(int location, ref float sent, float value)
    {
        if (value != sent)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
            sent = value;
        }
    }

    private readonly record struct Light(Vector3 Direction, Vector3 Color, Vector3 Ambient);
}
