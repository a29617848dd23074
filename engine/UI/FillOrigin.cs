namespace Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left and Right, vertical ones Bottom and Top, radial sweeps start
/// from the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
