using System.Diagnostics;
using System.Globalization;

namespace Olta.Desktop.Window;

/// <summary>The process's memory as the system counts it (resident now and at its peak) and the collected heap's share.</summary>
public static class MemoryFigures
{
    private const double MiB = 1024 * 1024;

    public static string Describe()
    {
        using var process = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        return string.Format(CultureInfo.InvariantCulture,
            "{0:F0} MiB resident (peak {1:F0} MiB), managed heap {2:F0} MiB of {3:F0} MiB committed",
            process.WorkingSet64 / MiB, process.PeakWorkingSet64 / MiB, gc.HeapSizeBytes / MiB, gc.TotalCommittedBytes / MiB);
    }
}
