using Engine.Core;
using Vorn.SceneManagement;

/// <summary>A content-testing tool: marks the chosen shop as visited when its scene starts.</summary>
public sealed class SetTestProgress : Component
{
    /// <summary>The entry of <see cref="ListLevels"/> to mark; it must lie within the list.</summary>
    public int LastOpenedLevelIndex;

    public List<Scenes> ListLevels =
        [Scenes.Playground, Scenes.Playground_HomeCenter, Scenes.Playground_Toy, Scenes.Playground_Pizza, Scenes.Playground_DIY];

    protected override void OnStart()
    {
        if ((uint)LastOpenedLevelIndex >= (uint)ListLevels.Count)
        {
            throw new InvalidOperationException(
                "SetTestProgress.OnStart | LastOpenedLevelIndex outside ListLevels | index = " + LastOpenedLevelIndex + ", count = " + ListLevels.Count);
        }

        ProjectInformation.SetLvlProgress(ListLevels[LastOpenedLevelIndex]);
    }
}
