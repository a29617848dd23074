using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;

public sealed partial class PlaygroundController
{
    public const float MinSpeed = 1f;
    public const float MaxSpeed = 9f;

    /// <summary>The shop scrolls while its end is more than this far right of the camera.</summary>
    public const float EndDistance = 7f;

    /// <summary>Beyond this point of the progress scale the checkout is near: the scale wobbles and the till beeps.</summary>
    public const float NearCheckout = 9f;

    /// <summary>How far the go-to-checkout button slides in from the screen's edge.</summary>
    public const float CheckoutButtonShown = -2.1f;

    private const string PirateOpening = "1-dh-21";
    private static readonly string[] HelperOpening = ["mp_add_7", "mp_add_8"];
    private static readonly Vector3 DashShown = new(0.65f, 0.65f, 0f);
    private static readonly Vector3 FullSignShown = new(1.5f, 1.5f, 1f);
    private static readonly Vector3 FullSignHidden = new(0f, 0f, 1f);

    [NonSerialized] public float maxHippoDist = 12.5f;
    [NonSerialized] private float maxScaleDist;
    [NonSerialized] private float laughingTimer;

    public bool IsItemInTaskList(Goods goods) => GetIndexInTaskList(goods) >= 0;

    public int GetIndexInTaskList(Goods goods)
    {
        for (var i = 0; i < taskGoodsList.Count; i++)
        {
            if (taskGoodsList[i].Compare(goods))
                return i;
        }

        return -1;
    }

    /// <summary>The boy is dressed and the shop starts to scroll past the walking family.</summary>
    public void StartShopping()
    {
        StopRoutine(autoPlay);
        var boy = Required(wobbo, nameof(wobbo));
        boy.DressForRole();
        boy.CreateList(taskGoodsList, shelves);
        SupermarketUtil.AddExtraShelves(shelves, ref lastShelvePosition, Required(shelvesGroup, nameof(shelvesGroup)), taskGoodsList, boy);
        var bounds = Required(gameBounds, nameof(gameBounds));
        bounds.Position = new Vector3(lastShelvePosition, 0f, 0f);
        if (checkoutTranasform is not null)
            checkoutTranasform.Position = new Vector3(lastShelvePosition, checkoutTranasform.Position.Y, checkoutTranasform.Position.Z);
        this.InvokeRepeating(PlayCheckoutBeep, 2f);
        InitScaleHippo();
        ActiveAllAnimator(true);
        batya?.Move();
        hippo?.Move();
        this.Invoke(() => ActiveAllProducts(true), 0.1f);
        ShowSpeedButton(true);
        gameState = GameStates.Playing;
        AudioController.Release(StreamGroup.VOICE);
        if (boy.IsBadBoy)
        {
            var voice = AudioController.PlaySound(PirateOpening, StreamGroup.VOICE);
            batya?.TalkInMove(voice.TimeLeft);
        }
        else
        {
            IsPlayVoice = true;
            AudioController.PlaySound(HelperOpening, StreamGroup.VOICE).OnComplete(() => IsPlayVoice = false);
        }
    }

    private void InitScaleHippo()
    {
        if (scaleHippo is not null)
        {
            scaleHippo.LocalPosition = new Vector3(0f, scaleHippo.LocalPosition.Y, -0.01f);
            scaleHippo.LocalScale = new Vector3(-0.7f, 0.7f, 1f);
        }

        maxScaleDist = Required(gameBounds, nameof(gameBounds)).Position.X - HippoX;
    }

    /// <summary>Scrolls the shop and its scenery while the end is ahead; once it is near, the family is at the checkout.</summary>
    private void UpdateCameraMovement()
    {
        var camera = Camera.Main;
        var cameraX = camera?.Transform.Position.X ?? 0f;
        if (Required(gameBounds, nameof(gameBounds)).Position.X - cameraX > EndDistance)
        {
            var row = Required(shop, nameof(shop));
            row.Position -= new Vector3(gameSpeed * GameTime.Delta, 0f, 0f);
            foreach (var parallax in parallaxes)
                parallax.ParallaxMove(gameSpeed);
            return;
        }

        gameState = GameStates.CheckOutAnimatoin;
        InitCheckoutAnimationScene();
        if (ProjectInformation.CountOfOpenGame == 2)
            ProjectInformation.OnFirsGameComplete();
        ProjectInformation.SaveCountOfOpenGame();
    }

    /// <summary>Now and then Hippo laughs, or Dad laughs or makes a remark, which holds the next laugh back by its length.</summary>
    public void Laughing()
    {
        if (laughingTimer >= nextLaughDelay)
        {
            laughingTimer = 0f;
            nextLaughDelay = GameRandom.Range(5, 10);
            if (GameRandom.Value > 0.5f)
            {
                if (GameRandom.Value > 0.5f)
                    nextLaughDelay += batya?.SayRndSounds() ?? 0f;
                else
                    batya?.Laugh();
            }
            else
            {
                hippo?.Laugh();
            }
        }

        laughingTimer += GameTime.Delta;
    }

    private void UpdateGameScale()
    {
        if (scaleHippo is null || maxScaleDist <= 0f)
            return;
        var left = Required(gameBounds, nameof(gameBounds)).Position.X - HippoX;
        var x = maxHippoDist - maxHippoDist * (left / maxScaleDist);
        scaleHippo.LocalPosition = new Vector3(x, scaleHippo.LocalPosition.Y, -0.01f);
        if (x > NearCheckout && GameScaleAnimator is not null)
            GameScaleAnimator.Enabled = true;
    }

