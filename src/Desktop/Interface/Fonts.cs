using System.Diagnostics;
using Raylib_cs;

namespace YardRunner.Desktop.Interface;

/// <summary>Finds a TTF font through fontconfig; raylib's own font when there is none.</summary>
public static class Fonts
{
    const int BaseSize = 64;

    /// <summary>Loads the first sans-serif font fontconfig offers, with the Latin-1 characters.</summary>
    public static Font Load(string family = "DejaVu Sans:bold")
    {
        var path = Locate(family);
        if (path != null)
        {
            var codepoints = Enumerable.Range(32, 224).ToArray();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                // Raylib leaves a white 3 x 3 patch in the atlas's bottom-right corner. Drawing shapes with it
                // keeps shapes and letters on one texture, so a whole UI goes out in one draw.
                Raylib.SetShapesTexture(font.Texture, new Rectangle(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1));
                return font;
            }
        }
        return Raylib.GetFontDefault();
    }

    /// <summary>The file fontconfig matches for <paramref name="family"/>, or null without fontconfig or a TTF.</summary>
    public static string? Locate(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process == null) return null;
            // A font cache being rebuilt can stall fc-match; the built-in font is better than a window that never opens.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            var file = output.Result.Trim();
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
