namespace Engine.Skeletons;

/// <summary>How values move from one key to the next.</summary>
public enum CurveKind
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>A cubic bezier from (0, 0) to (1, 1) with two control points.</summary>
    Bezier,
}
