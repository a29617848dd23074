using Vorn.SceneManagement;

public sealed partial class DataScenarioSO
{
    public sealed partial class DataScenario
    {
        /// <summary>One drive of the car and the scene it leads to.</summary>
        public sealed class DataMap
        {
            /// <summary>A label for whoever writes the asset; nothing reads it.</summary>
            public string Name = string.Empty;

            public CarAnimations CarAnimation;

            /// <summary>The scene loaded when the drive has ended; <see cref="Scenes.Map"/> ends the errand.</summary>
            public Scenes SceneAfterCar;
        }
    }
}
