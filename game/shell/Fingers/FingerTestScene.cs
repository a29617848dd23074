using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>The developer scene "FingerTest": one finger plays every gesture in turn over the day-and-night backdrop.</summary>
public sealed class FingerTestScene : ISceneRecipe
{
    public const string SceneName = "FingerTest";

    public string Name => SceneName;

    /// <summary>Not part of the build's scene list; opened by name only.</summary>
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        FingerDemoArt.Backdrop();
        var test = new Engine.Core.SceneObject("Test").AddComponent<Test>();
        test.array =
        [
            FingerDemoArt.Spot("Path A", -4.5f, 1.2f), FingerDemoArt.Spot("Path B", -1.5f, -1.4f),
            FingerDemoArt.Spot("Path C", 1.8f, 1.6f), FingerDemoArt.Spot("Path D", 4.6f, -1.2f),
        ];
        test.array2 = [FingerDemoArt.Spot("Swipe start", -3.2f, -3f), FingerDemoArt.Spot("Swipe end", 3.4f, 3.4f)];
        test.array3 = [FingerDemoArt.Spot("Point spot", 0.2f, 3.5f), FingerDemoArt.Spot("Wipe spot", -5.4f, -3.4f), FingerDemoArt.Spot("Double tap spot", 5.2f, -3.6f)];
    }
}
