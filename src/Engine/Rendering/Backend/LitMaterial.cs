using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// The one material every mesh shares: Lambert sunlight plus ambient, with the normal taken
/// from each triangle's own plane, which gives the flat-shaded low-poly look on any mesh.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 worldPosition;

        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 worldPosition;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;

        void main()
        {
            // Screen-space derivatives span the triangle's plane; their cross product faces the viewer.
            vec3 normal = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            float lambert = max(dot(normal, -lightDirection), 0.0);
            vec3 lit = colDiffuse.rgb * (ambientColor + lightColor * lambert);
            finalColor = vec4(min(lit, vec3(1.0)), colDiffuse.a);
        }
        """;

    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private Material material;

    public LitMaterial(DebugLog log)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!Raylib.IsShaderValid(shader))
        {
            log.Error("the lighting shader did not compile; meshes draw unlit");
        }
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <param name="direction">Where the rays travel, in GL space, unit length.</param>
    /// <param name="color">Light colour times intensity, linear 0..1 per channel.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(material.Shader, lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(material.Shader, lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(material.Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    /// <param name="model">GL-space model matrix in System.Numerics row-vector order.</param>
    public void Draw(Mesh mesh, Matrix4x4 model, Raylib_cs.Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        // raylib reads matrices column-vector style: the transpose of System.Numerics.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(model));
    }

    /// <summary>Also unloads the shader, which the material owns.</summary>
    public void Dispose() => Raylib.UnloadMaterial(material);
}
