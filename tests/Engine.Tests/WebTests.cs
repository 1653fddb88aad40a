/*
 * Checks WebRequest over real sockets on the loopback address. Serve answers one connection in the
 * background while the test makes a request and steps a headless host. A response is first queued
 * for the main thread and lands only while a frame runs, so the tests alternate between waiting
 * for queued work and stepping, which StepWhenPosted does for them.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace YardRunner.Engine.Tests;

public sealed class WebTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneGame(() => { }));
    /// <summary>
    /// Port 0 lets the system pick a free port. The number is known only once the listener has
    /// started, which the constructor does before a test reads Address.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public WebTests() => listener.Start();

    public void Dispose()
    {
        listener.Stop();
        host.Dispose();
    }

    string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>Answers one request with the given status line and body, or never answers when the status is null.</summary>
    Task Serve(string? status, string body = "") => Task.Run(async () =>
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var buffer = new byte[4096];
        var request = new StringBuilder();
        // The request may arrive in several reads, so they are gathered until the blank line that
        // ends the headers.
        while (!request.ToString().Contains("\r\n\r\n"))
        {
            int read = await stream.ReadAsync(buffer);
            // A read of zero bytes means the client closed the connection before finishing its
            // request; there is nobody to answer.
            if (read == 0) return;
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // Holds the connection open in silence, so the client sees neither a response nor a close
        // and only its own timeout can end the request.
        if (status == null) { await Task.Delay(TimeSpan.FromSeconds(10)); return; }
        var bytes = Encoding.UTF8.GetBytes(body);
        // The length counts bytes, not characters: "front page ✓" has 12 characters but 14 bytes
        // in UTF-8, and a count of 12 would cut the last character apart.
        var head = $"HTTP/1.1 {status}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(bytes);
    });

    /// <summary>Steps a frame, then one each time work comes back to the main thread, until <paramref name="done"/>; the wait guards against hanging.</summary>
    static void StepWhenPosted(HeadlessHost on, Func<bool> done)
    {
        // This step comes before the first wait because a scene may send its request only when a
        // frame runs, as Fetcher does in Start; waiting first would find nothing queued.
        on.Step();
        while (!done())
        {
            Assert.True(MainThread.WaitForWork(TimeSpan.FromSeconds(20)), "nothing came back");
            on.Step();
        }
    }

    void StepUntilDone(WebRequest request) => StepWhenPosted(host, () => request.IsDone);

    sealed class Fetcher : Behaviour
    {
        public string Url = "";
        public List<string> Seen = new();

        protected internal override void Start() => StartSequence(Fetch());

        IEnumerator Fetch()
        {
            var request = WebRequest.Get(Url, 10f);
            yield return request;
            // The thread id is recorded after the yield, so it shows which thread the sequence
            // resumed on.
            Seen.Add($"{request.Error ?? "ok"}:{request.Text}:{Environment.CurrentManagedThreadId}");
        }
    }

    [Fact]
    public void A_sequence_waits_for_the_response_and_resumes_on_the_main_thread()
    {
        var served = Serve("200 OK", "front page ✓");
        Fetcher fetcher = null!;
        using var game = new HeadlessHost(new SceneGame(() => fetcher = new GameObject("fetcher").AddComponent<Fetcher>()));
        // Works because building the host creates the component but Start runs only with the first
        // step; run any earlier, it would request an empty address.
        fetcher.Url = Address;

        StepWhenPosted(game, () => fetcher.Seen.Count > 0);

        Assert.Equal([$"ok:front page ✓:{Environment.CurrentManagedThreadId}"], fetcher.Seen);
        Assert.True(served.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_result_only_lands_while_a_frame_runs()
    {
        var served = Serve("200 OK", "hello");
        var request = WebRequest.Get(Address, 10f);
        // Returns once the response is queued, without running a frame, so the request must still
        // be unfinished on the next line.
        Assert.True(MainThread.WaitForWork(TimeSpan.FromSeconds(20)), "the response never came");

        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        Assert.Equal("hello", request.Text);
    }

    [Theory]
    [InlineData("404 Not Found", "HTTP 404 Not Found")]
    [InlineData("503 Service Unavailable", "HTTP 503 Service Unavailable")]
    public void An_error_status_is_reported_with_its_code(string status, string error)
    {
        _ = Serve(status, "sorry");
        var request = WebRequest.Get(Address, 10f);

        StepUntilDone(request);

        Assert.Equal(error, request.Error);
        // The server did send "sorry", but the body of an error response is not handed on as text.
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void A_closed_port_fails_with_a_connection_error_before_the_timeout()
    {
        // The port has to be read while the listener is running; once it has stopped, nothing
        // accepts connections there.
        var address = Address;
        listener.Stop();

        var request = WebRequest.Get(address, 15f);
        StepUntilDone(request);

        Assert.Contains("refused", request.Error);
        Assert.DoesNotContain("timed out", request.Error);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        var clock = new FakeTimeProvider();
        // Installed before the request is made, so that its timeout runs on this clock, which
        // moves only when advanced.
        WallClock.Provider = clock;
        _ = Serve(null);
        var request = WebRequest.Get(Address, 0.3f);

        clock.Advance(TimeSpan.FromSeconds(0.29));
        // Half a second of real time passes here, more than the timeout, yet nothing may arrive:
        // the fake clock stands at 0.29 s. The next 0.01 s brings it to 0.3.
        Assert.False(MainThread.WaitForWork(TimeSpan.FromSeconds(0.5)));
        clock.Advance(TimeSpan.FromSeconds(0.01));
        StepUntilDone(request);

        Assert.Equal("Request timed out after 0.3 s", request.Error);
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e7f)] // about 116 days
    public void A_timeout_beyond_a_minute_is_held_to_a_minute_and_the_request_still_ends(float seconds)
    {
        _ = Serve("200 OK", "quick");
        // 1e7 seconds is 10,000,000,000 ms, more than a 32-bit count holds, and infinity fits no
        // TimeSpan. Neither may make the call throw or keep the response from arriving.
        var request = WebRequest.Get(Address, seconds);

        StepUntilDone(request);

        Assert.Null(request.Error);
        Assert.Equal("quick", request.Text);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not a url")]
    public void Only_http_and_https_are_requested(string url)
    {
        var request = WebRequest.Get(url, 1f);

        // One step is enough, with no wait for queued work, since no connection is needed to turn
        // the address down.
        host.Step();

        Assert.True(request.IsDone);
        Assert.Contains("Only absolute http and https", request.Error);
    }

    /// <summary>
    /// A bad timeout throws from Get itself, unlike a bad address, which ends as an error on the
    /// request. NaN needs its own case because comparisons such as seconds &lt;= 0 are false for
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_timeout_must_be_positive(float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WebRequest.Get(Address, seconds));
}
