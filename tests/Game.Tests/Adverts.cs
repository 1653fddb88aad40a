using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>What the tests of the earn page and the adverts look at, and a stand-in for the web on this machine's loopback.</summary>
public static class Adverts
{
    /// <summary>The earn page, opened from the menu by its button.</summary>
    public static HeadlessHost AtEarnPage(Action? afterBoot = null, Action? beforeBoot = null)
    {
        var host = Play.AtMenu(beforeBoot: beforeBoot, afterBoot: afterBoot);
        host.Click(EarnScreen.MenuButton);
        host.Step();
        return host;
    }

    public static int Keys => KeyValueStore.GetInt(managerdata.KeyKey);
    public static int Coins => KeyValueStore.GetInt(managerdata.CoinKey);

    public static string Text(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>The popup's carrier is inside the canvas, not parked above it.</summary>
    public static bool OnScreen(string carrier) =>
        GameObject.Find(carrier) is { ActiveInHierarchy: true } obj && obj.GetComponent<UiRect>()!.CanvasRect.Y < Ui.CanvasHeight;

    /// <summary>A line of the advert controller, which logs every advert event.</summary>
    public static bool IsAdvertLine(string line) =>
        line.StartsWith("Interstitial") || line.StartsWith("RewardedVideo") || line.StartsWith("Rewarded video")
        || line.StartsWith("Banner") || line.StartsWith("Ad not loaded");

    public static int LiveInterstitials => LocalAdNetwork.Live.Count(ad => ad is IInterstitialAd);

    /// <summary>Steps frames, a little real time apart, until <paramref name="done"/>; a guard against hanging, not a speed check.</summary>
    public static void WaitFor(HeadlessHost host, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "gave up waiting");
    }

    /// <summary>An address on this machine where nothing listens, so the connectivity check fails at once.</summary>
    public static string Offline()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }
}

/// <summary>A front page on the loopback that answers every request with 200, standing in for the web.</summary>
public sealed class LocalSite : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public LocalSite()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public int Requests;

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    var request = new StringBuilder();
                    while (!request.ToString().Contains("\r\n\r\n"))
                    {
                        int read = await stream.ReadAsync(buffer);
                        if (read == 0) return;
                        request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                    }
                    Interlocked.Increment(ref Requests);
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"));
                }
            });
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
