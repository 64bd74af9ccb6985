using System.Globalization;
using System.Runtime;
using System.Text.Json;
using SkiaSharp;
using Vestara.Hosting;

namespace Vestara.Scripting;

/// <summary>
/// Where the process's memory is, for the memory bench and for finding leaks: resident memory as the system
/// counts it, the managed heap, compiled code, Skia's caches and what the host holds (textures, fonts).
/// </summary>
public static class MemoryReport
{
    public static byte[] Write(Host host)
    {
        var gc = GC.GetGCMemoryInfo();
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", host.World.Scenes.ActiveSceneName);
            json.WriteNumber("frame", host.World.FrameCount);
            foreach (var (key, field) in new[] { ("resident", "VmRSS"), ("residentAnonymous", "RssAnon"), ("residentFiles", "RssFile") })
            {
                json.WriteNumber(key, ProcStatusBytes(field));
            }

            json.WriteNumber("managedHeap", gc.HeapSizeBytes);
            json.WriteNumber("managedCommitted", gc.TotalCommittedBytes);
            json.WriteNumber("managedLive", GC.GetTotalMemory(forceFullCollection: false));
            json.WriteNumber("compiledCode", CompiledCodeBytes());
            json.WriteNumber("compiledMethods", System.Runtime.JitInfo.GetCompiledMethodCount());
            json.WriteNumber("compiledIlBytes", System.Runtime.JitInfo.GetCompiledILBytes());
            json.WriteNumber("assemblies", AppDomain.CurrentDomain.GetAssemblies().Length);
            if (Window.NativeHeap.Usage() is { } heap)
            {
                json.WriteNumber("nativeHeapInUse", heap.InUse);
                json.WriteNumber("nativeHeapFree", heap.Free);
                json.WriteNumber("nativeHeapMapped", heap.Mapped);
            }

            json.WriteNumber("skiaResourceCache", SKGraphics.GetResourceCacheTotalBytesUsed());
            json.WriteNumber("skiaFontCache", SKGraphics.GetFontCacheUsed());
            json.WriteString("gcMode", GCSettings.IsServerGC ? "server" : "workstation");
            json.WriteStartArray("host");
            foreach (var part in host.MemoryParts())
            {
                json.WriteStartObject();
                json.WriteString("name", part.Name);
                json.WriteNumber("count", part.Count);
                json.WriteNumber("bytes", part.Bytes);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Resident bytes of the runtime's executable memory (JIT-compiled code and stubs), which it maps twice
    /// (writable and executable) from one memory file; 0 where it is not mapped that way.
    /// </summary>
    private static long CompiledCodeBytes()
    {
        const string MapsFile = "/proc/self/smaps";
        if (!File.Exists(MapsFile))
        {
            return 0;
        }

        long bytes = 0;
        bool inCode = false;
        foreach (var line in File.ReadLines(MapsFile))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                inCode = line.EndsWith("/memfd:doublemapper", StringComparison.Ordinal) || line.EndsWith("/memfd:doublemapper (deleted)", StringComparison.Ordinal);
            }
            else if (inCode && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                bytes += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
        }

        return bytes;
    }

    /// <summary>A "kB" line of /proc/self/status in bytes; 0 where there is no such file (not Linux).</summary>
    private static long ProcStatusBytes(string field)
    {
        const string StatusFile = "/proc/self/status";
        if (!File.Exists(StatusFile))
        {
            return 0;
        }

        foreach (var line in File.ReadLines(StatusFile))
        {
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
            {
                var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return long.Parse(words[1], CultureInfo.InvariantCulture) * 1024;
            }
        }

        return 0;
    }
}
