namespace StartBench;

/// <summary>What one run printed: its timing lines by event, the resident memory at each ready scene, CPU seconds, peak memory and the managed heap committed at each ready scene.</summary>
internal sealed record Run(Dictionary<string, double> Times, List<double> ReadyRss, double CpuSeconds, double PeakMib, List<double> LongestFrames, List<double> ReadyManaged);