    private void PlayCheckoutBeep()
    {
        if (scaleHippo is not null && scaleHippo.LocalPosition.X > NearCheckout && gameState == GameStates.Playing)
            AudioController.PlaySound("CheckoutCasa", StreamGroup.FX);
    }

    /// <summary>A good about to fly: a list good entering a trolley with room and without its like ticks its dash.</summary>
    public void CheckGoods(Goods item)
    {
        var index = GetIndexInTaskList(item);
        if (index < 0)
            return;
        var trolley = TrolleyController.Instance;
        if (trolley is not null && trolley.isHasFreeSpace && !trolley.IsInTrolley(item))
        {
            if (index < taskDashesList.Length)
                taskDashesList[index].TweenScale(DashShown, 0.4f).SetEase(Easing.OutBack);
            foreach (var listed in taskGoodsList)
            {
                if (listed.Compare(item))
                    taskGoodsInTrolleyCount++;
            }

            CheckIfTaskComplete();
        }

        var pulse = taskGoodsList[index].Transform;
        pulse.TweenScale(3f, 0.5f).OnComplete(() => pulse.TweenScale(1f, 0.5f));
    }

    /// <summary>Shows the go-to-checkout button with all five list goods inside and hides it otherwise, until it was used.</summary>
    public void CheckIfTaskComplete()
    {
        if (isAtKassaAlready || GoToCheckOutbutton is null)
            return;
        if (taskGoodsInTrolleyCount == TaskGoodsCount)
        {
            GoToCheckOutbutton.SceneObject.SetActive(true);
            GoToCheckOutbutton.TweenLocalPositionX(CheckoutButtonShown, 0.5f).SetEase(Easing.OutBack);
            SetCheckoutButton(true);
        }
        else
        {
            HideGoToChekOutButton();
        }
    }

    public void HideGoToChekOutButton()
    {
        if (GoToCheckOutbutton is null)
            return;
        SetCheckoutButton(false);
        GoToCheckOutbutton.TweenLocalPositionX(0f, 0.5f).SetEase(Easing.InBack);
    }

    /// <summary>The trolley's view opened: shoppers, family and goods in flight stand still.</summary>
    public void FreezeWorld()
    {
        OnFreezeWorld?.Invoke();
        ClearListGaps(animatedObjects);
        foreach (var goods in animatedObjects)
        {
            if (goods.Bc2d is not null)
                goods.Bc2d.Enabled = false;
            if (!InSlot(goods))
                goods.Transform.TogglePauseTweens();
        }

        ActiveAllAnimator(false);
        ActiveAllProducts(false);
        HideGoToChekOutButton();
    }

    /// <summary>The view closed: goods stopped in flight go back to their shelves and the shop moves on.</summary>
    public void DefrostWorld()
    {
        OnUnfreezeWorld?.Invoke();
        ClearListGaps(animatedObjects);
        for (var i = animatedObjects.Count - 1; i >= 0; i--)
        {
            var goods = animatedObjects[i];
            if (!InSlot(goods) && goods.originPlaceHolder is not null)
                goods.MoveBackOnShelve(goods);
        }

        ActiveAllAnimator(true);
        ActiveAllProducts(true);
        CheckIfTaskComplete();
    }

    /// <summary>
    /// A good thrown out of the trolley is no longer one of the goods in flight, so the unfreeze that follows
    /// does not call it back to its shelf; a list good's dash goes and the count drops.
    /// </summary>
    internal void OnGoodThrownOut(Goods goods)
    {
        animatedObjects.Remove(goods);
        var index = GetIndexInTaskList(goods);
        if (index < 0)
            return;
        if (index < taskDashesList.Length)
            taskDashesList[index].TweenScale(Vector3.Zero, 0.2f);
        taskGoodsInTrolleyCount--;
        CheckIfTaskComplete();
    }

    public void ActiveAllProducts(bool active)
    {
        foreach (var shelf in shelves)
            shelf.ActiveGoodsBc2d(active);
    }

    public void ActiveAllAnimator(bool active)
    {
        foreach (var skeleton in playersAnimators)
            skeleton.TimeScale = active ? 1f : 0f;
    }

    public void ShowSpeedButton(bool show)
    {
        speedUpButton?.SetActive(show);
        speedDownButton?.SetActive(show);
    }

    internal void ShowFullSign()
    {
        if (fullGui is null)
            return;
        fullGui.SceneObject.SetActive(true);
        fullGui.TweenScale(FullSignShown, 0.2f).SetEase(Easing.OutBack).OnComplete(() =>
            fullGui.TweenScale(FullSignHidden, 0.2f).SetDelay(0.3f));
    }

    internal void HideFullSign() => fullGui?.SceneObject.SetActive(false);

    internal void ShrinkTaskDashes()
    {
        foreach (var dash in taskDashesList)
            dash.TweenScale(Vector3.Zero, 0.2f);
    }

    private static bool InSlot(Goods goods) => goods.Transform.Parent?.SceneObject.CompareTag(Goods.PlaceholderTag) == true;

    private float HippoX => hippo?.Transform.Position.X ?? 0f;

    private void SetCheckoutButton(bool on)
    {
        var button = GoToCheckOutbutton?.GetComponent<Engine.UI.Button>();
        if (button is not null)
            button.Interactable = on;
    }
}
