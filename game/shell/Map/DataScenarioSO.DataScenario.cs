using Vorn.SceneManagement;

public sealed partial class DataScenarioSO
{
    /// <summary>An optional story scene, then the drives in play order.</summary>
    public sealed partial class DataScenario
    {
        /// <summary>The story scene that opens the errand; <see cref="Scenes.None"/> starts with the first drive.</summary>
        public Scenes Cutscene;

        public List<DataMap> ListSteps = [];

        /// <summary>The step in play; changed at run time and never saved, so assets are written with 0.</summary>
        public int IndexStep;
    }
}
