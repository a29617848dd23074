using Engine.Core;

namespace Vorn;

public sealed partial class CoroutineHandler
{
    /// <summary>The runner of the current scene; it goes with the scene, and the next scene-bound start makes a new one.</summary>
    public sealed class ForThisScene : Component
    {
        protected override void OnDestroy()
        {
            if (ReferenceEquals(sceneRunner, this))
                sceneRunner = null;
        }
    }
}
