namespace YardRunner.Desktop.Rendering;

/// <summary>
/// Standing threads that build the chunks of one job while the caller takes them in order: the caller
/// hands each to the GL as soon as it is ready, so building and drawing overlap, and it builds any
/// chunk no helper has begun rather than wait for one to wake. Nothing is allocated per job.
/// </summary>
public sealed class Workers : IDisposable
{
    readonly Thread[] threads;
    readonly SemaphoreSlim wake = new(0);
    readonly CountdownEvent idle;
    Action<int>? job;
    Exception? failure;
    bool[] done = [];
    int chunks;
    int next;
    bool running;
    // Whether this job woke the helpers, so finishing it waits for them.
    bool woken;
    volatile bool closing;

    /// <param name="helpers">Threads beside the caller's; with 0 the caller builds every chunk.</param>
    public Workers(int helpers)
    {
        idle = new CountdownEvent(helpers);
        threads = new Thread[helpers];
        for (int i = 0; i < helpers; i++)
        {
            threads[i] = new Thread(Serve) { IsBackground = true, Name = "part builder " + (i + 1) };
            threads[i].Start();
        }
    }

    /// <summary>One helper per core beyond the caller's, up to <paramref name="most"/>.</summary>
    public static int HelpersFor(int cores, int most) => Math.Clamp(cores - 1, 0, most);

    /// <summary>Starts building chunks 0 .. <paramref name="count"/> − 1; take each with <see cref="Await"/>, then call <see cref="Finish"/>.</summary>
    public void Start(int count, Action<int> chunk)
    {
        if (running) Finish();
        job = chunk;
        chunks = count;
        next = 0;
        if (done.Length < count) done = new bool[Math.Max(count, done.Length * 2)];
        Array.Clear(done, 0, count);
        running = true;
        woken = threads.Length > 0 && count >= 2;
        if (!woken) return;
        idle.Reset(threads.Length);
        wake.Release(threads.Length);
    }

    /// <summary>Returns once chunk <paramref name="index"/> is built, building chunks itself while any is left unbegun.</summary>
    public void Await(int index)
    {
        var spin = new SpinWait();
        while (!Volatile.Read(ref done[index]))
        {
            if (Volatile.Read(ref failure) != null) Finish();
            else if (!TakeOne()) spin.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>Waits until no helper is busy, and passes on the first failure of the job.</summary>
    public void Finish()
    {
        if (!running) return;
        running = false;
        Volatile.Write(ref next, chunks);
        if (woken) idle.Wait();
        if (Interlocked.Exchange(ref failure, null) is { } thrown) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(thrown);
    }

    /// <summary>Builds the next unbegun chunk; false when none is left or the job has failed.</summary>
    bool TakeOne()
    {
        int i = Interlocked.Increment(ref next) - 1;
        if (i >= chunks) return false;
        try
        {
            job!(i);
            Volatile.Write(ref done[i], true);
            return true;
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref failure, e, null);
            Volatile.Write(ref next, chunks);
            return false;
        }
    }

    void Serve()
    {
        while (true)
        {
            wake.Wait();
            if (closing) return;
            while (TakeOne()) { }
            idle.Signal();
        }
    }

    public void Dispose()
    {
        if (running) Finish();
        closing = true;
        // A single-core machine has no helpers, and a semaphore refuses a release of none.
        if (threads.Length > 0) wake.Release(threads.Length);
        foreach (var thread in threads) thread.Join();
        wake.Dispose();
        idle.Dispose();
    }
}
