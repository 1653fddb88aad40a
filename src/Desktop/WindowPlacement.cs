using System.Numerics;
using System.Text.Json;
using YardRunner.Engine;

namespace YardRunner.Desktop;

/// <summary>
/// Where the window was and how big, and whether it covered the screen, kept in a small file of its own beside
/// the saves: it is read before the window opens, long before the store is, and a reset of the progress or a
/// demo has no business with it.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The first window's share of the work area's height, so a short screen shows it whole.</summary>
    public const float FirstHeightShare = 0.9f;

    /// <summary>The canvas's shape: 9 wide to 16 high.</summary>
    const float Aspect = 9f / 16f;

    /// <summary>The smallest window the game still reads in; a smaller saved one is not restored.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>The first window: <paramref name="preferred"/> high at most, no taller than the work area's share, 9:16, centred in it.</summary>
    public static WindowPlacement First(Rect workArea, int preferred)
    {
        int height = Math.Max(MinHeight, Math.Min(preferred, (int)(workArea.Height * FirstHeightShare)));
        int width = (int)MathF.Round(height * Aspect);
        return new WindowPlacement((int)(workArea.X + (workArea.Width - width) / 2f), (int)(workArea.Y + (workArea.Height - height) / 2f), width, height, false);
    }

    /// <summary>Whether its title bar's middle lies on one of the screens, so a window saved on a screen since unplugged is not lost off them.</summary>
    public bool OnAnyOf(IEnumerable<Rect> screens) =>
        Width >= MinWidth && Height >= MinHeight && screens.Any(s => s.Contains(new Vector2(X + Width / 2f, Y + 8f)));

    /// <summary>The saved placement, or null for none or one that cannot be read, whose <paramref name="problem"/> is for the log.</summary>
    public static WindowPlacement? Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return null;
            return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path)) ?? throw new JsonException("it holds no placement");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            problem = $"Window: {path} could not be read ({e.Message.ReplaceLineEndings(" ")}); the window opens at its first size.";
            return null;
        }
    }

    /// <summary>Writes it whole or not at all: a temp file, flushed, then renamed over the old one.</summary>
    public void Save(string path)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, this);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Window: the size and place could not be kept in {path}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }
}
