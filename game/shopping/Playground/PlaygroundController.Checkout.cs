using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

public sealed partial class PlaygroundController
{
    /// <summary>The go-to-checkout button puts the checkout this far ahead of Dad.</summary>
    public const float CheckoutLead = 30f;

    private static readonly Vector2 PauseAtCheckout = new(50f, 50f);

    [NonSerialized] private readonly List<Transform> resultPapreListPlaceholders = new(5);
    [NonSerialized] private bool isResultStarted;
    [NonSerialized] private bool isResultCompleted;
    [NonSerialized] private bool isTripEnded;

    public ResulttList? hippoList;
    public ResulttList? wobboList;

    /// <summary>Jumps the shop on so the checkout is just ahead; it comes at the usual pace from there.</summary>
    public void GoToCheckOut()
    {
        scaleUIObject?.SetActive(false);
        var row = Required(shop, nameof(shop));
        var checkout = Required(checkoutTranasform, nameof(checkoutTranasform));
        var dadX = batya?.Transform.Position.X ?? 0f;
        row.Position -= new Vector3(checkout.Position.X - dadX - CheckoutLead, 0f, 0f);
        gameSpeed = 2f;
        isAtKassaAlready = true;
    }

    /// <summary>The family stands at the checkout: the run's controls go, and the trip turns to paying or to the empty list.</summary>
    private void InitCheckoutAnimationScene()
    {
        HideGoToChekOutButton();
        scaleUIObject?.SetActive(false);
        ShowSpeedButton(false);
        var trolley = TrolleyController.Instance;
        if (trolley is not null)
        {
            if (trolley.Bc2d is not null)
                trolley.Bc2d.Enabled = false;
            if (trolley.animator is not null)
                trolley.animator.Enabled = false;
        }

        ClearListGaps(animatedObjects);
        foreach (var goods in animatedObjects)
        {
            if (goods.Bc2d is not null)
                goods.Bc2d.Enabled = false;
        }

        ActiveAllProducts(false);
        batya?.Stand();
        hippo?.Stand();
        taskGUI?.TweenPositionY(TaskGuiHidden.Y, 0.3f).OnComplete(() => pauseButton?.SetAnchor(Morvek.AnchorPresets.BottomLeft, PauseAtCheckout));
        if (trolley is not null && trolley.goodsInTrolley.Count > 0)
        {
            gameState = GameStates.Idle;
            StartPaying();
        }
        else
        {
            gameState = GameStates.None;
            InitResult();
        }
    }

    /// <summary>The goods ride the conveyor to the cashier and the child pays; <see cref="EndPaying"/> follows.</summary>
    private void StartPaying()
    {
        var paying = Required(PayingController.Instance, nameof(PayingController));
        paying.InitCheckoutAnimationScene(TrolleyController.Instance!.goodsInTrolley.ToArray());
    }

    /// <summary>The bill is paid: no more taps, applause, and behind a white-out the shop comes back with Hippo's paper.</summary>
    public void EndPaying()
    {
        gameState = GameStates.Idle;
        if (physics2DRaycaster is not null)
            physics2DRaycaster.Enabled = false;
        var applause = AudioController.PlaySound("applause", StreamGroup.FX);
        StartFader(() =>
        {
            PayingGame?.SetActive(false);
            ShoppingGame?.SetActive(true);
            gameState = GameStates.ShowingResult;
            ShowResult(Characters.Hippo, hippoList);
        }, applause.TimeLeft);
    }

    /// <summary>Hippo's paper is done: the boy's follows.</summary>
    public void ContinueResult() => ShowResult(Characters.Wobbo, wobboList);

    /// <summary>The paper of one owner with the goods they put into the trolley, ticked when Mum asked for them.</summary>
    private void ShowResult(Characters owner, ResulttList? paper)
    {
        var pictures = new List<Engine.Rendering.Sprite>(TrolleyController.Capacity);
        var marks = new List<int>(TrolleyController.Capacity);
        var trolley = Required(TrolleyController.Instance, nameof(TrolleyController));
        foreach (var goods in trolley.goodsInTrolley)
        {
            if (!IsAlive(goods) || !trolley.Owners.TryGetValue(goods, out var who) || who != owner)
                continue;
            pictures.Add(goods.spriteRenderer!.Sprite!);
            var listed = SupermarketUtil.CheckTheContents(goods, taskGoodsList);
            marks.Add(listed ? 1 : 0);
            if (listed)
                countObjectOfTask++;
        }

        if (paper is null)
            return;
        paper.SceneObject.SetActive(true);
        paper.ShowList();
        faderForLists?.TweenAlpha(ListFade, 0.5f).SetEase(Easing.Linear);
        paper.StartRoutine(paper.ShowResultine(pictures, marks, owner));
    }

