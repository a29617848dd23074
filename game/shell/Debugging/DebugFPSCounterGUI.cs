using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>Shows the frame counter of its object in a label, and stays when the scene changes.</summary>
public sealed class DebugFPSCounterGUI : Component
{
    private const int CachedCounts = 1000;

    private static readonly string?[] CountTexts = new string?[CachedCounts];

    public Label? fpsLabel;

    public DebugFPSCounter? fpsCounter;

    protected override void OnCreate()
    {
        KeepAcrossScenes(SceneObject);
        fpsCounter ??= GetComponent<DebugFPSCounter>();
    }

    protected override void OnUpdate()
    {
        if (fpsLabel != null && fpsCounter != null)
            fpsLabel.Text = Digits(fpsCounter.FPS);
    }

    /// <summary>The usual counts are written once, so a running counter makes no new text each frame.</summary>
    private static string Digits(int count)
    {
        if ((uint)count >= CachedCounts)
            return count.ToString(CultureInfo.InvariantCulture);
        return CountTexts[count] ??= count.ToString(CultureInfo.InvariantCulture);
    }
}
