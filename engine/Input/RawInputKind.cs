/*
 * Names the event kinds by which InputSystem picks waiting and handling.
 */
namespace Engine.Input;

/// <summary>What a device reported.</summary>
public enum RawInputKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    MouseWheel,
    TouchDown,
    TouchMove,
    TouchUp,
    TouchCancel,
    KeyDown,
    KeyUp,
    Text,
}
