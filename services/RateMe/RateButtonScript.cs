using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace RateMePlugin;

/// <summary>
/// The dialogue's rate button: asleep until a star is pressed, then it wakes and pulses. One that ignores the
/// stars is awake from the start and counts as a good rating.
/// </summary>
public class RateButtonScript : Component, IPointerClickHandler
{
    public bool ignoreStars;
    public SpriteAnimator? animator;
    public Button? btn;

    private static Action? rateClicked;

    static RateButtonScript() => WorldState.Resetting += () => rateClicked = null;

    public static event Action OnRateClicked
    {
        add => rateClicked += value;
        remove => rateClicked -= value;
    }

    public void OnPointerClick(PointerEventData? eventData)
    {
        if (ignoreStars)
            RateMeModule.positive = true;
        if (btn is { Interactable: true } && rateClicked is not null)
            rateClicked();
    }

    protected override void OnCreate() => btn = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (ignoreStars)
            return;
        Wake(false);
        StarScript.OnStarClicked += OnAnyStar;
    }

    protected override void OnDisable()
    {
        if (!ignoreStars)
            StarScript.OnStarClicked -= OnAnyStar;
    }

    private void OnAnyStar(bool positive, float x) => Wake(true);

    private void Wake(bool awake)
    {
        if (btn is not null)
            btn.Interactable = awake;
        if (animator is not null)
            animator.Enabled = awake;
    }
}
