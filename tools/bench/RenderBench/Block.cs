namespace RenderBench;

/// <summary>Per-frame figures of one measured block of engine frames, in milliseconds.</summary>
internal readonly record struct Block(double Total, double Update, double Build, double Draw);
