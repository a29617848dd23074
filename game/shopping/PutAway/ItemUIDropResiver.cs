using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Vorn;

/// <summary>
/// Judges a drop on a silhouette: the good as it is drawn, a little above the finger, must lie on this silhouette
/// too, and no closed door may stand in front of it. Bottles and books take any good of their kind.
/// </summary>
public sealed class ItemUIDropResiver : Component, IDropHandler
{
    public const int DoorLayer = 8;

    private static readonly LayerMask Items = new(1 << Layers.Default);
    private static readonly LayerMask Doors = new(1 << DoorLayer);

    public Vector3 mousePos;

    [NonSerialized]
    private readonly List<Collider> items = new(8);

    [NonSerialized]
    private readonly List<Collider> doors = new(4);

    public void OnDrop(PointerEventData eventData)
    {
        if (CheckPoint(eventData.Position) != SceneObject)
            return;
        var dragged = DragableUIObject.itemBeginDragged;
        var good = dragged is null ? null : dragged.GetComponent<AItemController>();
        var slot = GetComponent<AItemController>();
        if (good is null || slot is null || slot.IsSet || !slot.isTarget)
            return;
        if (slot.type is ShelveTypes.Bottles or ShelveTypes.Books)
        {
            if (good.type != slot.type)
                return;
            good.OnDrop(Transform);
            slot.ColoredAndSetSprite(good.GetSprite());
            return;
        }

        if (dragged!.Name != SceneObject.Name)
            return;
        good.OnDrop(Transform);
        slot.Colored();
    }

    /// <summary>The silhouette of this good's name where the dragged good is drawn, unless a closed door covers it there.</summary>
    public SceneObject? CheckPoint(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        mousePos = new Vector3(world.X + DragableUIObject.dragOffset.X, world.Y + DragableUIObject.dragOffset.Y, 0f);
        var point = new Vector2(mousePos.X, mousePos.Y);
        PhysicsWorld.OverlapPointAll(point, items, Items);
        PhysicsWorld.OverlapPointAll(point, doors, Doors);
        VornDebug.Game.Log("Doors lenght:" + doors.Count);
        VornDebug.Game.Log("Items lenght:" + items.Count);
        var found = BehindClosedDoor() ? null : ItemNamedLikeThis();
        items.Clear();
        doors.Clear();
        return found;
    }

    /// <summary>Any closed door there hides the silhouette, whichever of the overlapping door areas is listed first.</summary>
    private bool BehindClosedDoor()
    {
        foreach (var door in doors)
        {
            if (door.GetComponent<MovableElementController>() is not { isOpened: true })
                return true;
        }

        return false;
    }

    private SceneObject? ItemNamedLikeThis()
    {
        foreach (var item in items)
        {
            if (item.SceneObject.Name == SceneObject.Name)
                return item.SceneObject;
        }

        return null;
    }
}
