using System.Numerics;
using Engine.Core;
using Engine.Host;

namespace Game.Tests.Shopping;

/// <summary>A shop trip played by taps on the headless host: OK on Mum's list, goods from the shelves, the trolley.</summary>
public static class ShopTrip
{
    public static PlaygroundController Shop => PlaygroundController.Instance ?? throw new InvalidOperationException("no shop open");

    public static TrolleyController Trolley => TrolleyController.Instance ?? throw new InvalidOperationException("no trolley");

    /// <summary>Waits for Mum's OK, taps it and waits until the shop scrolls, the fade has cleared and the shelves' goods take taps.</summary>
    public static void PressOk(HeadlessHost host)
    {
        var ok = Shop.taskLinks!.OKListButton!;
        host.StepUntil(() => ok.Interactable && ok.Transform.LocalScale.X >= 1f, awaited: "Mum's OK button shows");
        host.Tap(ok.Transform.Position);
        host.StepUntil(() => Shop.gameState == GameStates.Playing, awaited: "the shop starts to scroll");
        host.StepUntil(() => Vorn.ServiceFade.Instance == null || !Vorn.ServiceFade.Instance.SceneObject.ActiveSelf, awaited: "the fade behind the list has cleared");
        host.StepUntil(() => Shop.Shelves.Any(s => s.spriteRenderer!.IsVisible && s.goodsOnShelf.Exists(g => g.Bc2d!.Enabled)), awaited: "a shelf's goods take taps");
    }

    /// <summary>What a tap on the good takes: the good itself, or a single good of its heap's kind.</summary>
    public static string Kind(Goods good) =>
        good.isHeap ? good.parentShelf!.goodsSpritesList[good.spriteIndex].Name : good.spriteRenderer!.Sprite!.Name;

    public static bool OnTheList(Goods good) => Shop.TaskGoodsList.Exists(g => g.spriteRenderer!.Sprite!.Name == Kind(good));

    public static bool InTheTrolley(Goods good) => Trolley.goodsInTrolley.Exists(g => EngineObject.IsAlive(g) && g.spriteRenderer!.Sprite!.Name == Kind(good));

    /// <summary>Steps until a good of the wanted kind stands on screen where a tap reaches it alone, then taps there.</summary>
    public static Goods TapGood(HeadlessHost host, Func<Goods, bool> wanted, string awaited)
    {
        Goods? found = null;
        var point = Vector2.Zero;
        host.StepUntil(() => (found = Tappable(wanted, out point)) is not null, 60 * 120, awaited);
        host.Tap(new Vector3(point, 0f));
        return found!;
    }

    /// <summary>Taps a list good that is not yet in the trolley and waits until it has landed there.</summary>
    public static void TapListGoodIntoTheTrolley(HeadlessHost host)
    {
        var kind = Kind(TapGood(host, g => OnTheList(g) && !InTheTrolley(g), "a list good not yet in the trolley stands on screen"));
        host.StepUntil(() => Trolley.goodsInTrolley.Exists(g => EngineObject.IsAlive(g) && g.spriteRenderer!.Sprite!.Name == kind) && Shop.animatedObjects.TrueForAll(g => !IsFlying(g)), awaited: "the good has landed");
    }

    public static void OpenTheTrolley(HeadlessHost host)
    {
        host.StepUntil(() => Trolley.Bc2d!.Enabled, awaited: "the trolley takes taps");
        host.Tap(Trolley.Transform.Position);
        host.StepUntil(() => Trolley.IsUiOpened && Trolley.trolleyUIBackground!.Transform.LocalScale.X >= 0.89f, awaited: "the trolley's view is open");
        host.StepSeconds(0.2f);
    }

    /// <summary>A tap outside the view's close zone, below it on the floor's right.</summary>
    public static void CloseTheTrolley(HeadlessHost host)
    {
        host.Tap(new Vector3(2.5f, -4.3f, 0f));
        host.StepUntil(() => !Trolley.IsUiOpened && Shop.gameState == GameStates.Playing && Trolley.trolleyUIBackground!.Transform.LocalScale.X <= 0f, awaited: "the trolley's view is closed");
        host.StepSeconds(0.5f);
    }

    private static bool IsFlying(Goods g) => EngineObject.IsAlive(g) && g.Transform.LocalPosition.LengthSquared() > 0.0001f;

    private static Goods? Tappable(Func<Goods, bool> wanted, out Vector2 point)
    {
        point = Vector2.Zero;
        foreach (var shelf in Shop.Shelves)
        {
            if (!shelf.spriteRenderer!.IsVisible)
                continue;
            foreach (var good in shelf.goodsOnShelf)
            {
                var p = good.Transform.Position;
                if (good.Bc2d!.IsActiveAndEnabled && p.X > -1.5f && p.X < 8f && p.Y > -1.6f && p.Y < 3f && wanted(good) && AloneAt(good, out point))
                    return good;
            }
        }

        return null;
    }

    /// <summary>A point near the good's middle that its tap area holds and no other good's does.</summary>
    private static bool AloneAt(Goods good, out Vector2 point)
    {
        var p = good.Transform.Position;
        foreach (var offset in Offsets)
        {
            point = new Vector2(p.X, p.Y) + offset;
            if (good.Bc2d!.OverlapPoint(point) && !OtherHolds(good, point))
                return true;
        }

        point = Vector2.Zero;
        return false;
    }

    private static readonly Vector2[] Offsets = [Vector2.Zero, new(-0.35f, 0f), new(0.35f, 0f), new(0f, 0.35f), new(0f, -0.35f), new(-0.6f, 0f), new(0.6f, 0f)];

    private static bool OtherHolds(Goods good, Vector2 point)
    {
        foreach (var shelf in Shop.Shelves)
        {
            foreach (var other in shelf.goodsOnShelf)
            {
                if (other != good && other.Bc2d!.IsActiveAndEnabled && other.Bc2d.OverlapPoint(point))
                    return true;
            }
        }

        return false;
    }
}
