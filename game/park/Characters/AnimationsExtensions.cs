using Engine.Skeletons;

namespace Carousel_v2;

/// <summary>Moves a ride plays on all its seated riders at once, and the coaster riders' two poses.</summary>
public static class AnimationsExtensions
{
    public const string CoasterSit = "idel sidya";

    public const string openAnimationHash = "Open";

    public const string closeAnimationHash = "Close";

    /// <summary>Half the seated riders, picked by chance, fidget.</summary>
    public static void ActorBoredom(IReadOnlyList<Character> characters)
    {
        foreach (var character in characters)
        {
            if (character.inCarousel && Engine.Core.GameRandom.Range(0, 2) == 0)
                character.Boredom();
        }
    }

    public static void DrakkarForward(IReadOnlyList<Character> characters)
    {
        foreach (var character in characters)
        {
            if (character.inCarousel)
                character.PushForward();
        }
    }

    public static void DrakkarBack(IReadOnlyList<Character> characters)
    {
        foreach (var character in characters)
        {
            if (character.inCarousel)
                character.PushBack();
        }
    }

    public static void DrakkarLaught(IReadOnlyList<Character> characters, bool withSound)
    {
        foreach (var character in characters)
        {
            if (character.inCarousel)
                character.Laught(withSound);
        }
    }

    /// <summary>One paused, looping 3–9 s timer per seated rider; the wheel starts and pauses them.</summary>
    public static List<Timer.HiddenTimer> FerrisWheelRandom(IReadOnlyList<Character> characters)
    {
        var timers = new List<Timer.HiddenTimer>();
        foreach (var character in characters)
        {
            if (character.inCarousel)
                timers.Add(Timer.StartHiddenTimer(3f, 9f, character.FerrisWheelRandom).Loop(true));
        }

        return timers;
    }

    /// <summary>Through the loop the rider sits and laughs faintly on top.</summary>
    public static void RollerCoasterLoop(SkeletonAnimator skeleton)
    {
        var state = skeleton.State;
        state.SetAnimation(0, CoasterSit, true);
        state.SetAnimation(1, Character.LaughOverlayLoop, true).Alpha = Character.LaughOverlayAlpha;
    }

    public static void RollerCoasterIdle(SkeletonAnimator skeleton)
    {
        var state = skeleton.State;
        state.SetAnimation(0, CoasterSit, true);
        state.SetEmptyAnimation(1, Character.OverlayMix);
    }
}
