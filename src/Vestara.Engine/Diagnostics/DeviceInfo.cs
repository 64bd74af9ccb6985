using System.Globalization;

namespace Vestara.Engine.Diagnostics;

public static class DeviceInfo
{
    private static readonly Lazy<int> Memory = new(ReadMemoryMegabytes);

    /// <summary>The machine's memory in megabytes, read once (0 when it cannot be told).</summary>
    public static int MemoryMegabytes => Memory.Value;

    private static int ReadMemoryMegabytes()
    {
        // /proc/meminfo gives the machine's total; the GC figure is the fallback elsewhere (it is 0 until a first collection).
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                foreach (string line in File.ReadLines("/proc/meminfo"))
                {
                    if (line.StartsWith("MemTotal:", StringComparison.Ordinal)
                        && long.TryParse(line["MemTotal:".Length..].Trim().Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb))
                    {
                        return (int)Math.Min(int.MaxValue, kb / 1024);
                    }
                }
            }
        }
        catch (IOException e)
        {
            Log.Warning($"cannot read /proc/meminfo: {e.Message}");
        }

        GC.Collect(0);
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
