using System.Numerics;

namespace Engine.Tweens;

/// <summary>Reads and writes the value a custom tween drives, packed into four floats.</summary>
internal abstract class ValueAccess
{
    public abstract Vector4 Read();

    public abstract void Write(Vector4 value);

    /// <summary>Drops the references and goes back to its pool.</summary>
    public abstract void Release();
}
