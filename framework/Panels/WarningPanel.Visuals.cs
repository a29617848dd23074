/*
 * Both methods do nothing; the two-argument ShowText fills the labels.
 */
using Engine.Core;

namespace Vorn;

public partial class WarningPanel
{
    private static void BuildPanel(SceneObject holder, bool layer_above_fade)
    {
    }

    private void ShowText(string text)
    {
    }
}
