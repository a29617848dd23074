using Engine.Core;
using Engine.Input;

namespace Morvek;

/// <summary>Tells when a finger lands anywhere on the screen, and when it lifts (a release and a click).</summary>
public sealed class UserClickTapDetector : Component
{
    [NonSerialized]
    public Action? OnDown;

    [NonSerialized]
    public Action? OnUp;

    [NonSerialized]
    public Action? OnClick;

    protected override void OnUpdate()
    {
        if (GameInput.TouchCount == 0)
            return;
        switch (GameInput.GetTouch(0).Phase)
        {
            case TouchPhase.Began:
                OnDown?.Invoke();
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                OnUp?.Invoke();
                OnClick?.Invoke();
                break;
        }
    }
}
