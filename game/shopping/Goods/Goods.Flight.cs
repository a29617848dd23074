/*
 * Carries a good between shelf and trolley. TouchAction picks what flies, this good or a single
 * one made from a heap, and MoveToFreePlacHolder finds its place, starts the tweens and leaves the
 * end to Land. A good given the extra place is not added to the trolley, and Land sends it home
 * through MoveBackOnShelve. The shop's animatedObjects list marks goods on the move, and Wobbo
 * checks it before he grabs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;

public sealed partial class Goods
{
    public const string FlightLayer = "Middle";
    public const int FlightOrder = 50;
    public const string ShelfLayer = "Default";
    public const int ShelfOrder = 2;
    public const string PlaceholderTag = "placeholder";

    private const float FlightTime = 1f;
    /// <summary>
    /// Shared by the return tweens and the delayed clean-up, so that the good can be tapped again
    /// just as it arrives.
    /// </summary>
    private const float BackTime = 0.5f;

    public event Action? OnClickItemWhenUIOpened;

    /// <summary>
    /// The good is taken, by the child or the boy: out of the open view it is thrown away; otherwise it (or a single
    /// good out of a heap) flies to the trolley, which decides where it lands.
    /// </summary>
    public void TouchAction(Characters owner)
    {
        var trolley = TrolleyController.Instance ?? throw new InvalidOperationException("Goods.TouchAction | TrolleyController.Instance == null");
        var shop = PlaygroundController.Instance ?? throw new InvalidOperationException("Goods.TouchAction | PlaygroundController.Instance == null");
        if (trolley.IsUiOpened)
        {
            OnClickItemWhenUIOpened?.Invoke();
            trolley.FreePlaceHolder(this);
            AudioController.PlaySound("Throw_1", StreamGroup.FX);
            return;
        }

        // A full trolley shows the sign but does not stop the flight; Land returns the good if its
        // place was the extra one.
        if (!trolley.isHasFreeSpace)
            shop.ShowFullSign();
        // The count is read before this good is added, so it is a good thrown into an empty
        // trolley that switches the trolley's collider on.
        if (trolley.goodsInTrolley.Count == 0)
            this.Invoke(() => { if (trolley.Bc2d is not null) trolley.Bc2d.Enabled = true; }, 0.4f);

        Goods flying;
        if (isHeap)
        {
            // The heap itself stays on the shelf's list; only the single good is checked and
            // flown.
            flying = Single(shop);
            shop.CheckGoods(flying);
        }
        else
        {
            shop.CheckGoods(this);
            parentShelf?.goodsOnShelf.Remove(this);
            flying = this;
        }

        MoveToFreePlacHolder(flying, owner);
    }

    /// <summary>The flight into the trolley: up a little and over in an arc, a bump of the trolley as it lands.</summary>
    public void MoveToFreePlacHolder(Goods goods, Characters owner)
    {
        var trolley = TrolleyController.Instance!;
        var shop = PlaygroundController.Instance!;
        if (goods.Bc2d is not null)
            goods.Bc2d.Enabled = false;
        var startY = Transform.Position.Y;
        var place = trolley.GetFreePlaceHolder(goods).Transform;
        goods.Transform.SetParent(place, true);
        if (place.SceneObject.Name != TrolleyController.ExtraName)
            trolley.AddToTrolley(goods, owner);
        shop.animatedObjects.Add(goods);
        goods.spriteRenderer!.SortingLayerName = FlightLayer;
        goods.spriteRenderer.SortingOrder = FlightOrder;
        goods.Transform.TweenRotation(new Vector3(0f, 0f, GameRandom.Range(-180, 180)), FlightTime);
        var target = place.Position;
        goods.Transform.Position = new Vector3(goods.Transform.Position.X, goods.Transform.Position.Y, target.Z);
        goods.Transform.TweenPositionX(target.X, FlightTime);
        // Climb and fall take half a second each while X runs for the full second. From a height
        // of 2 to a place at -1, the good rises to 3 and then drops to -1. The fall reads the
        // place's height only when it begins.
        goods.Transform.TweenPositionY(startY + 1f, FlightTime / 2f).OnComplete(() =>
            goods.Transform.TweenPositionY(place.Position.Y, FlightTime / 2f).SetEase(Easing.InBack).OnComplete(() => Land(goods, trolley, place)));
    }

    /// <summary>The flight back to the good's place; a single good out of a heap goes back into it and is gone.</summary>
    public void MoveBackOnShelve(Goods goods)
    {
        if (!IsAlive(goods) || goods.originPlaceHolder is null)
            return;
        var shop = PlaygroundController.Instance;
        // Tweens left from the flight in would pull against those for the way back.
        goods.Transform.KillTweens();
        goods.Transform.SetParent(goods.originPlaceHolder, true);
        goods.Transform.TweenRotation(Vector3.Zero, BackTime);
        if (goods.CompareTag(heap))
        {
            // The origin of a single good is its heap, so local zero is where the heap stands. The
            // good leaves the animated list before it is destroyed, so the list keeps no dead
            // entry.
            goods.Transform.TweenLocalPosition(Vector3.Zero, BackTime).OnComplete(() =>
            {
                shop?.animatedObjects.Remove(goods);
                Destroy(goods.SceneObject);
            });
            return;
        }

        goods.Transform.TweenLocalPosition(goods._positionLocal, BackTime);
        // The good is on the shelf's list at once but in animatedObjects until it arrives, so
        // Wobbo counts it as taken during the flight.
        goods.parentShelf?.goodsOnShelf.Add(goods);
        this.Invoke(() =>
        {
            if (!IsAlive(goods))
                return;
            shop?.animatedObjects.Remove(goods);
            goods.spriteRenderer!.SortingLayerName = ShelfLayer;
            goods.spriteRenderer.SortingOrder = ShelfOrder;
            if (goods.Bc2d is not null)
                goods.Bc2d.Enabled = true;
        }, BackTime);
    }

    private static void Land(Goods goods, TrolleyController trolley, Engine.Core.Transform place)
    {
        if (!IsAlive(goods))
            return;
        trolley.GoodsInTrolley();
        trolley.Transform.TweenLocalPositionY(-0.1f, 0.04f).OnComplete(() =>
        {
            AudioController.PlaySound("GoodHitsTheTrolley", StreamGroup.FX);
            trolley.Transform.TweenLocalPositionY(0f, 0.04f).OnComplete(() =>
            {
                // The bump lasts 0.08 seconds, in which the good may be destroyed or given another
                // parent, so it is sent home only if it still sits on the extra place.
                if (IsAlive(goods) && goods.Transform.Parent == place && place.SceneObject.Name == TrolleyController.ExtraName)
                    goods.MoveBackOnShelve(goods);
            });
        });
    }

    /// <summary>A single good of this heap's kind, taken out of it where it stands.</summary>
    private Goods Single(PlaygroundController shop)
    {
        var template = shop.goodsTemplate ?? throw new InvalidOperationException("Goods.Single | goodsTemplate == null");
        var single = Instantiate(template, null);
        single.Transform.Position = Transform.Position;
        single.Transform.WorldRotation = Transform.WorldRotation;
        // The index chosen for the heap picture is used again here, so both sprite lists must keep
        // their kinds in the same order.
        single.spriteRenderer!.Sprite = Shelf(nameof(Single)).goodsSpritesList[spriteIndex];
        single.SceneObject.Name = single.spriteRenderer.Sprite.Name;
        single.SceneObject.Tag = heap;
        single.AdjustColliderSize();
        single.originPlaceHolder = Transform;
        return single;
    }
}
