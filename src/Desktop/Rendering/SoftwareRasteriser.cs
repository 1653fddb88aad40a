using System.Runtime.InteropServices;

namespace YardRunner.Desktop.Rendering;

/// <summary>
/// Mesa's software rasteriser starts a thread a core. Frames held to a rate need few of them, and each one more
/// shares the cores with the rest, so the same picture takes more processor: on 15 cores, 15 threads took 0.83
/// cores at 60 fps where 4 took 0.47. Hardware drivers never read the setting, and one the player set is kept.
/// </summary>
static partial class SoftwareRasteriser
{
    const string Threads = "LP_NUM_THREADS";
    /// <summary>Enough for a full-screen picture at 60 fps.</summary>
    const int PacedThreads = 4;

    /// <summary>Before the GL loads: it reads the process's own environment, which the runtime's copy does not reach.</summary>
    public static void UseFewThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Threads) != null) return;
        SetEnvironment(Threads, PacedThreads.ToString(), overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
