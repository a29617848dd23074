using Engine.Animation;
using Engine.Skeletons;
using SkinsChanger;

namespace Carousel_v2;

public sealed partial class RollerCoaster
{
    /// <summary>One car on the track: what moves it along the path, its own animation and its rider figure.</summary>
    [Serializable]
    public sealed class Carriage
    {
        public const string speedHash = "Speed";

        public PathFollower? carriage;
        public SpriteAnimator? animator;
        public SetSkinAtStart? SetSkin;
        public SkeletonAnimator? actor;

        public void Move(float speed)
        {
            if (carriage is not null)
                carriage.Speed = speed;
            animator?.SetFloat(speedHash, speed);
        }
    }
}
