using YardRunner.Desktop;
using YardRunner.Engine;

namespace YardRunner.Bench.Window;

/// <summary>Takes the real scene through the loading screen into the 3D shop, as the menu's shop button does.</summary>
public static class ShopView
{
    const float Frame = 1f / 60f;

    public static void Start(DesktopHost host)
    {
        for (float t = 0; t < 6f; t += Frame) host.RunFrame(Frame);
        GameObject.Find("btnshop")!.GetComponent<Button>()!.OnClick!();
        for (float t = 0; t < 1f; t += Frame) host.RunFrame(Frame);
    }
}
