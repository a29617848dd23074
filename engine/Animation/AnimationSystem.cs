/*
 * Keeps one static list of animators and steps them all from a single system instance. Add
 * registers that instance with the engine's systems as well as the animator, so no separate setup
 * call is needed. Update reads both clocks once and hands the same pair to each Step.
 */
using Engine.Core;
using Engine.Time;

namespace Engine.Animation;

/// <summary>Steps every enabled animator once a frame, after the components' updates and routines.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    private static readonly AnimationSystem Instance = new();
    private static readonly SlotList<SpriteAnimator> Animators = new(SlotKey.Registry, 256);

    static AnimationSystem() => WorldState.Resetting += Animators.Clear;

    public override int Order => 100;

    public static void Add(SpriteAnimator animator)
    {
        EngineSystems.Add(Instance);
        Animators.Add(animator);
    }

    public static void Remove(SpriteAnimator animator) => Animators.Remove(animator);

    public override void Update()
    {
        Animators.Compact();
        var scaled = GameTime.Delta;
        var unscaled = GameTime.UnscaledDelta;
        for (var i = 0; i < Animators.Count; i++)
        {
            var animator = Animators[i];
            if (animator is null)
                continue;
            // The try sits inside the loop, so an animator that throws is logged and those after
            // it still step.
            try
            {
                animator.Step(scaled, unscaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, animator);
            }
        }
    }
}
