using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop.Interface;

/// <summary>Loads the game's registered typeface for drawing; raylib's own font when there is none or it cannot be read.</summary>
public static class Fonts
{
    public const int BaseSize = 64;

    /// <summary>The registered typeface with the Latin-1 characters, or raylib's font with a line in the log saying why.</summary>
    public static Font Load()
    {
        var data = Typeface.Read();
        if (data == null) return BuiltIn();
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", data, BaseSize, codepoints, codepoints.Length);
        // raylib hands back its own font for a file it cannot read.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Debug.LogError($"The font {Typeface.Name} could not be read; texts are drawn in the built-in font.");
            return BuiltIn();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // Raylib leaves a white 3 x 3 patch in the atlas's bottom-right corner. Drawing shapes with it
        // keeps shapes and letters on one texture, so a whole UI goes out in one draw.
        Raylib.SetShapesTexture(font.Texture, new Rectangle(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1));
        return font;
    }

    /// <summary>raylib's font, with shapes drawn from its plain white texture again rather than a typeface's atlas.</summary>
    static Font BuiltIn()
    {
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
        return Raylib.GetFontDefault();
    }

    /// <summary>Gives back a font <see cref="Load"/> made; raylib's own stays.</summary>
    public static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }
}
