using Engine.Core;
using Engine.UI;

/// <summary>A button that is held: it tells when the press starts, every frame while it lasts, and when the finger lifts.</summary>
public class LongClickButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public SceneEvent onLongClickStart = new();

    public SceneEvent onLongClick = new();

    public SceneEvent onLongClickEnd = new();

    [NonSerialized]
    public bool isPressed;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isPressed = true;
        onLongClickStart.Invoke();
    }

    /// <summary>A release from code (no pointer data) only clears the press, so no end is raised.</summary>
    public virtual void OnPointerUp(PointerEventData? eventData)
    {
        isPressed = false;
        if (eventData is not null)
            onLongClickEnd.Invoke();
    }

    public void AddListeners(Action start, Action hold, Action end)
    {
        onLongClickStart.AddListener(start);
        onLongClick.AddListener(hold);
        onLongClickEnd.AddListener(end);
    }

    public void ClearAllListners()
    {
        onLongClickStart.RemoveAllListeners();
        onLongClick.RemoveAllListeners();
        onLongClickEnd.RemoveAllListeners();
    }

    protected override void OnUpdate()
    {
        if (isPressed)
            onLongClick.Invoke();
    }
}
