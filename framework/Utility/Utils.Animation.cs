using Engine.Animation;

namespace Vorn;

public static partial class Utils
{
    /// <summary>The length in seconds of the animator's clip of exactly that name; 0, with a logged error, when it has none.</summary>
    public static float GetClipLength(SpriteAnimator animator, string clipName)
    {
        foreach (var clip in animator.Clips)
        {
            if (clip.Name == clipName)
                return clip.Length;
        }

        Engine.Core.Log.Error("Animator [" + animator.Name + "] have no clip with name: " + clipName);
        return 0f;
    }
}
