/*
 * Builds a repeatable load for measuring animation and particles: 200 sprites share one two-state
 * controller, and 20 fountains emit particles. Build creates the scene objects and keeps their
 * animators and particle systems in two lists, which the counting methods and SetRunning walk
 * later. Each dancer also carries a Driver, which fires the "Wave" trigger and varies "Pace", and
 * a Counter, which tallies clip events. Switching the lists off leaves the same scene without that
 * work, for a baseline.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace AnimationBench;

/// <summary>A field of animated sprites and particle fountains in front of one camera.</summary>
internal sealed class BenchWorld
{
    private readonly List<SpriteAnimator> animators = [];
    private readonly List<ParticleSystem> systems = [];

    public int AnimatorCount => animators.Count;

    public int SystemCount => systems.Count;

    public static BenchWorld Build()
    {
        // Seeded before the world is built, so runs can be compared with each other.
        GameRandom.Seed(1);
        var world = new BenchWorld();
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 12f;

        var frames = new Sprite[4];
        // Red goes 0, 60, 120, 180, so the four frames differ and the cast stays within a byte.
        for (var i = 0; i < frames.Length; i++)
            frames[i] = Solid(new Color32((byte)(60 * i), 128, 200));
        var controller = Controller(frames);
        for (var i = 0; i < 200; i++)
        {
            var obj = new SceneObject("Dancer " + i);
            // Twenty to a row: dancer 0 stands at (-10, -5) and dancer 199 at (9, 4). The integer
            // division picks the row.
            obj.Transform.Position = new Vector3(i % 20 - 10f, i / 20 - 5f, 0f);
            obj.AddComponent<SpriteRenderer>().Sprite = frames[0];
            obj.AddComponent<Counter>();
            var animator = obj.AddComponent<SpriteAnimator>();
            animator.Controller = controller;
            // Five speeds, 0.8 to 1.2, keep the dancers from running in step.
            animator.Speed = 0.8f + i % 5 * 0.1f;
            var driver = obj.AddComponent<Driver>();
            // Periods of 40 to 56 frames spread the triggers out instead of firing them all in one
            // frame.
            driver.Period = 40 + i % 17;
            world.animators.Add(animator);
        }

        for (var i = 0; i < 20; i++)
        {
            var obj = new SceneObject("Fountain " + i);
            obj.Transform.Position = new Vector3(i - 10f, -8f, 0f);
            var system = obj.AddComponent<ParticleSystem>();
            system.MaxParticles = 200;
            // At 220 a second and one second of life, about 220 particles would be alive, more
            // than the cap of 200, so a warmed-up fountain stays near its limit.
            system.RateOverTime = 220f;
            system.StartLifetime = 1f;
            system.StartSpeed = new FloatRange(3f, 6f);
            system.StartSize = new FloatRange(0.1f, 0.3f);
            system.Gravity = 4f;
            system.Shape = ParticleShape.Cone;
            // Alternates the two spaces so that both simulation paths are part of the load.
            system.SimulationSpace = i % 2 == 0 ? ParticleSpace.World : ParticleSpace.Local;
            system.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(1f, 0.5f, 0f, 0f));
            system.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.2f);
            system.Sprite = frames[i % 4];
            world.systems.Add(system);
        }

        return world;
    }

    /// <summary>Clip events delivered so far, to show the clips really ran.</summary>
    public int EventsDelivered()
    {
        var total = 0;
        // Relies on Build having put a Counter on each animator's object; without one this would
        // throw.
        foreach (var animator in animators)
            total += animator.GetComponent<Counter>()!.Ticks;
        return total;
    }

    public int LiveParticles()
    {
        var total = 0;
        foreach (var system in systems)
            total += system.ParticleCount;
        return total;
    }

    public void SetRunning(bool running)
    {
        // Only these components are switched: the objects, their renderers and Drivers stay, and a
        // Driver returns early while its animator is disabled.
        foreach (var animator in animators)
            animator.Enabled = running;
        foreach (var system in systems)
            system.Enabled = running;
    }

    /// <summary>Idle bobs, tints and flips through four frames with an event each loop; "Wave" spins and grows, blending in and out.</summary>
    private static AnimationController Controller(Sprite[] frames)
    {
        var controller = new AnimationController { Name = "Dancer" };
        // Both parameter names must match those Driver looks up by id.
        controller.AddParameter("Wave", ParameterKind.Trigger);
        controller.AddParameter("Pace", ParameterKind.Float, 1f);

        var idle = new AnimationClip("Idle", 1f) { Loop = true };
        // Binds the local scale, despite the variable's name; both clips animate it.
        var position = new PropertyBinding(string.Empty, nameof(Transform), nameof(Transform.LocalScale));
        // The curves are x, y and z: halfway through, the sprite is 1.2 wide and 0.8 high, and it
        // returns to 1 so the loop has no jump.
        idle.AddTrack(position, Curve.Through([0f, 0.5f, 1f], [1f, 1.2f, 1f], CurveInterpolation.Smooth), Curve.Through([0f, 0.5f, 1f], [1f, 0.8f, 1f], CurveInterpolation.Smooth), Curve.Linear(0f, 1f, 1f, 1f));
        var color = new PropertyBinding(string.Empty, nameof(SpriteRenderer), nameof(SpriteRenderer.Color));
        idle.AddTrack(color, Curve.Linear(0f, 1f, 1f, 0.6f), Curve.Linear(0f, 1f, 1f, 1f), Curve.Linear(0f, 0.6f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 1f));
        var sprite = new PropertyBinding(string.Empty, nameof(SpriteRenderer), nameof(SpriteRenderer.Sprite));
        idle.AddReferences(sprite, new ReferenceKey(0f, frames[0]), new ReferenceKey(0.25f, frames[1]), new ReferenceKey(0.5f, frames[2]), new ReferenceKey(0.75f, frames[3]));
        // The event is bound by method name, so Counter.Tick must keep a matching signature.
        idle.AddEvent(0.5f, nameof(Counter.Tick));

        var wave = new AnimationClip("Wave", 0.6f);
        // Only z turns, one full circle in the clip's 0.6 seconds.
        wave.AddTrack(new PropertyBinding(string.Empty, nameof(Transform), nameof(Transform.LocalEulerAngles)), Curve.Linear(0f, 0f, 0.6f, 0f), Curve.Linear(0f, 0f, 0.6f, 0f), Curve.Linear(0f, 0f, 0.6f, 360f));
        wave.AddTrack(position, Curve.Linear(0f, 1f, 0.6f, 1.5f), Curve.Linear(0f, 1f, 0.6f, 1.5f), Curve.Linear(0f, 1f, 0.6f, 1f));
        wave.AddEvent(0.3f, nameof(Counter.Tick));

        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        // Idle's playback rate follows "Pace", which starts at 1 and which Driver moves between 1
        // and 1.29.
        idleState.SpeedParameter = "Pace";
        var waveState = layer.AddState("Wave", wave);
        idleState.AddTransition(waveState).When("Wave").Over(0.15f);
        // Wave does not loop; it plays to its end and then blends back to idle by itself, with no
        // trigger.
        waveState.AddTransition(idleState).AtExitTime(1f).Over(0.2f);
        return controller;
    }

    private static Sprite Solid(Color32 color)
    {
        var texture = new Texture(16, 16) { Name = "bench" };
        // One entry for each pixel of the texture, 16 x 16 = 256; change the sizes together.
        var pixels = new Color32[256];
        Array.Fill(pixels, color);
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 16f);
    }
}
