/*
 * Lets one value say which control operation a tween should get.
 */
namespace Engine.Tweens;

internal enum ControlAction
{
    Kill,
    Complete,
    Pause,
    Play,
    TogglePause,
}
