using Engine.Core;
using Engine.Scenes;
using Engine.Tweens;

/// <summary>Ends the tweens of one scene's objects, leaving those of objects that live across scenes.</summary>
public static class SceneTweens
{
    public static void KillIn(Scene? scene)
    {
        if (scene is null)
            return;
        var components = new List<Component>();
        foreach (var root in scene.GetRootObjects())
        {
            components.Clear();
            components.AddRange(root.GetComponentsInChildren<Component>(true));
            foreach (var component in components)
                Tweening.Kill(component);
        }
    }
}