    /// <summary>Every frame of the result step: the first frame counts the list goods found and starts what shows them.</summary>
    private void ShowResult()
    {
        if (!isResultStarted)
        {
            isResultStarted = true;
            finalGui?.SetActive(false);
            CountResultGoals();
            var empty = TrolleyController.Instance is not { goodsInTrolley.Count: > 0 };
            if (empty)
                StartRoutine(EmptyResultRoutine());
            else
                isResultCompleted = true;
        }

        if (!isResultCompleted)
            return;
        gameState = GameStates.GameOver;
        if (resultGoals == TaskGoodsCount)
            AudioController.PlaySound("applause", StreamGroup.FX);
    }

    private void CountResultGoals()
    {
        resultGoals = 0;
        var trolley = TrolleyController.Instance;
        foreach (var listed in taskGoodsList)
        {
            if (trolley is not null && trolley.IsInTrolley(listed))
                resultGoals++;
        }
    }

    /// <summary>An empty trolley: Mum's list comes back with its goods on it, ready to be crossed out.</summary>
    private void InitResult()
    {
        var links = Required(taskLinks, nameof(taskLinks));
        var places = Required(links.ParentResultPieceHolders, nameof(links.ParentResultPieceHolders));
        for (var i = 0; i < places.ChildCount; i++)
            resultPapreListPlaceholders.Add(places.GetChild(i));
        var items = Required(links.ParentItems, nameof(links.ParentItems));
        for (var i = 0; i < items.ChildCount; i++)
            items.GetChild(i).LocalScale = Vector3.Zero;
        for (var i = 0; i < taskGoodsList.Count && i < resultPapreListPlaceholders.Count; i++)
        {
            var good = taskGoodsList[i].Transform;
            good.SetParent(resultPapreListPlaceholders[i], false);
            good.LocalPosition = Vector3.Zero;
            good.LocalRotation = Quaternion.Identity;
            good.LocalScale = Vector3.Zero;
        }

        listHolder?.SetActive(true);
        links.Blank!.TweenLocalPosition(Vector3.Zero, 0.4f);
        links.TaskMom!.TweenLocalPosition(Vector3.Zero, 0.4f);
        gameState = GameStates.ShowingResult;
    }

    private IEnumerator EmptyResultRoutine()
    {
        faderForLists?.TweenAlpha(ListFade, 0.5f);
        for (var i = 0; i < taskGoodsList.Count; i++)
        {
            AudioController.PlaySound(PopSound, StreamGroup.FX);
            yield return taskGoodsList[i].Transform.TweenScale(1.5f, 0.4f).SetEase(Easing.OutBack);
            if (i < taskPapreListCrosses.Count)
                taskPapreListCrosses[i].TweenScale(1f, 0.3f);
        }

        isResultCompleted = true;
        yield return new WaitSeconds(1f);
        var links = Required(taskLinks, nameof(taskLinks));
        links.TaskMom!.TweenPositionY(-20f, 0.3f);
        links.Blank!.TweenPositionY(-20f, 0.3f).OnComplete(() => listHolder?.SetActive(false));
        MomEndSays();
    }

    /// <summary>
    /// The end of the trip: the papers go, the price level rises, the shop is marked visited, the list goes to the
    /// purchases, the ticket flag is stored, and Mum walks up to close the visit.
    /// </summary>
    public void MomEndSays()
    {
        if (isTripEnded)
            return;
        isTripEnded = true;
        faderForLists?.TweenAlpha(0f, 0.5f).SetEase(Easing.Linear);
        hippoList?.HideList();
        wobboList?.HideList();
        ProjectInformation.SetMaxPrice(ProjectInformation.GetMaxPrice() + 1);
        var scene = SceneLoader.Parse(SceneObject.Scene?.Name);
        if (scene != Scenes.None)
            ProjectInformation.SetLvlProgress(scene);
        PurchasedProductsSaver.SetItems(taskGoodsList);
        var won = countObjectOfTask > 4;
        BufferManager.SetVar(Vars.IsTicketWon, won);
        if (mother is not null)
            mother.GiveTicket(won);
        else
            ShowFinalButtons();
    }

    /// <summary>
    /// The final buttons, and the pointer ray caster back on: the buttons are world objects that hear taps through
    /// it, so leaving it off after paying would leave the child no way out but Mum. The shelves switched their goods'
    /// colliders on again as the shop came back into view after paying; off they go, or they would catch the taps.
    /// </summary>
    public void ShowFinalButtons()
    {
        ActiveAllProducts(false);
        finalGui?.SetActive(true);
        if (physics2DRaycaster is not null)
            physics2DRaycaster.Enabled = true;
    }

    /// <summary>Whites the screen out, runs the callback at full white and clears again.</summary>
    public IEnumerator Fader(Action? callback, float delay)
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        var white = Required(faderUI, nameof(faderUI));
        yield return white.TweenAlpha(1f, 0.5f);
        callback?.Invoke();
        white.TweenAlpha(0f, 0.5f);
    }

    public Routine StartFader(Action? callback, float delay) => StartRoutine(Fader(callback, delay));
}
