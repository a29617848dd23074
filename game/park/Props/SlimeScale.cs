using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;

namespace Carousel_v2.TrainGame;

/// <summary>Every so often its object swells a little and settles again, as if breathing.</summary>
public sealed class SlimeScale : Component
{
    public const float Rest = 10f;
    public const float Grow = 1.3f;
    public const float GrowSeconds = 0.5f;
    public const float Hold = 1f;

    /// <summary>Starts again each time the object shows, since hiding it stops its routine.</summary>
    protected override void OnEnable() => StartRoutine(Pulse());

    private IEnumerator Pulse()
    {
        while (true)
        {
            yield return new WaitSeconds(Rest);
            yield return Transform.TweenScale(new Vector3(Grow, Grow, 1f), GrowSeconds);
            yield return new WaitSeconds(Hold);
            yield return Transform.TweenScale(Vector3.One, GrowSeconds);
            yield return new WaitSeconds(Hold);
        }
    }
}
