using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Time;
using Engine.Tweens;
using Vorn;

namespace Tutorial;

/// <summary>
/// Runs the first shop game's tutorial: on the shop's start in the first game it arms its stages one after another.
/// While a stage shows the game stands still and a dark sheet covers the screen but for the spot the stage's masks
/// cut out; the sheet fades and the hand moves by real time. A shop left while a stage shows gives time back.
/// </summary>
public sealed class TutorialManager : Component
{
    public const float BlockerAlpha = 0.6f;

    /// <summary>Whose start raises the tutorial.</summary>
    public PlaygroundController? initController;

    public List<TutorialElement> listElements = new();
    public SceneObject? holderElements;
    public bool isActive = true;
    public SpriteRenderer? blocker;
    public Sprite? spriteBlocker;
    public float timeBlockerFadeOn = 0.2f;
    public float timeBlockerFadeOff = 0.2f;

    /// <summary>The hand's template: an object with a hand skeleton and its renderer.</summary>
    public SceneObject? skeletonAnimation;

    public SkeletonAnimator? finger;
    public string NameOfInstanceBlocker = "TutorialBlocker";
    public string NameOfSortingLayer = "interface";
    public int BlockerSortingOrder = 21111;
    public int FingerSortingOrder = 31111;
    public float BlockerScale = 600f;

    [NonSerialized] public int currentIndex;
    [NonSerialized] private TutorialElement? armed;
    [NonSerialized] private bool timeStopped;
    [NonSerialized] private Action? onStarted;
    [NonSerialized] private Action? onStageActivated;
    [NonSerialized] private Action? onStageDeactivated;

    public event Action? OnEndTutorial;

    /// <summary>The tutorial has started; it stays set after the last stage.</summary>
    public bool IsInited { get; private set; }

    /// <summary>A stage shows now and holds the game's time.</summary>
    public bool IsStageShowing => timeStopped;

    public SpriteRenderer? GetBlocker => blocker;

    public int GetIndex => currentIndex;

    protected override void OnCreate()
    {
        GameTime.Scale = 1f;
        onStarted = Init;
        onStageActivated = StageActivated;
        onStageDeactivated = StageDeactivated;
    }

    protected override void OnEnable()
    {
        if (initController is not null)
            PlaygroundController.OnStarted += onStarted;
    }

    protected override void OnDisable() => PlaygroundController.OnStarted -= onStarted;

    /// <summary>Time stood still only for the stage, so the next scene must not inherit it.</summary>
    protected override void OnDestroy()
    {
        if (timeStopped)
            GameTime.Scale = 1f;
        timeStopped = false;
    }

    /// <summary>The sheet ready and clear, every stage put away, the hand made and the first stage armed.</summary>
    public void Init()
    {
        if (blocker is not null)
        {
            blocker.Enabled = false;
            blocker.SceneObject.SetActive(true);
            SetBlockerAlpha(0f);
        }

        currentIndex = 0;
        foreach (var stage in listElements)
            stage.Deactivate();
        if (!isActive)
            return;
        IsInited = true;
        CreateFinger();
        if (listElements.Count > 0)
            SubscribeNextStage(listElements[0]);
        VornDebug.Game.Log("TutorialManager Init");
    }

    /// <summary>The stage now waiting is done: the sheet fades, time runs again and the next stage is armed.</summary>
    public void NextStage()
    {
        if (!Inited() || currentIndex >= listElements.Count)
            return;
        BlockerTurnOff();
        timeStopped = false;
        GameTime.Scale = 1f;
        currentIndex++;
        if (currentIndex < listElements.Count)
        {
            SubscribeNextStage(listElements[currentIndex]);
            return;
        }

        armed = null;
        OnEndTutorial?.Invoke();
        blocker?.SceneObject.SetActive(false);
    }

    /// <summary>Shows the stage now waiting at once.</summary>
    public void StartStage()
    {
        if (Inited() && currentIndex < listElements.Count)
            listElements[currentIndex].Activate();
    }

    /// <summary>Finishes the stage now waiting at once.</summary>
    public void CompleteCurrentStage()
    {
        if (Inited() && currentIndex < listElements.Count)
            listElements[currentIndex].Deactivate();
    }

    public void BlockerTurnOn()
    {
        if (blocker is null)
            return;
        blocker.Enabled = true;
        blocker.TweenAlpha(BlockerAlpha, timeBlockerFadeOn).SetEase(Easing.Linear).SetRealTime();
    }

    public void BlockerTurnOff()
    {
        if (blocker is null)
            return;
        var sheet = blocker;
        sheet.TweenAlpha(0f, timeBlockerFadeOff).SetEase(Easing.Linear).SetRealTime().OnComplete(() => sheet.Enabled = false);
    }

    public void InitFinger() => CreateFinger();

    /// <summary>Authoring: the stages are the holder's children that carry one, in child order.</summary>
    public void CollectChildren()
    {
        listElements ??= new List<TutorialElement>();
        if (holderElements is null)
            return;
        for (var i = 0; i < holderElements.Transform.ChildCount; i++)
        {
            var stage = holderElements.Transform.GetChild(i).SceneObject.GetComponent<TutorialElement>();
            if (stage is not null)
                listElements.Add(stage);
        }
    }

    /// <summary>Authoring: a big dark sheet under the main camera, shown only outside the scene's sprite masks.</summary>
    public void SpawnBlocker()
    {
        if (spriteBlocker is null)
            throw new InvalidOperationException("spriteBlocker is NULL");
        var sheet = new SceneObject(NameOfInstanceBlocker, Camera.Main?.Transform);
        sheet.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        sheet.Transform.LocalScale = new Vector3(BlockerScale, BlockerScale, BlockerScale);
        var renderer = sheet.AddComponent<SpriteRenderer>();
        renderer.Sprite = spriteBlocker;
        renderer.Color = new Color(0f, 0f, 0f, 1f);
        renderer.SortingLayerName = NameOfSortingLayer;
        renderer.SortingOrder = BlockerSortingOrder;
        renderer.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        blocker = renderer;
    }

    private void CreateFinger()
    {
        if (finger is null && skeletonAnimation is not null)
        {
            var hand = Instantiate(skeletonAnimation, null);
            hand.Name = "TutorialHand";
            finger = hand.GetComponent<SkeletonAnimator>();
            var renderer = hand.GetComponent<SkeletonRenderer>();
            if (renderer is not null)
            {
                renderer.SortingLayerName = NameOfSortingLayer;
                renderer.SortingOrder = FingerSortingOrder;
            }

            hand.SetActive(false);
        }

        if (finger is null)
            return;
        finger.Timing = SkeletonUpdateTiming.Manual;
        foreach (var stage in listElements)
            stage.AddFinger(finger);
    }

    private void SubscribeNextStage(TutorialElement stage)
    {
        armed = stage;
        stage.OnActivated += onStageActivated;
        stage.OnDeactivated += onStageDeactivated;
        stage.Init();
    }

    private void StageActivated()
    {
        if (armed is not null)
            armed.OnActivated -= onStageActivated;
        timeStopped = true;
        GameTime.Scale = 0f;
        BlockerTurnOn();
    }

    private void StageDeactivated()
    {
        if (armed is not null)
        {
            armed.OnActivated -= onStageActivated;
            armed.OnDeactivated -= onStageDeactivated;
        }

        NextStage();
    }

    private bool Inited()
    {
        if (IsInited)
            return true;
        Log.Error("Tutorial Manager not Inited");
        return false;
    }

    private void SetBlockerAlpha(float alpha)
    {
        var c = blocker!.Color;
        blocker.Color = new Color(c.R, c.G, c.B, alpha);
    }
}
