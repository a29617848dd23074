/*
 * Drives a circle collider of radius 0.5 at Rest with injected presses and collects the handler's
 * events in one list, so a single comparison checks both their number and their order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Scripts.Tovel;

namespace Game.Tests.DragDrop;

public sealed class MouseEventHandlerTests : DragTest
{
    [Fact]
    public void A_press_on_the_object_raises_mouseDown_and_its_release_anywhere_raises_mouseUp()
    {
        var obj = new SceneObject("Button");
        obj.Transform.Position = Rest;
        obj.AddComponent<CircleCollider>().Radius = 0.5f;
        var handler = obj.AddComponent<MouseEventHandler>();
        var heard = new List<string>();
        handler.mouseDown.AddListener(() => heard.Add("down"));
        handler.mouseUp.AddListener(() => heard.Add("up"));

        // This pair at Goal misses the collider and must add nothing, or the list would hold more
        // than two entries.
        Press(Goal);
        Release(Goal);
        Press(Rest);
        MoveTo(new Vector3(0f, 3f, 0f), 4);
        Release(new Vector3(0f, 3f, 0f));

        Assert.Equal(["down", "up"], heard);
    }
}
