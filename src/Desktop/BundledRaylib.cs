using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Raylib_cs;

namespace YardRunner.Desktop;

/// <summary>
/// A standalone copy carries raylib as a resource and unpacks it here on first use. Left to .NET, the unpacking would
/// come before the game's first line and end the process when HOME cannot be written, even for --help.
/// </summary>
public static class BundledRaylib
{
    /// <summary>Names the folder raylib is unpacked under in place of the system's cache folder.</summary>
    public const string FolderVariable = "DOTNET_BUNDLE_EXTRACT_BASE_DIR";

    const string ResourcePrefix = "native/";

    static bool prepared;

    /// <summary>
    /// Makes raylib loadable: a copy that carries it unpacks it into the first folder that takes it and can load it;
    /// any other build finds it beside itself. False with the one line to show when no folder would do.
    /// </summary>
    public static bool Prepare(out string problem)
    {
        problem = "";
        if (prepared) return true;
        var assembly = typeof(BundledRaylib).Assembly;
        var resource = Array.Find(assembly.GetManifestResourceNames(), name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal));
        if (resource == null) return prepared = true;
        byte[] library;
        using (var stream = assembly.GetManifestResourceStream(resource)!)
        {
            library = new byte[stream.Length];
            stream.ReadExactly(library);
        }
        // One folder per build of raylib, so copies of different versions never load each other's.
        var version = "raylib-" + Convert.ToHexString(SHA256.HashData(library), 0, 8).ToLowerInvariant();
        var fileName = resource[ResourcePrefix.Length..];
        var tried = new List<string>();
        foreach (var root in Roots())
        {
            var folder = Path.Combine(root, version);
            tried.Add(folder);
            if (Unpack(library, folder, fileName) is string file && NativeLibrary.TryLoad(file, out var handle))
            {
                NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, (name, _, _) => name == Raylib.NativeLibName ? handle : 0);
                return prepared = true;
            }
        }
        problem = $"Yard Runner could not unpack raylib into {string.Join(", ", tried)}; set {FolderVariable} to a folder it can write to.";
        return false;
    }

    /// <summary>Where raylib may go, in order: the folder the player named, the system's cache folder, a private temporary one.</summary>
    static IEnumerable<string> Roots()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } named) yield return Path.Combine(Path.GetFullPath(named), CommandLine.Program);
        if (CacheFolder() is string cache) yield return cache;
        string? temporary = null;
        try { temporary = Directory.CreateTempSubdirectory("yardrunner-").FullName; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (temporary != null)
        {
            // Nothing keeps a private copy for the next start; an open library goes on working once its file is gone.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Forget(temporary);
            yield return temporary;
        }
    }

    /// <summary>
    /// The game's folder for what can be made again, where the system keeps such things: beside the saves in the local
    /// application data on Windows, in Caches on macOS, in the XDG cache elsewhere.
    /// </summary>
    static string? CacheFolder()
    {
        const string name = CommandLine.Program;
        if (OperatingSystem.IsWindows())
            return Rooted(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)) is string local ? Path.Combine(local, name, "cache") : null;
        var home = Rooted(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        var caches = OperatingSystem.IsMacOS()
            ? home == null ? null : Path.Combine(home, "Library", "Caches")
            : Rooted(Environment.GetEnvironmentVariable("XDG_CACHE_HOME")) ?? (home == null ? null : Path.Combine(home, ".cache"));
        return caches == null ? null : Path.Combine(caches, name);
    }

    static string? Rooted(string? path) => string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) ? null : path;

    /// <summary>The library's file in <paramref name="folder"/>, written whole if it is not there yet; null where it cannot be.</summary>
    static string? Unpack(byte[] library, string folder, string fileName)
    {
        var file = Path.Combine(folder, fileName);
        // Written aside and renamed, so a copy starting meanwhile, or a kill, never leaves half a library at the name.
        var part = Path.Combine(folder, $"{fileName}.{Environment.ProcessId}.part");
        try
        {
            if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(library)) return file;
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(library);
                stream.Flush(flushToDisk: true);
            }
            File.Move(part, file, overwrite: true);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(part); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return null;
        }
    }

    static void Forget(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
