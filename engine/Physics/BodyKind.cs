namespace Engine.Physics;

/// <summary>How a body moves: under forces, only where code moves it, or not at all.</summary>
public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
