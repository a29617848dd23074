namespace UiBench;

/// <summary>
/// Per-frame figures of one measured block in milliseconds: engine time and drawing time on the wall clock, the
/// thread's processor time for the whole frame, and the bytes allocated.
/// </summary>
internal readonly record struct Block(double Engine, double Draw, double Cpu, double Bytes);
