using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop;

/// <summary>
/// The 3D picture kept while the game stands still: with the time scale at 0 nothing in the scene moves, so while
/// the camera and the window stay as they are it is drawn once and shown again under each frame's user interface.
/// </summary>
sealed class StillScene : IDisposable
{
    RenderTexture2D texture;
    int key;
    bool held;

    static int KeyNow(int width, int height) =>
        Camera.Main is { } camera ? HashCode.Combine(width, height, camera.Transform.Position, camera.Transform.Rotation) : HashCode.Combine(width, height);

    /// <summary>Whether the kept picture is the one a frame of this size would draw now.</summary>
    public bool Holds(int width, int height) => held && key == KeyNow(width, height);

    /// <summary>Draws the picture into the kept one with <paramref name="draw"/>.</summary>
    public void Record(int width, int height, Action draw)
    {
        if (texture.Texture.Width != width || texture.Texture.Height != height)
        {
            Free();
            texture = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(texture);
        draw();
        Raylib.EndTextureMode();
        key = KeyNow(width, height);
        held = true;
    }

    /// <summary>Fills the window with the kept picture; the texture's rows run bottom up.</summary>
    public void Show()
    {
        var all = new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height);
        Raylib.DrawTexturePro(texture.Texture, all, new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), default, 0f, Raylib_cs.Color.White);
    }

    /// <summary>The game moves again: the next still picture is drawn afresh.</summary>
    public void Forget() => held = false;

    void Free()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = default;
        held = false;
    }

    public void Dispose() => Free();
}
