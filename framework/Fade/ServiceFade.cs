using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Vorn;

/// <summary>
/// The single fade screen that hides scene changes, made from the template "FadeScreen" on first use. Fades run
/// in real time, so they go on while the game is paused; a new fade interrupts the one in progress from the
/// alpha it reached, running the interrupted one's callback at once. Its children form the loading display.
/// Without the template no fade is shown and callbacks run at once.
/// </summary>
public partial class ServiceFade : AgentObject<ServiceFade>
{
    public const string template_path = "FadeScreen";

    private static FadeJob? fadeJob;

    /// <summary>The fade screen's own group; its alpha is the fade.</summary>
    [NonSerialized]
    internal CanvasGroup fade_group = null!;

    /// <summary>The direct children: the loading display.</summary>
    [NonSerialized]
    internal SceneObject[] children = [];

    /// <summary>The full-screen image.</summary>
    [NonSerialized]
    internal Graphic? background;

    /// <summary>The background's colour as the template has it.</summary>
    [NonSerialized]
    internal Color default_color = Color.Black;

    static ServiceFade() => WorldState.Resetting += () =>
    {
        fade_receivers.Clear();
        fadeJob = null;
    };

    /// <summary>Fades to the alpha in the template's colour.</summary>
    public static Routine? FadeScreen(float target_alpha, float duration, Action? callback) =>
        FadeScreen(target_alpha, duration, callback, Color.Clear);

    /// <summary>Fades to the alpha over real seconds; clear stands for the template's colour. The handle is returned while the fade runs.</summary>
    public static Routine? FadeScreen(float target_alpha, float duration, Action? callback, Color background_color)
    {
        if (!CheckUIAgent(template_path, true) || Instance is null)
        {
            if (target_alpha > 0.99f)
                CallEventBeganToGetDark();
            if (target_alpha < 0.1f)
                CallEventBecameFullyVisible();
            callback?.Invoke();
            return null;
        }

        return Instance.Fade(target_alpha, duration, callback, background_color);
    }

    /// <summary>Sets the alpha at once, interrupting a fade, without showing or hiding the screen.</summary>
    public static void SetAlpha(float target_alpha)
    {
        if (Instance is null)
            return;
        InterruptFade();
        Instance.fade_group.Alpha = target_alpha;
    }

    public static void ShowLoadingUI() => Instance?.SetChildrenActive(true);

    public static void HideLoadingUI() => Instance?.SetChildrenActive(false);

    /// <summary>Opening fades the screen clear, closing fades it dark.</summary>
    public static Routine? SceneTransition(bool open, Action? callback, float fade_time) =>
        FadeScreen(open ? 0f : 1f, fade_time, callback);

    /// <summary>Kept for callers that fade a group of their own; it does nothing.</summary>
    public static void SceneTransition(bool open, Action? callback, CanvasGroup group, float fade_time)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(Instance, this))
            return;
        var transform = Transform;
        children = new SceneObject[transform.ChildCount];
        for (var i = 0; i < children.Length; i++)
            children[i] = transform.GetChild(i).SceneObject;
        fade_group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        background = GetComponent<Graphic>();
        if (background != null)
            default_color = background.Color;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            InterruptFade();
        base.OnDestroy();
    }

    /// <summary>Stops the fade in progress where it is and runs its callback.</summary>
    private static void InterruptFade()
    {
        var job = fadeJob;
        if (job is null)
            return;
        VornDebug.SceneLoader.Warning("ServieFade ► The current dimming operation is interrupted to start a new one.");
        fadeJob = null;
        CoroutineHandler.Stop(job.job);
        var callback = job.callback;
        job.callback = null;
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            CatchedException.Log("Service Fade Callback", e);
        }
    }

    private Routine? Fade(float target_alpha, float duration, Action? callback, Color background_color)
    {
        InterruptFade();
        if (background != null)
            background.Color = background_color == Color.Clear ? default_color : background_color;
        if (target_alpha > 0.9f)
        {
            CallEventBeganToGetDark();
            SceneObject.SetActive(true);
        }

        if (duration > 0f)
        {
            var target = MathX.Clamp01(target_alpha);
            var job = new FadeJob(fade_group, target, MathF.Abs(fade_group.Alpha - target) / duration, callback);
            fadeJob = job;
            var routine = CoroutineHandler.Start(job);
            if (!routine.IsRunning)
                return null;
            job.job = routine;
            return routine;
        }

        fade_group.Alpha = target_alpha;
        if (target_alpha < 0.01f)
            Hide(fade_group);
        callback?.Invoke();
        return null;
    }

    /// <summary>Hides the screen and tells the receivers it is fully visible.</summary>
    private static void Hide(CanvasGroup group)
    {
        if (group != null)
            group.SceneObject.SetActive(false);
        CallEventBecameFullyVisible();
    }

    private void SetChildrenActive(bool active)
    {
        foreach (var child in children)
        {
            if (child != null)
                child.SetActive(active);
        }
    }
}
