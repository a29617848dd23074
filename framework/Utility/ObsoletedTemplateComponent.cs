using Engine.Core;
using Engine.Scenes;

namespace Vorn.Utility;

/// <summary>Marks an object that should no longer be in a scene: before its first frame it says so in the log and switches the object off.</summary>
public sealed class ObsoletedTemplateComponent : Component
{
    public string comment = string.Empty;

    protected override void OnStart()
    {
        Log.Error("Game object " + SceneObject.Name + " on scene " + (SceneDirector.ActiveScene?.Name ?? string.Empty) + " are obsoleted: " + comment);
        SceneObject.SetActive(false);
    }
}
