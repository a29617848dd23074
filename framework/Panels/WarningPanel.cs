using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace Vorn;

/// <summary>
/// The service pop-up over every scene, made from the template "WarningPanel" on the service canvas and set up
/// fluently: title, message, picture, accept and cancel buttons, a toggle, a progress indicator, a backdrop tap
/// and a timed close. Every <see cref="Show(bool, bool)"/> makes a new panel, which becomes the current one.
/// Without the template a bare panel stands in and swallows every setting, so callers never fail.
/// </summary>
public partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClickHandler
{
    public const string template_path = "WarningPanel";

    private const float DisposeDelay = 0.5f;
    private const float TimedCloseOff = -20f;

    public SpriteAnimator? animator;
    public RectTransform? panel;
    public Label? tigle_text;
    public Label? warning_text;
    public Toggle? toggle;
    public Label? toggle_text;
    public Image? image;
    public Image? process_indicator;
    public Button? accept_button;
    public Button? cancel_button;

    [NonSerialized]
    public Action? click_on_fade;

    [NonSerialized]
    public bool is_empty_template;

    [NonSerialized]
    public bool endless_process_enabled;

    [NonSerialized]
    public float close_delay = TimedCloseOff;

    [NonSerialized]
    public bool disposed;

    /// <summary>True while a current panel exists.</summary>
    public static bool IsShown => Instance is not null;

    /// <summary>The message shown, or empty.</summary>
    public string Text => warning_text is { } text && text.SceneObject.ActiveSelf ? text.Text : string.Empty;

    /// <summary>A new panel: behind every other service UI, or with <paramref name="layer_above_fade"/> above the fade screen.</summary>
    public static WarningPanel Show(bool layer_above_fade, bool isOrderedView)
    {
        SetAgent(null);
        var template = Content.Load<SceneObject>(template_path);
        WarningPanel panel;
        if (template is null)
        {
            Log.Warning(typeof(WarningPanel).FullName + ": Prefab not found to path " + template_path);
            panel = ServiceContainer.AddComponent<WarningPanel>();
            panel.is_empty_template = true;
        }
        else
        {
            panel = ServiceContainer.InstantiateUI(template, !layer_above_fade).GetComponent<WarningPanel>()!;
        }

        if (!layer_above_fade && isOrderedView)
            OrderedViewsManager.AddView(panel, 0);
        panel.Trigger("Show");
        return panel;
    }

    public static WarningPanel Show(string message, bool layer_above_fade, bool isOrderedView) =>
        Show(layer_above_fade, isOrderedView).SetMessage(message);

    [Obsolete("Close the panel Show returned with HideMessage.")]
    public static void Hide() => Instance?.HideMessage();

    public WarningPanel SetMessage(string message) => ShowText(warning_text, message);

    public WarningPanel SetTitle(string message) => ShowText(tigle_text, message);

    /// <summary>Shows the picture; tapping it presses the accept button; it can blink for ever.</summary>
    public WarningPanel SetImage(Sprite? sprite, bool isBlinking)
    {
        if (is_empty_template || image is null)
            return this;
        image.SceneObject.SetActive(true);
        image.Sprite = sprite;
        var tap = image.GetComponent<PointerClickHandler>() ?? image.SceneObject.AddComponent<PointerClickHandler>();
        tap.click.RemoveListener(PressAccept);
        tap.click.AddListener(PressAccept);
        if (isBlinking)
            StartBlink(image);
        return this;
    }

    public WarningPanel OnAccept(Action? on_accept, bool close_on_accept)
    {
        if (is_empty_template || accept_button is null)
            return this;
        accept_button.SceneObject.SetActive(true);
        if (on_accept is not null)
            accept_button.OnClick.AddListener(on_accept);
        if (close_on_accept)
            accept_button.OnClick.AddListener(HideMessage);
        return this;
    }

    public WarningPanel OnCancel(Action? on_cancel, bool cloase_on_cancel)
    {
        if (is_empty_template || cancel_button is null)
            return this;
        cancel_button.SceneObject.SetActive(true);
        if (on_cancel is not null)
            cancel_button.OnClick.AddListener(on_cancel);
        if (cloase_on_cancel)
        {
            cancel_button.OnClick.RemoveListener(HideMessage);
            cancel_button.OnClick.AddListener(HideMessage);
        }

        return this;
    }

    /// <summary>What a backdrop tap does, on every panel; closing, when asked, comes last.</summary>
    public WarningPanel OnFadeClick(Action? on_fade_click, bool close_on_click)
    {
        click_on_fade -= HideMessage;
        click_on_fade += on_fade_click;
        if (close_on_click)
            click_on_fade += HideMessage;
        return this;
    }

    /// <summary>An empty message hides the toggle; otherwise it shows with the label and the value, listened to by <paramref name="on_toggle"/> alone.</summary>
    public WarningPanel SetToggle(string? toggle_message, Action<bool>? on_toggle, bool def_value)
    {
        if (is_empty_template || toggle is null)
            return this;
        if (string.IsNullOrEmpty(toggle_message))
        {
            toggle.SceneObject.SetActive(false);
            return this;
        }

        toggle.SceneObject.SetActive(true);
        if (toggle_text is not null)
            toggle_text.Text = toggle_message;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.IsOn = def_value;
        if (on_toggle is not null)
            toggle.OnValueChanged.AddListener(on_toggle);
        return this;
    }

    public bool TryGetToggleValue(out bool value)
    {
        value = false;
        if (is_empty_template || toggle is null)
            return false;
        value = toggle.IsOn;
        return true;
    }

    /// <summary>Closes the panel on the first frame after <paramref name="delay"/> seconds of real time, paused or not.</summary>
    public WarningPanel HideMessage(float delay)
    {
        close_delay = delay;
        return this;
    }

    /// <summary>Closes the panel: a bare one goes at once, a real one after its closing animation; later calls do nothing.</summary>
    public void HideMessage()
    {
        if (disposed)
            return;
        disposed = true;
        if (ReferenceEquals(Instance, this))
            SetAgent(null);
        if (is_empty_template)
        {
            OrderedViewsManager.RemoveView(this);
            Destroy(this);
            return;
        }

        Trigger("Hide");
        var holder = SceneObject;
        DelayedCallHandler.DelayedCall(() =>
        {
            OrderedViewsManager.RemoveView(this);
            Destroy(holder);
        }, DisposeDelay, true);
    }

    /// <summary>The stack covers or uncovers the panel; an uncovered panel is the current one again.</summary>
    public virtual void OnVisibilityChanged(bool param)
    {
        if (is_empty_template)
            return;
        var wasActive = SceneObject.ActiveSelf;
        SceneObject.SetActive(param);
        if (!param)
            return;
        if (!disposed)
            SetAgent(this);
        if (!wasActive)
        {
            Trigger("Show");
            if (endless_process_enabled)
                RestartEndlessProgress();
        }
    }

    /// <summary>A tap on the backdrop.</summary>
    public virtual void OnPointerClick(PointerEventData eventData) => click_on_fade?.Invoke();

    /// <summary>Every panel becomes the current one as it is made, so the base's one-instance rule does not apply.</summary>
    protected override void OnCreate() => SetAgent(this);

    protected override void OnUpdate()
    {
        if (close_delay <= -10f)
            return;
        if (close_delay < 0f)
        {
            close_delay = TimedCloseOff;
            HideMessage();
            return;
        }

        close_delay -= GameTime.UnscaledDelta;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OrderedViewsManager.RemoveView(this);
    }

    private WarningPanel ShowText(Label? label, string message)
    {
        if (is_empty_template || label is null)
            return this;
        label.SceneObject.SetActive(true);
        label.Text = message;
        return this;
    }

    private void PressAccept(PointerEventData data) => accept_button?.OnClick.Invoke();

    private void Trigger(string name)
    {
        if (animator is not null && animator.Controller is not null)
            animator.SetTrigger(name);
    }
}
