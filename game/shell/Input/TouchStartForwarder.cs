/*
 * Subscribes to the shared touch-start signal only while enabled, then filters each gesture by its
 * picked object.
 */
using Engine.Core;
using Engine.Input;

namespace Morvek;

/// <summary>Raises its event when a touch starts on its own object.</summary>
public sealed class TouchStartForwarder : Component
{
    public SceneEvent _eventDo = new();

    [NonSerialized]
    private Action<Gesture>? onTouchStart;

    /// <summary>
    /// The delegate is created on the first enable and reused afterwards.
    /// </summary>
    protected override void OnEnable() => TouchGestures.TouchStart += onTouchStart ??= TouchStarted;

    protected override void OnDisable() => TouchGestures.TouchStart -= onTouchStart;

    private void TouchStarted(Gesture gesture)
    {
        // A pick on any other object, even a child, is ignored.
        if (gesture.PickedObject == SceneObject)
            _eventDo.Invoke();
    }
}
