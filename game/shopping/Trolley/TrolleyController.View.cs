/*
 * Opens and closes the view that spreads the trolley's goods over UI places, and lets a good be
 * thrown out of it. Opening moves the goods onto the view and freezes the world; closing puts them
 * back into trolley slots and defrosts it. goodsInTrolley, filledPlaceHolders and freePlaceHolders
 * are shared state: after a close, filled slots and goods should match in number, which Reconcile
 * sees to. Touch is off during each change and comes back through a delayed call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;

public sealed partial class TrolleyController
{
    public const string ViewLayer = "interface";
    public const string RestLayer = "Middle";
    public const string ListedLayer = "Default";

    private const float ViewMove = 0.3f;
    /// <summary>
    /// Slightly shorter than ViewMove, so touch returns just before the goods land.
    /// </summary>
    private const float OpenDelay = 0.27f;
    /// <summary>
    /// Longer than ViewMove, so touch returns only when the goods are back in their slots.
    /// </summary>
    private const float CloseDelay = 0.4f;
    private const int MaxTilt = 70;
    private static readonly Vector3 ViewScale = new(0.9f, 0.7f, 0f);

    /// <summary>Opens the contents view when it is closed, closes it when it is open.</summary>
    public void ToggleUI()
    {
        // IsUiOpened turns true only after OpenDelay, and not at all for an empty trolley, so the
        // game state, set at once, is asked as well.
        if (IsUiOpened || PlaygroundController.Instance?.gameState == GameStates.PlayingOpenUi)
            CloseUI();
        else
            OpenUI();
    }

    /// <summary>Takes a good out through the view: it flies off and is gone, and the list forgets it.</summary>
    public void FreePlaceHolder(Goods goods)
    {
        if (!IsAlive(goods))
            return;
        goodsInTrolley.RemoveAll(g => ReferenceEquals(g, goods));
        Owners.Remove(goods);
        var shop = PlaygroundController.Instance;
        goods.Transform.SetParent(shop?.Transform, true);
        // Any filled slot may be given up, as only the number has to fit: CloseUI deals the
        // remaining slots out again by index.
        if (filledPlaceHolders.Count > 0)
        {
            freePlaceHolders.Add(filledPlaceHolders[0]);
            filledPlaceHolders.RemoveAt(0);
        }

        goods.Transform.KillTweens();
        goods.Transform.TweenLocalPosition(new Vector3(-10f, 10f, goods.Transform.LocalPosition.Z), 0.1f).OnComplete(() => Destroy(goods.SceneObject));
        if (shop is not null)
            shop.OnGoodThrownOut(goods);
        // Taking out the last good closes the open view.
        if (goodsInTrolley.Count == 0)
            ToggleUI();
    }

    private void OpenUI()
    {
        BeginToggle();
        PlaygroundController.isTouchEnabled = false;
        this.Invoke(() =>
        {
            if (goodsInTrolley.Count > 0)
            {
                IsUiOpened = true;
                SetTapArea(true);
                PlaygroundController.isTouchEnabled = true;
            }

            SetGoodsTappable(true);
        }, OpenDelay);
        if (goodsInTrolley.Count == 0)
            PlaygroundController.Instance?.ShrinkTaskDashes();
        for (var i = 0; i < goodsInTrolley.Count; i++)
        {
            var goods = goodsInTrolley[i];
            goods.Transform.KillTweens();
            goods.spriteRenderer!.SortingLayerName = ViewLayer;
            goods.Transform.TweenRotation(Vector3.Zero, ViewMove);
            // Goods and view places are paired by index, so there must be at least one place for
            // each good.
            var target = trolleyUIPlaceholders[i].Transform.Position;
            // The card is fetched now but shown only when the good has landed.
            var card = BackingCard(goods);
            goods.Transform.TweenPosition(new Vector3(target.X, target.Y, 0f), ViewMove).OnComplete(() => card?.SetActive(true));
        }

        AudioController.PlaySound("buublePop", StreamGroup.FX);
        Background.Transform.TweenScale(ViewScale, ViewMove).SetEase(Easing.OutBack).OnComplete(() =>
        {
            SetGoodsTappable(true);
            OnUIOpened?.Invoke();
        });
        var shop = PlaygroundController.Instance;
        if (shop is not null)
        {
            shop.gameState = GameStates.PlayingOpenUi;
            shop.FreezeWorld();
        }
    }

    private void CloseUI()
    {
        // Destroyed goods are dropped first, since the loop below uses each entry's transform and
        // renderer.
        BeginToggle();
        IsUiOpened = false;
        PlaygroundController.isTouchEnabled = false;
        this.Invoke(() =>
        {
            SetTapArea(goodsInTrolley.Count > 0);
            PlaygroundController.isTouchEnabled = true;
        }, CloseDelay);
        SetGoodsTappable(false);
        var shop = PlaygroundController.Instance;
        shop?.DefrostWorld();
        // The counts may still differ here, so the loop stops at the shorter list.
        for (var i = 0; i < goodsInTrolley.Count && i < filledPlaceHolders.Count; i++)
            Rest(goodsInTrolley[i], filledPlaceHolders[i], RestLayer);
        // This must come after Rest, which sets the parents that Reconcile counts. With goods 1 in
        // A and 2 in B, throwing out 2 gives up A and leaves B filled; Rest moves 1 into B, and
        // without that B would look empty and be freed.
        Reconcile();
        if (goodsInTrolley.Count == 0)
            shop?.ShrinkTaskDashes();
        shop?.CheckIfTaskComplete();
        Background.Transform.TweenScale(Vector3.Zero, ViewMove).OnComplete(() => OnUIClosed?.Invoke());
        if (shop is not null)
            shop.gameState = GameStates.Playing;
    }

    /// <summary>Frees the slots left empty; if slots and goods still disagree, lays every good out again in child order.</summary>
    private void Reconcile()
    {
        // Going backwards keeps the indexes still to be visited valid after RemoveAt.
        for (var i = filledPlaceHolders.Count - 1; i >= 0; i--)
        {
            if (filledPlaceHolders[i].Transform.ChildCount > 0)
                continue;
            freePlaceHolders.Add(filledPlaceHolders[i]);
            filledPlaceHolders.RemoveAt(i);
        }

        if (filledPlaceHolders.Count == goodsInTrolley.Count)
            return;
        // The slots are dealt out afresh: with three goods and two filled slots, all return to the
        // free list and the first three are taken in the order of goodsInTrolley. Goods beyond the
        // number of slots are left where they are.
        filledPlaceHolders.Clear();
        freePlaceHolders.Clear();
        freePlaceHolders.AddRange(TrolleyPlaceHolders);
        for (var i = 0; i < goodsInTrolley.Count && i < TrolleyPlaceHolders.Count; i++)
        {
            var slot = TrolleyPlaceHolders[i];
            Rest(goodsInTrolley[i], slot, ListedLayer);
            filledPlaceHolders.Add(slot);
            freePlaceHolders.Remove(slot);
        }
    }

    private static void Rest(Goods goods, SceneObject slot, string layer)
    {
        BackingCard(goods)?.SetActive(false);
        goods.Transform.SetParent(slot.Transform, true);
        goods.Transform.TweenLocalPosition(Vector3.Zero, ViewMove);
        // The random tilt makes the goods lie untidily; OpenUI turns them straight again.
        goods.Transform.TweenLocalRotation(new Vector3(0f, 0f, GameRandom.Range(0, MaxTilt)), ViewMove);
        goods.spriteRenderer!.SortingLayerName = layer;
    }

    /// <summary>Tap area off, the full sign away, vanished goods forgotten.</summary>
    private void BeginToggle()
    {
        // The tap area stays off until the delayed call of OpenUI or CloseUI, which turns it on
        // only if there are goods.
        SetTapArea(false);
        PlaygroundController.Instance?.HideFullSign();
        goodsInTrolley.RemoveAll(g => !IsAlive(g));
    }

    private void SetGoodsTappable(bool on)
    {
        foreach (var goods in goodsInTrolley)
        {
            // Delayed calls land here too, and a good may have been destroyed since the toggle
            // began.
            if (IsAlive(goods) && goods.Bc2d is not null)
                goods.Bc2d.Enabled = on;
        }
    }

    /// <summary>
    /// The card is the good's first child; a good without children gives null, and the callers then
    /// skip it.
    /// </summary>
    private static SceneObject? BackingCard(Goods goods) =>
        goods.Transform.ChildCount > 0 ? goods.Transform.GetChild(0).SceneObject : null;

    private SceneObject Background =>
        trolleyUIBackground ?? throw new InvalidOperationException("TrolleyController | trolleyUIBackground == null");
}
