using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Facts about the machine for the developer menu: processors, operating system, memory and the engine's
/// version. Read once and kept; a fact that cannot be read is 0, or the runtime's own figure, and logged once. The backend sets the graphics memory.
/// </summary>
public static class DeviceFacts
{
    private static int? processorFrequency;
    private static int? systemMemory;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The processor's clock in MHz, or 0 when the system does not tell.</summary>
    public static int ProcessorFrequencyMHz => processorFrequency ??= Read("processor frequency", static () => ParseCpuInfo(File.ReadAllText("/proc/cpuinfo")), 0);

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The machine's memory in MB.</summary>
    public static int SystemMemoryMB => systemMemory ??= Read("system memory", static () => ParseMemInfo(File.ReadAllText("/proc/meminfo")), (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20));

    /// <summary>The graphics device's memory in MB, or 0 while the backend has not told.</summary>
    public static int GraphicsMemoryMB { get; set; }

    public static string EngineVersion { get; } =
        typeof(DeviceFacts).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ??
        typeof(DeviceFacts).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>The first "cpu MHz" line of /proc/cpuinfo, rounded; 0 when there is none.</summary>
    internal static int ParseCpuInfo(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("cpu MHz", StringComparison.Ordinal))
                continue;
            var colon = line.IndexOf(':');
            if (colon > 0 && double.TryParse(line.AsSpan(colon + 1).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz))
                return (int)Math.Round(mhz);
        }

        return 0;
    }

    /// <summary>MemTotal of /proc/meminfo in MB; 0 when it is missing.</summary>
    internal static int ParseMemInfo(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                continue;
            var value = line.AsSpan("MemTotal:".Length).Trim();
            var space = value.IndexOf(' ');
            if (long.TryParse(space > 0 ? value[..space] : value, NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes))
                return (int)(kilobytes / 1024);
        }

        return 0;
    }

    private static int Read(string fact, Func<int> read, int fallback)
    {
        try
        {
            var value = read();
            if (value > 0)
                return value;
            Log.Warning("DeviceFacts | the " + fact + " is not known on this system");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("DeviceFacts | the " + fact + " could not be read: " + e.Message);
        }

        return fallback;
    }
}
