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

    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int tiling;
    private readonly int vertexColors;
    private readonly int unlit;
    private readonly int blended;
    private readonly int textured;
    private Material material;

    public LitMaterial(DebugLog log)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!Raylib.IsShaderValid(shader))
        {
            log.Error("the lighting shader did not compile; meshes draw unlit");
        }
        // raylib's instanced draw feeds the per-instance matrices to the model-matrix location.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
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
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
    }

    /// <summary>raylib's 1×1 white texture: untextured meshes sample it.</summary>
    public Texture2D WhiteTexture { get; }

    /// <param name="direction">Where the rays travel, in GL space, unit length.</param>
    /// <param name="color">Light colour times intensity, linear 0..1 per channel.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(material.Shader, lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(material.Shader, lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(material.Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Settings shared by every instance of the next draws.</summary>
    public void Use(in SurfaceSettings surface)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture;
        Raylib.SetShaderValue(material.Shader, tiling, surface.Tiling, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(material.Shader, vertexColors, surface.VertexColors ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(material.Shader, unlit, surface.Lit ? 0f : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(material.Shader, blended, surface.Blended ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(material.Shader, textured, surface.Texture.Id == WhiteTexture.Id ? 0f : 1f, ShaderUniformDataType.Float);
    }

    /// <param name="instances">Packed by <see cref="InstancePacking"/>.</param>
    public void Draw(Mesh mesh, Matrix4x4[] instances, int count) => Raylib.DrawMeshInstanced(mesh, material, instances, count);

    /// <summary>Also unloads the shader, which the material owns; textures belong to the texture cache.</summary>
    public void Dispose()
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = WhiteTexture;
        Raylib.UnloadMaterial(material);
    }
}
