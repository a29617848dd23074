namespace Tutorial;

/// <summary>How a stage object appears.</summary>
public enum ShowEffect
{
    ZoomIn = 0,
}
