namespace Engine.Input;

/// <summary>
/// Where raw device events enter the engine. The desktop backend pushes what the window reports, as it comes;
/// the events take effect at the start of the next frame. A backend whose platform also synthesises mouse
/// events from touches pushes only the touches: the engine derives the mouse itself.
/// </summary>
public static class InputFeed
{
    public static void Push(in RawInputEvent e) => InputSystem.Instance.Push(e);
}
