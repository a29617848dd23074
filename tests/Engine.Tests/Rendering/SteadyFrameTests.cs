/*
 * Checks that running frames allocate no managed memory once the scene has warmed up. One test
 * mixes animation, particles, a line, masks and a sorting group, and the other loads the sort with
 * thousands of sprites. Both fix the random seed, build the scene, step it for a while, and then
 * compare the thread's allocation counter before and after more steps. Objects must therefore be
 * created before the first reading.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Animation;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class SteadyFrameTests : EngineTest
{
    [Fact]
    public void A_steady_frame_with_animators_particles_lines_masks_and_groups_allocates_nothing()
    {
        GameRandom.Seed(3);
        Pictures.Camera();
        var clip = Controllers.MoveX("Sway", -1f, 1f, 1f, loop: true);
        clip.AddEvent(0.5f, nameof(Gauge.Beep));
        // Colour takes four curves, one per channel. Only the first one changes, from 1 down to 0.
        clip.AddTrack(new PropertyBinding(string.Empty, nameof(SpriteRenderer), nameof(SpriteRenderer.Color)), Curve.Linear(0f, 1f, 1f, 0f), Curve.Linear(0f, 1f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 1f));
        var controller = new AnimationController();
        controller.AddParameter("Go", ParameterKind.Trigger);
        var layer = controller.AddLayer("Base");
        var sway = layer.AddState("Sway", clip);
        var jump = layer.AddState("Jump", Controllers.MoveX("Jump", 0f, 2f, 0.3f));
        // The trigger leads to the jump, which returns by itself at the end of its clip, so the
        // measured frames also contain cross-fades.
        sway.AddTransition(jump).When("Go").Over(0.1f);
        jump.AddTransition(sway).AtExitTime(1f).Over(0.1f);

        var group = new SceneObject("group").AddComponent<SortingGroup>();
        var animators = new List<SpriteAnimator>();
        for (var i = 0; i < 20; i++)
        {
            var animator = Controllers.Animated(controller);
            animator.Transform.SetParent(group.Transform);
            var renderer = animator.AddComponent<SpriteRenderer>();
            renderer.Sprite = Pictures.Solid(Color32.White);
            // Alternating the setting gives both the inside and the outside case ten sprites each.
            renderer.MaskInteraction = i % 2 == 0 ? MaskInteraction.VisibleInsideMask : MaskInteraction.VisibleOutsideMask;
            animator.AddComponent<Gauge>();
            animators.Add(animator);
        }

        var mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = Pictures.Solid(Color32.White);
        mask.IsCustomRange = true;
        mask.FrontSortingOrder = 10;
        mask.BackSortingOrder = -10;
        var particles = new SceneObject("sparks").AddComponent<ParticleSystem>();
        particles.RateOverTime = 100f;
        particles.MaxParticles = 100;
        var line = new SceneObject("rope").AddComponent<LineRenderer>();
        line.PositionCount = 3;

        // Warm-up is long, so that pools and buffers can reach their working size before the first
        // reading.
        Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            // Frames 0, 20 and 40 trigger animators 0, 1 and 2, which spreads the transitions over
            // the measured stretch.
            if (frame % 20 == 0)
                animators[frame / 20].SetTrigger("Go");
            line.SetPosition(1, new Vector3(0f, frame * 0.01f, 0f));
            particles.Emit(1);
            Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The clip's event must have reached its receiver, or the zero above could come from
        // animation that never ran.
        Assert.True(animators[0].GetComponent<Gauge>()!.Calls.Count > 0);
    }

    [Fact]
    public void A_steady_frame_of_thousands_of_sprites_allocates_nothing_however_often_the_sort_meets_equal_entries()
    {
        GameRandom.Seed(7);
        Pictures.Camera();
        var sprites = new List<Sprite>();
        for (var t = 0; t < 20; t++)
            sprites.Add(Pictures.Solid(new Color32((byte)(t * 12), 120, 80)));
        for (var i = 0; i < 5000; i++)
        {
            var renderer = new SceneObject("s").AddComponent<SpriteRenderer>();
            renderer.Transform.Position = new Vector3(GameRandom.Range(-8f, 8f), GameRandom.Range(-4f, 4f), GameRandom.Range(-1f, 1f));
            renderer.Sprite = sprites[GameRandom.Range(0, sprites.Count)];
            // Only ten orders are shared by 5000 sprites, about 500 each, so many comparisons tie
            // on order and go on to depth.
            renderer.SortingOrder = GameRandom.Range(0, 10);
        }

        Host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // All sprites must still be in the list, since a frame that dropped them would also
        // allocate nothing.
        Assert.Equal(5000, RenderSystem.Frame.GetList(0).Count);
    }
}
