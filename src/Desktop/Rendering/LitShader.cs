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
    // Light is worked out per vertex (the parts are small and flat-sided). Fog is too for a part small
    // against its distance, where the ramp is as good as straight across it, and blended in there, so
    // each pixel only copies its colour; a part that reaches far, like a ground plane running to the
    // horizon, takes it per pixel, at about a fifth more raster time.
    const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexEmissive;
        uniform mat4 viewProjection;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fog;
        uniform vec3 skyColor;
        #ifdef FOG_PER_PIXEL
        out vec3 fromCamera;
        #endif
        out vec4 litColor;
        void main()
        {
            vec3 n = normalize(vertexNormal);
            // A little light wraps round to the far side so shaded faces keep their shape.
            float diffuse = max(dot(n, -lightDirection) * 0.85 + 0.15, 0.0);
            litColor = vec4(vertexColor.rgb * (ambientColor + lightColor * diffuse) + vertexEmissive.rgb, vertexColor.a);
            #ifdef FOG_PER_PIXEL
            fromCamera = vertexPosition - cameraPosition;
            #else
            float amount = fog.z * clamp(length(vertexPosition - cameraPosition) * fog.x + fog.y, 0.0, 1.0);
            litColor.rgb = mix(litColor.rgb, skyColor, amount);
            #endif
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        in vec4 litColor;
        out vec4 finalColor;
        #ifdef FOG_PER_PIXEL
        in vec3 fromCamera;
        uniform vec3 skyColor;
        uniform vec3 fog; // scale and offset of the fog ramp over distance, and 0 or 1 for off or on
        void main()
        {
            float amount = fog.z * clamp(length(fromCamera) * fog.x + fog.y, 0.0, 1.0);
            finalColor = vec4(mix(litColor.rgb, skyColor, amount), litColor.a);
        }
        #else
        void main() { finalColor = litColor; }
        #endif
        """;

    readonly Shader shader;
    readonly int viewProjection, lightDirection, lightColor, ambientColor, cameraPosition, skyColor, fog;

    /// <param name="fogPerPixel">Fog worked out per pixel, for parts too long for it to be straight across them.</param>
    public LitShader(bool fogPerPixel)
    {
        string header = "#version 330\n" + (fogPerPixel ? "#define FOG_PER_PIXEL\n" : "");
        shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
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
        var (scale, offset) = FogRamp();
        Set(fog, new Vector3(scale, offset, RenderSettings.Fog ? 1f : 0f));
    }

    /// <summary>Fog amount = clamp(distance × scale + offset, 0, 1): (distance − start) / (end − start) as one multiply-add.</summary>
    public static (float scale, float offset) FogRamp()
    {
        float span = MathF.Max(RenderSettings.FogEnd - RenderSettings.FogStart, 1e-3f);
        return (1f / span, -RenderSettings.FogStart / span);
    }

    public void End() => Rlgl.DisableShader();

    static Vector3 Rgb(YardRunner.Engine.Color c) => new(c.R, c.G, c.B);

    static unsafe void Set(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Dispose() => Raylib.UnloadShader(shader);
}
