/*
 * Links the stars through one static event. A press sends the star's rating and X position to each
 * enabled star, which relights itself, and to RateMeModule.OnRateStarClicked, which stores the
 * rating.
 */
using Engine.Core;
using Engine.UI;

namespace RateMePlugin;

/// <summary>One star of the dialogue: pressing it lights it and every star left of it, and dims the rest.</summary>
public class StarScript : Component, IPointerDownHandler
{
    public const float DimAlpha = 100f / 255f;

    public delegate void StarClicked(bool positive, float x);

    public bool positive;
    public Image? starImage;

    private static StarClicked? starClicked;

    static StarScript() => WorldState.Resetting += () => starClicked = null;

    public static event StarClicked OnStarClicked
    {
        add => starClicked += value;
        remove => starClicked -= value;
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void Press() => starClicked?.Invoke(positive, Transform.Position.X);

    protected override void OnCreate() => starImage = GetComponent<Image>();

    protected override void OnEnable()
    {
        // Starts dim at each enabling, so a reopened dialogue shows no earlier choice.
        SetLit(false);
        starClicked += OnAnyStar;
    }

    protected override void OnDisable() => starClicked -= OnAnyStar;

    /// <summary>
    /// The pressed star passes its own X, so equality lights it too: with stars at -260, -130, 0,
    /// 130 and 260, pressing the middle one lights the first three.
    /// </summary>
    private void OnAnyStar(bool _, float x) => SetLit(Transform.Position.X <= x);

    private void SetLit(bool lit)
    {
        if (starImage is null)
            return;
        var color = starImage.Color;
        starImage.Color = new Color(color.R, color.G, color.B, lit ? 1f : DimAlpha);
    }
}
