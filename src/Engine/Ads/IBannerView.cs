namespace YardRunner.Engine;

/// <summary>A strip advert that stays on screen over the game until hidden.</summary>
public interface IBannerView : IAdvert
{
    /// <summary>The standard banner height, in canvas units.</summary>
    const int StandardHeight = 50;

    int Height { get; }

    bool IsVisible { get; }

    /// <summary>Shows a loaded banner with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>) canvas units from the top-left of the screen.</summary>
    void ShowAt(float x, float y);

    void Hide();
}
