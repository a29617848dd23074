using System.Numerics;
using Engine.Core;
using Engine.Host;
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Shopping.PutAway;

/// <summary>A put-away scene played by the child's hands on the headless host: goods dragged from the panel, doors tapped.</summary>
public static class PutAwayPlay
{
    public static ALayoutSceneController Controller => EngineObject.FindFirst<ALayoutSceneController>() ?? throw new InvalidOperationException("no put-away scene open");

    /// <summary>The goods still waiting in the panel (or flying there or back).</summary>
    public static List<AItemController> PanelGoods() =>
        EngineObject.FindAll<AItemController>().Where(i => i.GetComponent<DragableUIObject>() is not null && i.Transform.Parent?.GetComponent<AItemController>() is null).ToList();

    public static AItemController PanelGood(string name) => PanelGoods().First(g => g.SceneObject.Name == name);

    public static bool InSlot(AItemController good) => good.Enabled && good.canDrag && good.Transform.Parent is { } slot && slot.SceneObject.Name.StartsWith("Slot", StringComparison.Ordinal);

    public static List<AItemController> Silhouettes(string? name = null) =>
        EngineObject.FindAll<AItemController>().Where(i => i.isTarget && (name is null || i.SceneObject.Name == name)).ToList();

    public static MovableElementController Door(string name) => EngineObject.FindAll<MovableElementController>().First(d => d.SceneObject.Name == name);

    /// <summary>The door whose opening covers the silhouette, if any.</summary>
    public static MovableElementController? DoorOver(AItemController silhouette)
    {
        var p = silhouette.Transform.Position;
        return EngineObject.FindAll<MovableElementController>().FirstOrDefault(d => d.colliderClosed!.OverlapPoint(new Vector2(p.X, p.Y)));
    }

    /// <summary>The finger where the good, drawn a little above it, covers the silhouette's middle.</summary>
    public static Vector3 Onto(AItemController silhouette) => silhouette.Transform.Position - new Vector3(0f, 0.15f, 0f);

    /// <summary>Drags the good with the finger to the point and lets go there, then lets the drop settle.</summary>
    public static void DragTo(HeadlessHost host, AItemController good, Vector3 finger)
    {
        var from = Screen(good.Transform.Position, good.SceneObject.Layer);
        var to = Screen(finger, Layers.Default);
        InputInjection.Press(from);
        host.Step();
        for (var i = 1; i <= 12; i++)
        {
            InputInjection.Move(Vector2.Lerp(from, to, i / 12f));
            host.Step();
        }

        InputInjection.Release(to);
        host.Step();
        host.StepSeconds(0.1f);
    }

    /// <summary>Drags the good onto the silhouette, which must take it.</summary>
    public static void Place(HeadlessHost host, AItemController good, AItemController silhouette)
    {
        DragTo(host, good, Onto(silhouette));
        Assert.True(silhouette.IsSet, good.SceneObject.Name + " was not taken by its silhouette");
    }

    /// <summary>Opens or closes a door with a tap on its opening and waits until it shows its new look.</summary>
    public static void TapDoor(HeadlessHost host, MovableElementController door)
    {
        host.Tap(Screen(door.Transform.Position, Layers.Default));
        host.StepSeconds(0.2f);
    }

    /// <summary>Waits until the goods rest in the panel, taps the floor to send the family out, and waits until the doors take taps.</summary>
    public static void SkipTheIntro(HeadlessHost host)
    {
        host.StepUntil(() => PanelGoods().Count > 0 && PanelGoods().Count == Controller.maxItemsPlasedCount && PanelGoods().TrueForAll(InSlot), 60 * 20, "every good is in its panel slot");
        host.Tap(Screen(new Vector3(0.5f, -4.9f, 0f), Layers.Default));
        host.StepUntil(() => Controller.IsWalkingBack && EngineObject.FindAll<MovableElementController>().TrueForAll(d => d.colliderClosed!.Enabled), 60 * 10, "play has begun");
        host.StepSeconds(0.2f);
    }

    /// <summary>From the scene's start: the intro cut short, the bought goods checked in the panel and all put away, which wins the scene.</summary>
    public static void PutTheShoppingAway(HeadlessHost host, IEnumerable<string> bought)
    {
        SkipTheIntro(host);
        Assert.Equal(bought.Order(), PanelGoods().Select(g => g.SceneObject.Name).Order());
        PutEverythingAway(host);
        Assert.True(Controller.IsFinished);
    }

    /// <summary>
    /// Puts every panel good onto a free silhouette that takes it, opening the door in front first, then shuts every
    /// door it opened, as a child would; returns how many doors it opened.
    /// </summary>
    public static int PutEverythingAway(HeadlessHost host)
    {
        host.StepUntil(() => PanelGoods().TrueForAll(InSlot), 60 * 10, "the panel goods rest in their slots");
        var opened = new List<MovableElementController>();
        foreach (var good in PanelGoods())
        {
            var silhouette = Silhouettes().First(s => !s.IsSet && Takes(s, good));
            if (DoorOver(silhouette) is { isOpened: false } door)
            {
                TapDoor(host, door);
                Assert.True(door.isOpened, door.SceneObject.Name + " did not open");
                opened.Add(door);
            }

            Place(host, good, silhouette);
        }

        foreach (var door in opened.Distinct())
        {
            if (door.isOpened)
                TapDoor(host, door);
        }

        return opened.Count;
    }

    /// <summary>The screen point of a world point, as the camera that draws objects of the layer shows it.</summary>
    public static Vector2 Screen(Vector3 world, int layer)
    {
        var cameras = new List<Camera>();
        Camera.GetAllCameras(cameras);
        var camera = cameras.Where(c => (c.CullingMask.Value & (1 << layer)) != 0).OrderByDescending(c => c.Depth).First();
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static bool Takes(AItemController silhouette, AItemController good) =>
        silhouette.type is ShelveTypes.Bottles or ShelveTypes.Books ? silhouette.type == good.type : silhouette.SceneObject.Name == good.SceneObject.Name;
}
