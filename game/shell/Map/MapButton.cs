using Engine.Animation;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>A location on the map panel: pressed, it hands over the errand it carries.</summary>
public class MapButton : Component
{
    public const string ShowSound = "ikonka";

    /// <summary>The button's call-to-action animation, switched on for the location pressed by itself; optional scene data.</summary>
    public SpriteAnimator? Anim;

    /// <summary>The errand of this location; scene data.</summary>
    public DataScenarioSO? Data;

    [NonSerialized]
    private Button? button;

    [NonSerialized]
    private Action? onButtonClick;

    [field: NonSerialized]
    public event Action<DataScenarioSO>? OnClickEvent;

    /// <summary>The control this button listens to, taken from its object when created.</summary>
    public Button? btn
    {
        get => button;
        set => button = value;
    }

    /// <summary>The story scene of this location's errand.</summary>
    public Scenes GetMarket => Data != null ? Data.Scenario.Cutscene : throw new InvalidOperationException("MapButton.GetMarket | Data == null | " + Name);

    /// <summary>The control is always open to taps.</summary>
    public void CheckActivity()
    {
        if (btn != null)
            btn.Interactable = true;
    }

    /// <summary>Raises <see cref="OnClickEvent"/>; a button without an errand is refused by whoever listens.</summary>
    public virtual void OnClick() => OnClickEvent?.Invoke(Data!);

    /// <summary>The automatic press of the panel.</summary>
    public void DelayedClickCall() => OnClick();

    /// <summary>Pops the button in with its sound, or shrinks it away; it is switched on or off at once either way.</summary>
    public virtual void ShowBtn(bool show, float time)
    {
        SceneObject.SetActive(show);
        Tweening.Kill(Transform);
        if (show)
        {
            AudioControllerBase.Play(ShowSound).Pitch(GameRandom.Range(0.95f, 1.05f)).Volume(0.5f).Start();
            Transform.TweenScale(1f, time).SetEase(Easing.OutBack);
        }
        else
        {
            Transform.TweenScale(0f, time).SetEase(Easing.InBack);
        }
    }

    public virtual void AnimateButton(bool isAnimated)
    {
        if (Anim != null)
            Anim.Enabled = isAnimated;
    }

    protected override void OnCreate()
    {
        btn = GetComponent<Button>() ?? throw new InvalidOperationException("MapButton.OnCreate | no Button on " + Name);
        onButtonClick = OnClick;
        btn.OnClick.AddListener(onButtonClick);
        AnimateButton(false);
        CheckActivity();
    }
}
