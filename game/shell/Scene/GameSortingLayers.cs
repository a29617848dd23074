using Engine.Rendering;
using Engine.Scenes;

namespace Ostrel;

/// <summary>
/// Gives the engine the game's sorting layers, back to front, before the first scene: the backdrop, the scenery behind
/// the action, the unnamed layer most pictures use, the middle bands, the front, one layer per family member so a
/// character can pass in front of another, and the interface over everything.
/// </summary>
public static class GameSortingLayers
{
    public static readonly string[] BackToFront =
        ["Background", "Back", "Default", "PreMiddle", "Middle", "UpperMiddle", "Front", "Mother", "Father", "Hippo", "Wobbo", "interface"];

    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Register() => SortingLayers.Define(BackToFront);
}
