using System.Numerics;
using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop.Rendering;

/// <summary>
/// One sun, ambient light and distance fog into the sky colour. Vertices arrive in world space,
/// already coloured, so a whole frame of parts can go in one draw.
/// </summary>
public sealed class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexEmissive;
        uniform mat4 viewProjection;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 baseColor;
        out vec3 glow;
        void main()
        {
            worldPosition = vertexPosition;
            worldNormal = vertexNormal;
            baseColor = vertexColor;
            glow = vertexEmissive.rgb;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 baseColor;
        in vec3 glow;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 skyColor;
        uniform vec3 fog; // start, end, on (0 or 1)
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            // A little light wraps round to the far side so shaded faces keep their shape.
            float diffuse = max(dot(n, -lightDirection) * 0.85 + 0.15, 0.0);
            vec3 lit = baseColor.rgb * (ambientColor + lightColor * diffuse) + glow;
            float distance = length(worldPosition - cameraPosition);
            float amount = fog.z * clamp((distance - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, skyColor, amount), baseColor.a);
        }
        """;

    readonly Shader shader;
    readonly int viewProjection, lightDirection, lightColor, ambientColor, cameraPosition, skyColor, fog;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lighting shader did not compile; the raylib log says why.");
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        fog = Raylib.GetShaderLocation(shader, "fog");
        PositionAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "vertexPosition");
        NormalAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "vertexNormal");
        ColorAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "vertexColor");
        EmissiveAttribute = (uint)Raylib.GetShaderLocationAttrib(shader, "vertexEmissive");
    }

    public uint PositionAttribute { get; }
    public uint NormalAttribute { get; }
    public uint ColorAttribute { get; }
    public uint EmissiveAttribute { get; }

    /// <summary>Binds the shader with this frame's camera and the scene's light and fog.</summary>
    public unsafe void Begin(Matrix4x4 viewProjectionMatrix, Vector3 camera)
    {
        Rlgl.EnableShader(shader.Id);
        // Raylib's matrices are column-major with column vectors: the transpose of System.Numerics'.
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(viewProjectionMatrix));
        Set(lightDirection, Vector3.Normalize(RenderSettings.LightDirection));
        Set(lightColor, Rgb(RenderSettings.LightColor));
        Set(ambientColor, Rgb(RenderSettings.AmbientColor));
        Set(cameraPosition, camera);
        Set(skyColor, Rgb(RenderSettings.SkyColor));
        Set(fog, new Vector3(RenderSettings.FogStart, RenderSettings.FogEnd, RenderSettings.Fog ? 1f : 0f));
    }

    public void End() => Rlgl.DisableShader();

    static Vector3 Rgb(YardRunner.Engine.Color c) => new(c.R, c.G, c.B);

    static unsafe void Set(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Dispose() => Raylib.UnloadShader(shader);
}
