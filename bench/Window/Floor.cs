using System.Numerics;
using Raylib_cs;

namespace YardRunner.Bench.Window;

/// <summary>
/// The limit a run's frame is held against: what plain raylib draws in the same window with the same number of
/// triangles, as boxes in static meshes uploaded once and lit per vertex, along three lanes up to the horizon
/// over a ground that fills the lower screen. Nothing is culled, sorted or built on the way.
/// </summary>
public static class Floor
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 litColor;
        void main()
        {
            float diffuse = max(dot(normalize(vertexNormal), normalize(vec3(0.4, 0.8, -0.3))) * 0.85 + 0.15, 0.0);
            litColor = vec4(vertexColor.rgb * (0.45 + 0.75 * diffuse), 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec4 litColor;
        out vec4 finalColor;
        void main() { finalColor = litColor; }
        """;

    const int TrianglesABox = 12;
    /// <summary>Boxes a mesh, about as many triangles as one of the run's draw calls takes.</summary>
    const int BoxesAMesh = 64;

    /// <summary>Frames per second at the median of <paramref name="frames"/>, drawing <paramref name="triangles"/> triangles a frame; with none, clear and show alone.</summary>
    public static double Measure(int triangles, int frames)
    {
        using var drawing = new Drawing(triangles);
        var meter = new FrameMeter("floor", frames);
        meter.WarmUp(drawing.Frame);
        var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            meter.Start();
            drawing.Frame();
            meter.Add(meter.Stop());
        }
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        Console.WriteLine(triangles < TrianglesABox
            ? $"floor: clear and show alone, {1e6 / meter.Median:F0} fps at the median frame"
            : $"floor: {drawing.Triangles} triangles in {drawing.Meshes} static meshes, {1e6 / meter.Median:F0} fps at the median frame");
        Console.WriteLine($"floor: processor time {cpu.TotalMilliseconds / frames:F2} ms a frame over all threads");
        meter.Report();
        return 1e6 / meter.Median;
    }

    /// <summary>The cores the floor keeps busy held to <paramref name="rate"/> frames a second for <paramref name="seconds"/>: the least that drawing so many triangles in this window takes.</summary>
    public static double PacedCores(int triangles, int rate, double seconds)
    {
        using var drawing = new Drawing(triangles);
        var pacer = new YardRunner.Desktop.FramePacer();
        for (int i = 0; i < rate; i++) drawing.Frame();
        var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            drawing.Frame();
            pacer.Wait(rate);
        }
        return (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds;
    }

    /// <summary>The floor's meshes, uploaded once, and its frame.</summary>
    sealed class Drawing : IDisposable
    {
        readonly List<Mesh> meshes = new();
        readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        readonly Material material = Raylib.LoadMaterialDefault();
        readonly Camera3D camera = new(new Vector3(0, 5, -8), new Vector3(0, 1, 20), Vector3.UnitY, 60f, CameraProjection.Perspective);

        public Drawing(int triangles)
        {
            int boxes = triangles / TrianglesABox;
            material.Shader = shader;
            for (int first = 0; first < boxes; first += BoxesAMesh) meshes.Add(Boxes(first, Math.Min(BoxesAMesh, boxes - first), boxes));
            Triangles = boxes * TrianglesABox;
        }

        public int Triangles { get; }
        public int Meshes => meshes.Count;

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(135, 190, 230, 255));
            Raylib.BeginMode3D(camera);
            foreach (var mesh in meshes) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
            Raylib.UnloadShader(shader);
        }
    }

    /// <summary>Boxes <paramref name="first"/> onwards of <paramref name="all"/>: the first is the ground, the rest stand in the lanes.</summary>
    static unsafe Mesh Boxes(int first, int count, int all)
    {
        var mesh = new Mesh(count * 24, count * TrianglesABox);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        var indices = mesh.IndicesAs<ushort>();
        int rows = Math.Max(1, (all - 1) / 3);
        for (int b = 0; b < count; b++)
        {
            int i = first + b;
            var (centre, size, color) = i == 0
                ? (new Vector3(0, -0.1f, 80), new Vector3(40, 0.2f, 170), new Color(110, 100, 90, 255))
                : (new Vector3(((i - 1) % 3 - 1) * 2.5f, 0.5f + (i % 5) * 0.3f, 4 + (i - 1) / 3 * 150f / rows),
                   new Vector3(1.6f, 1 + (i % 5) * 0.6f, 1 + (i % 4) * 1.5f), new Color(180 + i % 60, 60 + i * 7 % 120, 50, 255));
            for (int face = 0; face < 6; face++)
            {
                var (normal, u, v) = Faces[face];
                int at = (b * 6 + face) * 4;
                for (int corner = 0; corner < 4; corner++)
                {
                    var (su, sv) = Corners[corner];
                    positions[at + corner] = centre + (normal * 0.5f + u * (su * 0.5f) + v * (sv * 0.5f)) * size;
                    normals[at + corner] = normal;
                    colors[at + corner] = color;
                }
                int index = (b * 6 + face) * 6;
                foreach (int corner in QuadCorners) indices[index++] = (ushort)(at + corner);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Each face's outward normal and two sides whose cross product is it, so its corners wind counter-clockwise.</summary>
    static readonly (Vector3 normal, Vector3 u, Vector3 v)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];
    static readonly (float u, float v)[] Corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
    static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];
}
