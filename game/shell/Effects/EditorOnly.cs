using Engine.Core;

namespace Morvek;

/// <summary>Marks an object that only helps while laying a scene out: it switches itself off when the scene runs.</summary>
public sealed class EditorOnly : Component
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}
