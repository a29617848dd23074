namespace UiBench;

/// <summary>Per-frame figures of one measured block: engine time and drawing time in milliseconds, bytes allocated.</summary>
internal readonly record struct Block(double Engine, double Draw, double Bytes);
