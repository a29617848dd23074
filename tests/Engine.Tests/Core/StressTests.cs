/*
 * Runs a crowd of objects that keep copying and destroying themselves for many frames, then checks
 * that no problem was logged and no object leaked. Churner makes timed copies of a template, and
 * Shortlived on each copy runs a routine that is still going when the copy dies.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class StressTests : EngineTest
{
    /// <summary>Each spawner copies itself now and then, and every copy destroys itself after a while.</summary>
    private sealed class Churner : Component
    {
        public SceneObject? Template;
        public int Seed;
        private int frames;

        protected internal override void OnStart() => StartRoutine(Pulse());

        protected internal override void OnUpdate()
        {
            frames++;
            // Seed shifts the rhythm so that spawners do not all copy in one frame: seed 10 copies
            // at frame 4, then every seventh frame.
            if (Template is not null && (frames + Seed) % 7 == 0)
            {
                var copy = Instantiate(Template, Transform);
                // The template is inactive so that it never runs itself, and its copies need
                // switching on.
                copy.SetActive(true);
                Destroy(copy, 0.05f + (Seed % 5) * 0.01f);
            }
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                Transform.LocalPosition += System.Numerics.Vector3.UnitX * 0.001f;
                // Alternates between waiting a frame and waiting a time, so both kinds of wait are
                // exercised.
                yield return (frames & 1) == 0 ? null : new WaitSeconds(0.02f);
            }
        }
    }

    private sealed class Shortlived : Component
    {
        protected internal override void OnStart() => StartRoutine(Spin());

        private IEnumerator Spin()
        {
            // Never ends by itself, so destroying the object has to stop it.
            while (true)
            {
                Transform.Rotate(new System.Numerics.Vector3(0, 0, 1));
                yield return null;
            }
        }
    }

    [Fact]
    public void Hundred_thousand_frames_of_churn_end_where_they_started()
    {
        Host.Start();
        var template = new SceneObject("template");
        template.AddComponent<Shortlived>();
        new SceneObject("child", template.Transform);
        template.SetActive(false);

        for (var i = 0; i < 500; i++)
        {
            var spawner = new SceneObject("spawner" + i);
            var churner = spawner.AddComponent<Churner>();
            churner.Seed = i;
            churner.Template = i % 10 == 0 ? template : null;
        }

        // Taken before the first step, when no copy exists yet.
        var startCount = WorldState.LiveObjectCount;
        Host.Step(100_000);
        // With no template nothing new is made, and one second outlasts the longest copy delay of
        // 0.09 s.
        foreach (var churner in EngineObject.FindAll<Churner>())
            churner.Template = null;
        Host.StepSeconds(1f);

        Assert.Empty(Problems);
        Assert.Equal(startCount, WorldState.LiveObjectCount);
    }
}
