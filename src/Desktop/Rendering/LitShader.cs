using System.Numerics;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The lighting of every mesh: one directional light, ambient light with a little sky tint from
/// above, and a soft highlight that gives the toy-like surfaces their sheen. Merged meshes bring
/// their colours in their vertices (see <see cref="MeshBatcher"/>); meshes drawn one at a time
/// with raylib's DrawMesh get theirs and their matrices from raylib's uniforms. A veil (a colour
/// and its opacity) can be laid over everything it draws in the same pass, as a full-screen
/// translucent panel would lay it over the finished picture.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>The vertex stage for merged meshes, whose vertices come already in the world, with their colours.</summary>
    public const string MergedVertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 viewProjection;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The vertex stage for raylib's DrawMesh, which binds mvp, matModel, matNormal and colDiffuse.</summary>
    public const string PerMeshVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec4 veil;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            float facing = dot(normal, toLight);
            // Wrapped diffuse: the light fades out past the edge instead of stopping at it, so the
            // sides away from the sun keep a soft gradient rather than one flat shade.
            float diffuse = max((facing + 0.5) / 1.5, 0.0);
            vec3 ambient = ambientColor * (0.9 + 0.1 * normal.y);
            vec3 toView = normalize(viewPosition - fragPosition);
            // The highlight's power of 24 by squaring: far cheaper than pow() where the GL shades on the CPU.
            float h = max(dot(normal, normalize(toLight + toView)), 0.0);
            float h2 = h * h;
            float h8 = h2 * h2 * h2 * h2;
            float highlight = h8 * h8 * h8 * 0.18 * step(0.0, facing);
            vec3 color = fragColor.rgb * (ambient + lightColor * diffuse) + lightColor * highlight;
            finalColor = vec4(mix(color, veil.rgb, veil.a), fragColor.a);
        }
        """;

    private readonly int _viewProjection;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _veil;

    /// <summary>Compiles the lighting with <paramref name="vertexSource"/>, one of this class's vertex stages.</summary>
    public LitShader(string vertexSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lighting shader did not compile.");
        }

        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _veil = Raylib.GetShaderLocation(Shader, "veil");
    }

    public Shader Shader { get; }

    /// <summary>
    /// Binds the shader with this frame's view, light and <paramref name="veil"/> (its opacity in W);
    /// all in raylib's space, the view-projection in raylib's layout (the per-mesh stage takes
    /// raylib's own instead).
    /// </summary>
    public unsafe void Begin(Matrix4x4 viewProjection, Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector4 veil)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjection);
        SetVector(_lightDirection, Vector3.Normalize(lightDirection));
        SetVector(_lightColor, lightColor);
        SetVector(_ambientColor, ambient);
        SetVector(_viewPosition, viewPosition);
        Rlgl.SetUniform(_veil, &veil, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Binds the shader again, with the view and light <see cref="Begin"/> last gave it.</summary>
    public void Bind() => Rlgl.EnableShader(Shader.Id);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static unsafe void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
