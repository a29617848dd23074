using Engine.Core;

namespace Vorn;

/// <summary>The update-the-app button; with no update check it never has anything to offer, so it hides itself.</summary>
public sealed class UpdateAppButton : Component
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}
