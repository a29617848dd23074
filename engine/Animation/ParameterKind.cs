namespace Engine.Animation;

/// <summary>What a controller parameter holds.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition that tests it fires, then clears itself.</summary>
    Trigger,
}
