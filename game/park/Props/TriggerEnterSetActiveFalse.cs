using Engine.Core;
using Engine.Physics;

namespace Carousel_v2;

/// <summary>A balloon catcher at the end of a throw: whatever balloon flies into it is put away and no longer counted as flying.</summary>
public sealed class TriggerEnterSetActiveFalse : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        var balloon = other.GetComponent<BalloonController>();
        if (balloon is null || !balloon.SceneObject.ActiveSelf)
            return;
        Engine.Tweens.Tweening.Kill(balloon.Transform);
        balloon.SceneObject.SetActive(false);
        BalloonsManager.Instance?.PopBalloon();
    }
}
