using Engine.Core;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>A drakkar rider's swing at the targets round the ship: the throw sound, the stick swung through the air and the arms with it, then sitting on.</summary>
public sealed class DrakkarCharacterHitController : Component
{
    public const string ThrowSound = "Throw_1";

    public Character? rider;
    public HitStick? stickController;
    public string _hitAnimation = "kacheli_left";
    public string _afterHitAnimation = "idel sidya";

    public void Hit()
    {
        // The swing outlasts a side's lockout: a new hit starts the stick afresh rather than letting the old swing's end hide it.
        if (stickController is not null)
        {
            stickController.EndNode();
            stickController.StartNode();
        }

        AudioController.PlaySound(ThrowSound, StreamGroup.FX);
        rider?.PlayOnce(_hitAnimation, _afterHitAnimation);
    }

    /// <summary>The stick swings for as long as the arms do.</summary>
    protected override void OnStart()
    {
        if (stickController is not null && rider?.anim is { IsValid: true } skeleton && skeleton.Skeleton.Data.FindAnimation(_hitAnimation) is { } hit)
            stickController.timeRotation = hit.Duration;
    }
}
