using System.Text;

namespace YardRunner.Engine;

/// <summary>
/// The data folder as one process holds it: an OS lock on a file there keeps a second copy of the game from saving
/// over this one's progress, and the log of the last few starts is kept beside the saves. The OS drops the lock
/// however the process ends, so a killed copy never blocks the next start.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "store.lock";
    public const string LogName = "log.txt";
    /// <summary>Starts whose logs are kept: this one in <see cref="LogName"/>, the ones before it in log.1.txt and on.</summary>
    public const int LogsKept = 5;
    /// <summary>A log stops here, so a fault that logs every frame cannot fill the disk.</summary>
    public const long LogBytes = 256 * 1024;

    // A lock held elsewhere: a sharing violation on Windows, EWOULDBLOCK from flock on Linux and macOS.
    static bool LockedElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
        : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    FileStream? held;
    StreamWriter? log;
    long logged;

    /// <summary>The folder held now, or null.</summary>
    public string? Folder { get; private set; }

    /// <summary>
    /// Takes the folder for this process, once for each start, and starts a fresh log there. False when
    /// another process holds it. A folder where no lock can be made (one that cannot be written) is taken without one:
    /// no copy can save there to spoil another's progress.
    /// </summary>
    public bool Hold(string folder)
    {
        if (Folder != folder)
        {
            Release();
            try
            {
                Directory.CreateDirectory(folder);
                held = Lock(Path.Combine(folder, LockName));
            }
            catch (IOException e) when (LockedElsewhere(e))
            {
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                held = null;
            }
            Folder = folder;
        }
        CloseLog();
        OpenLog(folder);
        return true;
    }

    static FileStream Lock(string path)
    {
        // A link planted in the lock's place would have the lock made, or taken, elsewhere; a lock file is never one.
        if (new FileInfo(path).LinkTarget != null) File.Delete(path);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file left in a folder since made read-only still locks when opened for reading.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>The start before becomes log.1.txt, and so on; the oldest is dropped. A log that cannot be written is done without.</summary>
    void OpenLog(string folder)
    {
        try
        {
            for (int n = LogsKept - 1; n >= 1; n--)
            {
                string from = Path.Combine(folder, OldLogName(n - 1));
                if (File.Exists(from)) File.Move(from, Path.Combine(folder, OldLogName(n)), overwrite: true);
            }
            // Whatever still stands at the name goes, a link included, so the log is never written through one.
            string path = Path.Combine(folder, LogName);
            File.Delete(path);
            var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            log = new StreamWriter(file, new UTF8Encoding(false)) { AutoFlush = true };
            logged = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log = null;
        }
    }

    /// <summary>The name of the log <paramref name="back"/> starts before this one.</summary>
    public static string OldLogName(int back) => back == 0 ? LogName : $"log.{back}.txt";

    /// <summary>Adds a line to the log, with the time; past <see cref="LogBytes"/> the log says it stops and takes no more.</summary>
    public void Write(string line)
    {
        if (log == null) return;
        string stamped = $"{DateTime.UtcNow:yyyy-MM-dd'T'HH:mm:ss'Z'} {line}";
        int bytes = Encoding.UTF8.GetByteCount(stamped) + 1;
        try
        {
            if (logged + bytes > LogBytes)
            {
                log.WriteLine($"The log stops here: it reached {LogBytes / 1024} KB.");
                CloseLog();
                return;
            }
            log.WriteLine(stamped);
            logged += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseLog();
        }
    }

    void CloseLog()
    {
        try { log?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        log = null;
    }

    void Release()
    {
        CloseLog();
        held?.Dispose();
        held = null;
        Folder = null;
    }

    public void Dispose() => Release();
}
