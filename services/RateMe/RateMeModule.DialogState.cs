/*
 * Tells SetDialogueState whether to hide, or whose canvas to use.
 */
namespace RateMePlugin;

public static partial class RateMeModule
{
    public enum DialogState
    {
        Hide = 0,
        ShowWithScene = 1,
        ShowTemplateOnly = 2,
    }
}
