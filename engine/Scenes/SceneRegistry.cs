/*
 * Keeps recipes in two lookups, by exact, case-sensitive name and by build index; the delegate
 * form of Add wraps its callback as a recipe and goes through the same checks.
 */
namespace Engine.Scenes;

/// <summary>The scenes the game can open, by name and build index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, ISceneRecipe> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ISceneRecipe> byIndex = new();

    public SceneRegistry Add(ISceneRecipe recipe)
    {
        if (byName.ContainsKey(recipe.Name))
            throw new ArgumentException("SceneRegistry.Add | name already registered | name = " + recipe.Name, nameof(recipe));
        byName[recipe.Name] = recipe;
        // A recipe with a negative index can be found by name only. A repeated index replaces the
        // earlier entry instead of throwing: after two recipes with index 2, Find(2) gives the
        // later one, though both names still work.
        if (recipe.BuildIndex >= 0)
            byIndex[recipe.BuildIndex] = recipe;
        return this;
    }

    public SceneRegistry Add(string name, int buildIndex, Action<Scene> build) => Add(new DelegateRecipe(name, buildIndex, build));

    public bool Contains(string name) => byName.ContainsKey(name);

    public ISceneRecipe? Find(string name) => byName.GetValueOrDefault(name);

    public ISceneRecipe? Find(int buildIndex) => byIndex.GetValueOrDefault(buildIndex);

    public IEnumerable<ISceneRecipe> All => byName.Values;

    private sealed class DelegateRecipe(string name, int buildIndex, Action<Scene> build) : ISceneRecipe
    {
        public string Name => name;

        public int BuildIndex => buildIndex;

        public void Build(Scene scene) => build(scene);
    }
}
