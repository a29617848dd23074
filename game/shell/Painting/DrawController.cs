using Engine.Core;
using Game.Scripts.Tovel;

namespace Game.Scripts.Helpers;

/// <summary>A sprite painter that also raises a scene event on completion and can stop painting then, so completion fires once.</summary>
public class DrawController : DrawControllerBase
{
    /// <summary>Raised after <see cref="DrawControllerBase.DrawComplete"/>; listeners are scene data.</summary>
    public SceneEvent afterDrawComplete = new();

    public bool inactiveAfterDraw;

    protected override void OnDrawComplete()
    {
        base.OnDrawComplete();
        afterDrawComplete.Invoke();
        if (inactiveAfterDraw)
            IsActive = false;
    }
}
