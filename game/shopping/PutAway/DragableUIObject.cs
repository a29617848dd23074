using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vorn;

/// <summary>
/// Drags a panel good with the finger through the event system: the good floats a little above the finger, so the
/// child sees where it goes. The end of a drag is handled a moment later, after the drop has had its turn.
/// </summary>
public sealed class DragableUIObject : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float EndDragDelay = 0.03f;

    /// <summary>The good being dragged; one at a time.</summary>
    public static SceneObject? itemBeginDragged;

    public static readonly Vector3 dragOffset = new(0f, 0.3f, 0f);

    static DragableUIObject() => WorldState.Resetting += () => itemBeginDragged = null;

    public AItemController? itemController;

    [NonSerialized]
    private bool dragging;

    [NonSerialized]
    private Action? endDrag;

    protected override void OnCreate() => itemController ??= GetComponent<AItemController>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A good still flying into its slot or back to it waits until it has landed.
        if (itemController is null || !itemController.Enabled || !itemController.canDrag)
            return;
        VornDebug.Game.Log("OnBeginDrag");
        dragging = true;
        itemBeginDragged = SceneObject;
        itemController.OnStartDrag();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || itemController is not { canDrag: true } || Camera.Main is not { } camera)
            return;
        var world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f)) + dragOffset;
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging)
            return;
        dragging = false;
        VornDebug.Game.Log("EndDrag!!!");
        this.Invoke(endDrag ??= EndDrag, EndDragDelay);
    }

    private void EndDrag()
    {
        itemBeginDragged = null;
        itemController?.OnEndDrag();
    }
}
