/*
 * Holds the dance figures of a fun character and announces each through a static event. Every
 * setter stores the value before raising its event, so a listener that reads the property back
 * sees the new one.
 */
using Engine.Core;

namespace Carousel_v2.Carusel;

/// <summary>The fun character's dance count, current dance and its progress, each told to listeners as it is set.</summary>
public sealed class CaruselFunCharacterData : Component
{
    public static event Action<int>? OnCountFunAnimationsChanged;

    public static event Action<int>? OnCurrentIndexChanged;

    public static event Action<float>? OnProgressCurrentAnimationChanged;

    public static event Action<float>? OnMaxTimeCurrentAnimationChanged;

    /// <summary>
    /// Setting an equal value raises the event again, as nothing is compared. The event is shared
    /// by all instances and carries only the value, so a listener cannot tell which instance sent
    /// it.
    /// </summary>
    public int CountFunAnimations
    {
        get;
        set
        {
            field = value;
            OnCountFunAnimationsChanged?.Invoke(value);
        }
    }

    public int CurrentIndex
    {
        get;
        set
        {
            field = value;
            OnCurrentIndexChanged?.Invoke(value);
        }
    }

    public float ProgressCurrentAnimation
    {
        get;
        set
        {
            field = value;
            OnProgressCurrentAnimationChanged?.Invoke(value);
        }
    }

    public float MaxTimeCurrentAnimation
    {
        get;
        set
        {
            field = value;
            OnMaxTimeCurrentAnimationChanged?.Invoke(value);
        }
    }
}
