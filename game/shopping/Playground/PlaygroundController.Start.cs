/*
 * Carries a trip from scene start to the moment the shop begins to scroll. StartSequence sets the
 * screen, shelves and list to their starting state and ends in FixRole, which leaves the next step
 * to the role dialogue or sets the state in which OnUpdate calls ShowTask. From there routines and
 * tween callbacks pass control on: ListRoutine pops up the goods and then the OK button, its click
 * slides in the task bar, TaskBarRoutine moves the goods there, and Next calls StartShopping. The
 * same taskGoodsList objects serve on the paper and in the bar, so their parent, position and
 * scale carry over between steps.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

public sealed partial class PlaygroundController
{
    public const float ListFade = 0.4f;
    public const string PopSound = "buublePop";
    public const string ListVoice = "We have 5 things on the list";
    public const float OkDelay = 2f;

    private static readonly Vector3 TaskGuiHidden = new(0f, 15f, 0f);
    private static readonly Vector3 MomAside = new(20f, 0f, 0f);
    private static readonly Vector3 PaperAside = new(200f, -12f, 0f);
    private const float ListGoodScale = 1.8f;
    private const float ListLineScale = 1.6f;
    private const int ListGoodOrder = 13;

    [NonSerialized] private readonly List<SkeletonAnimator> playersAnimators = new(4);
    [NonSerialized] private readonly List<Transform> taskPapreListCrosses = new(5);
    [NonSerialized] private SceneObject? listHolder;
    /// <summary>
    /// Handle of the running ListRoutine, kept so that StartShopping can stop it.
    /// </summary>
    [NonSerialized] private Routine? autoPlay;
    /// <summary>
    /// OnUpdate calls ShowTask on each frame spent in ShowingTask; this flag lets only the first
    /// call through.
    /// </summary>
    [NonSerialized] private bool isTaskStarted;
    [NonSerialized] public bool isTaskCompleted;
    [NonSerialized] private bool clickToPaper;
    /// <summary>
    /// Seconds that laughingTimer must reach before Laughing acts; Laughing draws a new value each
    /// time.
    /// </summary>
    [NonSerialized] private float nextLaughDelay;

    /// <summary>Mum's, Dad's, Hippo's and the boy's skeletons, in this order.</summary>
    public void InitPlayersAnimators()
    {
        // Clearing first keeps a repeated call from listing a skeleton twice, since
        // ActiveAllAnimator walks this list.
        playersAnimators.Clear();
        foreach (var character in new Supermarket.Character?[] { mother, batya, hippo, wobbo })
        {
            // A character that is missing or has no skeleton is skipped, so later ones move up and
            // an index does not identify a character.
            var skeleton = character?.GetSkeleton ?? character?.GetComponent<SkeletonAnimator>();
            if (skeleton is not null)
                playersAnimators.Add(skeleton);
        }
    }

    private void StartSequence()
    {
        ShoppingGame?.SetActive(true);
        PayingGame?.SetActive(false);
        listHolder = taskLinks?.SceneObject;
        nextLaughDelay = GameRandom.Range(7, 11);
        SetAlpha(faderForLists, 0f);
        TrolleyController.Instance?.Init();
        InitGUI();
        InitShelves();
        InitTaskList();
        // InitTaskScene walks taskGoodsList and switches off the goods on the shelves, so both
        // must be filled before it runs.
        InitTaskScene();
        FixRole();
        isTouchEnabled = true;
        Log.Info("CountOfOpenGame : " + ProjectInformation.CountOfOpenGame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (ProjectInformation.CountOfOpenGame <= 1)
            OnStarted?.Invoke();
    }

    private void InitGUI()
    {
        if (taskGUI is not null)
            taskGUI.Position = new Vector3(taskGUI.Position.X, TaskGuiHidden.Y, 0f);
        // Stays off until UpdateGameScale finds the marker beyond NearCheckout.
        if (GameScaleAnimator is not null)
            GameScaleAnimator.Enabled = false;
        ShowSpeedButton(false);
        scaleUIObject?.SetActive(true);
        finalGui?.SetActive(false);
        if (GoToCheckOutbutton is not null)
        {
            // Local X 0 is the button's hidden place, the same one HideGoToChekOutButton slides it
            // back to; it can therefore be active here without showing.
            GoToCheckOutbutton.LocalPosition = Vector3.Zero;
            GoToCheckOutbutton.SceneObject.SetActive(true);
        }

        if (taskLinks?.TaskMom is not null)
            taskLinks.TaskMom.LocalPosition = MomAside;
        if (taskLinks?.Blank is not null)
            taskLinks.Blank.LocalPosition = PaperAside;
        foreach (var dash in taskDashesList)
            dash.LocalScale = Vector3.Zero;
        if (fullGui is not null)
            fullGui.LocalScale = Vector3.Zero;
    }

    /// <summary>Mum's paper: the lines and goods shrunk to nothing, the crosses ready, no shelf good tappable yet.</summary>
    private void InitTaskScene()
    {
        var links = Required(taskLinks, nameof(taskLinks));
        var items = Required(links.ParentItems, nameof(links.ParentItems));
        for (var i = 0; i < items.ChildCount; i++)
            items.GetChild(i).LocalScale = Vector3.Zero;
        var holders = Required(links.ParentTaskPieceHolders, nameof(links.ParentTaskPieceHolders));
        // The paper needs a holder child for each list good, as the index is not checked against
        // the holder count.
        for (var i = 0; i < taskGoodsList.Count; i++)
        {
            var good = taskGoodsList[i].Transform;
            good.SetParent(holders.GetChild(i), false);
            good.LocalPosition = Vector3.Zero;
            good.LocalRotation = Quaternion.Identity;
            good.LocalScale = Vector3.Zero;
            taskGoodsList[i].spriteRenderer!.SortingOrder = ListGoodOrder;
        }

        isTaskCompleted = false;
        // StartShopping turns the goods on again, 0.1 seconds after it is called.
        ActiveAllProducts(false);
        var crosses = Required(links.ParentCrosses, nameof(links.ParentCrosses));
        for (var i = 0; i < crosses.ChildCount; i++)
        {
            crosses.GetChild(i).LocalScale = Vector3.Zero;
            taskPapreListCrosses.Add(crosses.GetChild(i));
        }
    }

    /// <summary>
    /// Once free mode is complete the child chooses the boy's role, and the dialogue starts the list as it closes;
    /// before that the boy is the pirate and the dialogue only runs its closing steps.
    /// </summary>
    private void FixRole()
    {
        if (ProjectInformation.IsFreeModeComplate() && switchPanelWobbo is not null)
        {
            switchPanelWobbo.Init();
            return;
        }

        // Every trip before free mode counts as one of the first two, so no counter leaves the start waiting.
        if (wobbo is not null)
            wobbo.IsBadBoy = true;
        switchPanelWobbo?.Back();
        // Set after Back, so this state holds whatever Back does to gameState, and the next
        // OnUpdate calls ShowTask.
        gameState = GameStates.ShowingTask;
    }

    /// <summary>Once: darkens the shop behind Mum's list and starts the list.</summary>
    public void ShowTask()
    {
        if (isTaskStarted)
            return;
        isTaskStarted = true;
        faderForLists?.TweenAlpha(ListFade, 0.5f);
        autoPlay = StartRoutine(ListRoutine());
    }

    private IEnumerator ListRoutine()
    {
        yield return null;
        var links = Required(taskLinks, nameof(taskLinks));
        links.Blank!.LocalPosition = Vector3.Zero;
        links.TaskMom!.TweenLocalPosition(Vector3.Zero, 0.5f);
        for (var i = 0; i < taskGoodsList.Count; i++)
        {
            AudioController.PlaySound(PopSound, StreamGroup.FX);
            // Waiting on the tween makes the goods appear one by one: at 0.4 seconds each, five
            // take about 2 seconds. The line's own tween below is not awaited and overlaps the
            // next good.
            yield return taskGoodsList[i].Transform.TweenScale(ListGoodScale, 0.4f).SetEase(Easing.OutBack);
            // The paper may have fewer lines than there are goods; the extra goods then appear
            // without one.
            if (i < links.ParentItems!.ChildCount)
                links.ParentItems.GetChild(i).TweenScale(ListLineScale, 0.2f);
            // Index 2 is the third good, so the voice starts about 1.2 seconds into the list,
            // while the remaining goods still pop up.
            if (i == 2)
                MumReadsTheList(links);
        }

        isTaskCompleted = true;
        yield return new WaitSeconds(OkDelay);
        // In Idle or Playing the list is no longer being shown, so the button must not appear.
        if (gameState is not (GameStates.Idle or GameStates.Playing))
            ShowSkipButtonTask();
    }

    private void MumReadsTheList(Game.PlaygroundGameTaskLinks links)
    {
        var voice = AudioController.PlaySound(ListVoice, StreamGroup.VOICE);
        var mum = links.MomAnim;
        if (mum is null || !mum.IsValid)
            return;
        mum.State.SetAnimation(0, "Talk", true);
        // Talk loops and would not end by itself; the queued idle takes over after the voice's
        // length.
        mum.State.AddAnimation(0, Supermarket.Character.IdleAnimation, true, voice.Length);
    }

    public void ShowSkipButtonTask()
    {
        var ok = taskLinks?.OKListButton;
        if (ok is null)
            return;
        ok.Interactable = true;
        AudioController.PlaySound(PopSound, StreamGroup.FX);
        ok.Transform.TweenScale(1f, 0.25f);
    }

    public void SkipTask() => ClikListTask();

    /// <summary>OK: the list goes up, its goods fly into the task bar, and behind a short fade the shop starts.</summary>
    private void ClikListTask()
    {
        var ok = taskLinks?.OKListButton;
        // Interactable doubles as the guard: it is cleared at once, so a second tap while the bar
        // slides in cannot start TaskBarRoutine again.
        if (ok is null || !ok.Interactable)
            return;
        ok.Interactable = false;
        ok.SceneObject.SetActive(false);
        SetAlpha(faderForLists, 0f);
        var bar = Required(taskGUI, nameof(taskGUI));
        // The goods may only leave the paper once the bar has arrived, because their placeholders
        // move with it.
        bar.TweenPositionY(GetScreen.top - 0.2f, 0.5f).SetEase(Easing.OutBack).OnComplete(() => StartRoutine(TaskBarRoutine()));
    }

    private IEnumerator TaskBarRoutine()
    {
        for (var i = 0; i < taskGoodsList.Count; i++)
        {
            var good = taskGoodsList[i].Transform;
            // The good changes parent first, so local zero in the next tween means its place in
            // the bar.
            good.SetParent(taskGoodsPlaceholdersList[i], true);
            yield return good.TweenLocalPosition(Vector3.Zero, 0.2f).OnComplete(() => AudioController.PlaySound("moneta", StreamGroup.FX));
            // Shrinks the good from the paper's 1.8 to the bar's 1; not awaited, so it overlaps
            // the next good's flight.
            good.TweenScale(1f, 0.2f).SetEase(Easing.InOutElastic);
            good.LocalRotation = Quaternion.Identity;
        }

        yield return new WaitSeconds(0.5f);
        SceneLoader.SimulateTransition(Next, ProjectInformation.CountOfOpenGame > 1, -1f);
        pauseButton?.SetAnchor(Morvek.AnchorPresets.TopLeft);
    }

    /// <summary>While the screen is dark: the list goes away and, the first time, shopping starts.</summary>
    private void Next()
    {
        var links = Required(taskLinks, nameof(taskLinks));
        links.Blank!.Position = new Vector3(links.Blank.Position.X, -20f, links.Blank.Position.Z);
        links.TaskMom!.Position = new Vector3(links.TaskMom.Position.X, -20f, links.TaskMom.Position.Z);
        listHolder?.SetActive(false);
        // A later call still puts the paper away but leaves gameState alone and does not lay out
        // the shop a second time.
        if (clickToPaper)
            return;
        clickToPaper = true;
        gameState = GameStates.Idle;
        // StartShopping sets Playing itself, after the bounds and the progress scale that OnUpdate
        // reads in that state are ready.
        StartShopping();
    }

    private static void SetAlpha(Engine.Rendering.SpriteRenderer? renderer, float alpha)
    {
        if (renderer is null)
            return;
        // Only alpha changes; the renderer's own red, green and blue are kept.
        var c = renderer.Color;
        renderer.Color = new Engine.Core.Color(c.R, c.G, c.B, alpha);
    }
}
