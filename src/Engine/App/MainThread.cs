using System.Collections.Concurrent;

namespace YardRunner.Engine;

/// <summary>Work handed back to the main thread by background tasks; run at the start of the next frame.</summary>
public static class MainThread
{
    static ConcurrentQueue<Action> queue = new();
    static ManualResetEventSlim posted = new();

    public static void Post(Action action)
    {
        queue.Enqueue(action);
        posted.Set();
    }

    /// <summary>Blocks until work is waiting for the next frame, or the timeout passes: false then.</summary>
    public static bool WaitForWork(TimeSpan timeout) => posted.Wait(timeout);

    internal static void Drain()
    {
        posted.Reset();
        while (queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
