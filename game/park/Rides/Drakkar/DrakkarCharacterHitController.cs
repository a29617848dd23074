using Engine.Core;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>A drakkar rider's swing at the targets round the ship: the throw sound and the swing of the arms, then sitting on.</summary>
public sealed class DrakkarCharacterHitController : Component
{
    public const string ThrowSound = "Throw_1";

    public Character? rider;
    public string _hitAnimation = "kacheli_left";
    public string _afterHitAnimation = "idel sidya";

    public void Hit()
    {
        AudioController.PlaySound(ThrowSound, StreamGroup.FX);
        rider?.PlayOnce(_hitAnimation, _afterHitAnimation);
    }
}
