namespace StartBench;

/// <summary>What one run printed: its timing lines by event, the resident memory at each ready scene, CPU seconds and peak memory.</summary>
internal sealed record Run(Dictionary<string, double> Times, List<double> ReadyRss, double CpuSeconds, double PeakMib, List<double> LongestFrames);
