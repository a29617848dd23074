namespace Engine.Scenes;

/// <summary>A scene as code: creates its objects, adds their components and sets their values.</summary>
public interface ISceneRecipe
{
    string Name { get; }

    int BuildIndex { get; }

    void Build(Scene scene);
}
