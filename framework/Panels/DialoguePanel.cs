using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Time;
using Engine.UI;

namespace Vorn;

/// <summary>
/// The base of a dialogue: a panel body that scales open and shut over <see cref="anim_duration"/> of real time,
/// a full-screen blocker behind it that closes it when tapped, and, with <see cref="contains_external_links"/>,
/// membership in the overlay-view stack while it is shown. Every panel starts closed; <see cref="ShowPannel"/>
/// opens it.
/// </summary>
public class DialoguePanel : Component, IOrderedView
{
    public RectTransform? pannel;
    public SceneObject? blocker;
    public float anim_duration = 0.2f;
    public bool contains_external_links;
    public bool disable_on_overlap_view = true;
    public int order_of_view;

    [NonSerialized]
    protected bool pannelVisible;

    [NonSerialized]
    protected PointerClickHandler? blocker_handler;

    [NonSerialized]
    protected float timeAllowBlocker;

    [NonSerialized]
    protected Routine? showRoutine;

    /// <summary>Raised with the new state whenever the panel objects are switched on or off.</summary>
    public event Action<bool>? OnVisibleChanged;

    public bool isVisible => pannelVisible;

    /// <summary>Opens or closes the panel, animated when <paramref name="use_tween"/>; blocker taps wait out the animation.</summary>
    public virtual void ShowPannel(bool param, bool use_tween)
    {
        pannelVisible = param;
        timeAllowBlocker = GameTime.RealTime + anim_duration + GameTime.UnscaledDelta;
        if (IsDestroyed)
            return;
        showRoutine?.Stop();
        showRoutine = null;
        if (!use_tween)
        {
            NoTweenAction(param);
        }
        else if (param)
        {
            CreateLink();
            ActivatePanelObjects(true);
            TweenAnimation(true, null);
        }
        else
        {
            TweenAnimation(false, DeactivateView);
        }
    }

    public void TogglePannel() => ShowPannel(!isVisible, true);

    public void OpenSettingsPannel() => ShowPannel(!isVisible, true);

    public void ActivateView()
    {
        CreateLink();
        ActivatePanelObjects(true);
    }

    public void DeactivateView()
    {
        DestroyLink();
        ActivatePanelObjects(false);
    }

    public void CreateLink()
    {
        if (contains_external_links)
            OrderedViewsManager.AddView(this, order_of_view);
    }

    public void DestroyLink()
    {
        if (contains_external_links)
            OrderedViewsManager.RemoveView(this);
    }

    /// <summary>Taps during the open or close animation, and the frame after it, are ignored.</summary>
    public void BlockerClick(PointerEventData data)
    {
        if (timeAllowBlocker < GameTime.RealTime)
            OnBlockerClick();
    }

    /// <summary>A covered panel closes itself, or with <see cref="disable_on_overlap_view"/> clear only switches off until uncovered.</summary>
    void IOrderedView.OnVisibilityChanged(bool visible)
    {
        if (!disable_on_overlap_view)
            ActivatePanelObjects(visible);
        else if (!visible)
            ShowPannel(false, true);
    }

    protected override void OnCreate()
    {
        if (blocker is not null)
            blocker_handler = blocker.GetComponent<PointerClickHandler>() ?? blocker.AddComponent<PointerClickHandler>();
    }

    protected override void OnStart() => ShowPannel(false, false);

    protected override void OnEnable() => blocker_handler?.click.AddListener(BlockerClick);

    protected override void OnDisable()
    {
        blocker_handler?.click.RemoveListener(BlockerClick);
        DestroyLink();
    }

    protected override void OnDestroy() => DestroyLink();

    protected virtual void OnBlockerClick() => ShowPannel(false, true);

    /// <summary>Scales the body to full or to nothing at constant speed in real time, then calls <paramref name="complete"/>.</summary>
    protected virtual void TweenAnimation(bool show, Action? complete)
    {
        var target = show ? Vector3.One : Vector3.Zero;
        if (IsDestroyed || pannel is null || !IsActiveAndEnabled)
        {
            if (pannel is not null)
                pannel.LocalScale = target;
            complete?.Invoke();
            return;
        }

        var body = pannel;
        var smooth = new DoSmoothInstruction(body.LocalScale, target, anim_duration, scale => body.LocalScale = scale).SetUnscaleTime(true);
        if (complete is not null)
            smooth.OnComplete(complete);
        showRoutine = StartRoutine(smooth);
    }

    protected virtual void NoTweenAction(bool show)
    {
        if (pannel is not null)
            pannel.LocalScale = show ? Vector3.One : Vector3.Zero;
        if (show)
            ActivateView();
        else
            DeactivateView();
    }

    protected virtual void ActivatePanelObjects(bool param)
    {
        pannel?.SceneObject.SetActive(param);
        blocker?.SetActive(param);
        OnVisibleChanged?.Invoke(param);
    }
}
