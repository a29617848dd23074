using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The slicing knife over the baked pizza. Held, it shows its cut line and the faint guide lines of the slices;
/// let go, it cuts along its line: a slice line stays on the pizza, every guide along the cut (either way round)
/// goes, and the knife swings back to rest. All guides cut, or twice as many cuts as guides less one, ends the slicing.
/// </summary>
public sealed class CuttingKnifeController : KnifeDragController
{
    public const float FadeSpeed = 0.6f;
    public const float FadeDownValue = 0f;
    public const float CuttingAngle = 16f;

    public PizzasManager? pizzasManager;

    /// <summary>The line that turns with the knife. Scene data.</summary>
    public SpriteRenderer? cuttingLine;

    /// <summary>Copied onto the pizza at every cut. Scene data.</summary>
    public SceneObject? slicedLineTemplate;

    public float fadeUpValue = 0.9f;
    public float fadeUpValueExample = 0.5f;

    /// <summary>The guide lines, each turned to one slice direction. Scene data.</summary>
    public SpriteRenderer[] cuttingLineExamples = [];

    public PlaySoundHelper? sliceSoundHelper;

    /// <summary>Where the knife goes when the boxing begins. Scene data.</summary>
    public Transform? outPosition;

    [NonSerialized]
    private int _correctSlicedLines;

    [NonSerialized]
    private int _totalSlicedLines;

    [field: NonSerialized]
    public event Action? CuttingComplete;

    public int CorrectSlicedLines => _correctSlicedLines;

    public int TotalSlicedLines => _totalSlicedLines;

    /// <summary>Whether a cut at one angle lies along a guide at another, either way round; angles in degrees.</summary>
    public static bool IsAlong(float cutAngle, float guideAngle)
    {
        var apart = MathF.Abs(Normalized(cutAngle) - Normalized(guideAngle));
        // Compared on the circle, so a cut just below 360 meets a guide just above 0; rounded to a thousandth of a
        // degree, so the float error of a turned line never moves a cut across the limit.
        var d = MathF.Round(MathF.Min(apart, 360f - apart), 3);
        return d < CuttingAngle || MathF.Abs(180f - d) < CuttingAngle;
    }

    public void MoveKnifeOut()
    {
        if (outPosition is not null)
            Transform.TweenPosition(outPosition.Position, FadeSpeed);
    }

    protected override void OnKnifeDragStart()
    {
        FadeTo(cuttingLine, fadeUpValue);
        foreach (var example in cuttingLineExamples)
            FadeTo(example, fadeUpValueExample);
    }

    protected override void OnKnifeDragEnd(bool success)
    {
        FadeTo(cuttingLine, FadeDownValue);
        foreach (var example in cuttingLineExamples)
            FadeTo(example, FadeDownValue);
        sliceSoundHelper?.PlaySound(false);
        CheckCut();
        DrawCut();
        if (_correctSlicedLines >= cuttingLineExamples.Length || _totalSlicedLines == 2 * cuttingLineExamples.Length - 1)
        {
            isActive = false;
            CuttingComplete?.Invoke();
        }

        Transform.TweenLocalRotation(_defaultRotation, FadeSpeed);
    }

    private void CheckCut()
    {
        _totalSlicedLines++;
        if (cuttingLine is null)
            return;
        var cut = cuttingLine.Transform.EulerAngles.Z;
        foreach (var example in cuttingLineExamples)
        {
            if (!IsAlong(cut, example.Transform.EulerAngles.Z))
                continue;
            // A hidden guide still counts: the same line cut twice counts twice.
            example.SceneObject.SetActive(false);
            _correctSlicedLines++;
        }
    }

    private void DrawCut()
    {
        if (slicedLineTemplate is null || cuttingLine is null || pizzasManager?.GetPizzaToCook() is not { } pizza)
            return;
        var line = cuttingLine.Transform;
        Instantiate(slicedLineTemplate, line.Position, line.WorldRotation, pizza.Transform).SetActive(true);
    }

    private static void FadeTo(SpriteRenderer? renderer, float alpha)
    {
        if (renderer is null)
            return;
        Tweening.Kill(renderer);
        renderer.TweenAlpha(alpha, FadeSpeed);
    }

    private static float Normalized(float angle) => ((angle % 360f) + 360f) % 360f;
}
