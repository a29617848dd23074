using System.Numerics;
using Engine.Core;
using Engine.Time;
using Morvek;

namespace Morvek.Recipes;

/// <summary>
/// The toolkit demo's glue: the stage button shows the next stage, holding the heart button fills the bar (it stays
/// where it got to when let go), and the dress-up button puts Hippo in a random skin, then back in the outfit.
/// </summary>
public sealed class ToolkitDemo : Component
{
    /// <summary>Seconds of holding from an empty bar to a full one.</summary>
    public const float FillSeconds = 1.5f;

    public StagesForSceneObjects? stages;

    public Transform? barFill;

    /// <summary>Shown, pulsing, once the bar is full.</summary>
    public SceneObject? fullStar;

    public SetCurrentSkins? outfit;

    public RandomSkin? randomSkin;

    [NonSerialized]
    private float fill;

    [NonSerialized]
    private int dressings;

    public float Fill => fill;

    public bool IsBarFull => fill >= 1f;

    public void NextStage() => stages?.NextStageLoop();

    /// <summary>One frame of holding the heart button.</summary>
    public void Hold()
    {
        if (IsBarFull)
            return;
        fill = MathF.Min(1f, fill + GameTime.Delta / FillSeconds);
        ShowFill();
        if (IsBarFull && fullStar)
            fullStar!.SetActive(true);
    }

    public void DressUp()
    {
        dressings++;
        if (dressings % 2 == 1)
            randomSkin?.SetSkin();
        else
            outfit?.Setup();
    }

    protected override void OnStart() => ShowFill();

    private void ShowFill()
    {
        if (barFill)
            barFill!.LocalScale = new Vector3(fill, 1f, 1f);
    }
}
