/*
 * Checks the life of particles from emission to death: bursts and rates, play, stop and clear
 * through a hierarchy, movement, shapes, drawing and copying. Tests get a quiet system from
 * Emitter, switch on just what they examine, then advance the host by steps or seconds and read
 * the particle count, bounds or frame geometry. Emit adds particles at once, without the system
 * playing, which isolates motion and shape from emission timing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Time;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// Lifetimes, directions and positions are random, so a fixed seed before each test keeps the
    /// range checks repeatable.
    /// </summary>
    public ParticleSystemTests() => GameRandom.Seed(7);

    private static ParticleSystem Emitter(string name = "sparks", Transform? parent = null, bool playOnAwake = false)
    {
        var obj = new SceneObject(name, parent);
        // The object is inactive while the component is set up, so PlayOnAwake is already decided
        // when activation enables the system. With the rate at 0, only bursts or Emit can create
        // particles.
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.RateOverTime = 0f;
        system.StartLifetime = 1f;
        obj.SetActive(true);
        return system;
    }

    [Fact]
    public void A_burst_of_n_emits_n_and_all_die_after_their_lifetime()
    {
        var system = Emitter();
        system.SetBursts(new ParticleBurst(0f, 25));
        system.Looping = false;
        system.Duration = 0.1f;
        system.StartLifetime = new FloatRange(0.5f, 0.8f);
        system.Play();
        Host.Step();
        Assert.Equal(25, system.ParticleCount);

        // The shortest life is 0.5 seconds and the longest 0.8. After about 0.45 seconds none may
        // have died; after another 0.4 all must have.
        Host.StepSeconds(0.45f);
        Assert.Equal(25, system.ParticleCount);
        Host.StepSeconds(0.4f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsFinished);
    }

    [Fact]
    public void The_rate_lets_go_its_share_each_second_and_bursts_come_every_cycle()
    {
        var system = Emitter();
        system.RateOverTime = 30f;
        system.StartLifetime = 10f;
        system.Duration = 1f;
        system.SetBursts(new ParticleBurst(0.5f, 4));
        system.Play();
        Host.StepSeconds(2.01f);
        // Two seconds at 30 a second give 60, and the burst at 0.5 fires in both one-second cycles
        // for 8 more. The margin of one covers step rounding, and lives of 10 seconds rule out
        // deaths.
        Assert.InRange(system.ParticleCount, 60 + 8 - 1, 60 + 8 + 1);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_stops_emitting_at_its_end()
    {
        var system = Emitter();
        system.RateOverTime = 10f;
        system.StartLifetime = 10f;
        system.Looping = false;
        system.Duration = 0.5f;
        system.Play();
        Host.StepSeconds(2f);
        Assert.False(system.IsPlaying);
        // Emission lasts only the 0.5 second cycle: 10 a second gives 5, not the 20 that two
        // seconds would. The long life keeps them countable afterwards.
        Assert.InRange(system.ParticleCount, 4, 6);
    }

    [Fact]
    public void Stop_lets_live_particles_fly_on_and_clear_removes_them()
    {
        var system = Emitter();
        system.RateOverTime = 100f;
        system.Play();
        Host.StepSeconds(0.2f);
        system.Stop();
        // Lives last 1 second and only about 0.4 pass, so an unchanged count shows both that
        // emission ended and that nothing was removed.
        var live = system.ParticleCount;
        Host.StepSeconds(0.2f);
        Assert.Equal(live, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Host.StepSeconds(0.2f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Play_stop_and_clear_reach_the_systems_below_unless_told_not_to()
    {
        var parent = Emitter("parent");
        var child = Emitter("child", parent.Transform);
        var grandchild = Emitter("grandchild", child.Transform);
        parent.Play();
        Assert.True(child.IsPlaying && grandchild.IsPlaying);

        parent.Stop(withChildren: false);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsPlaying);
        // The parent is already stopped here, yet the call must still pass down to the systems
        // that are running.
        parent.Stop();
        Assert.False(grandchild.IsPlaying);

        child.Emit(3);
        grandchild.Emit(2);
        parent.Clear();
        Assert.Equal(0, child.ParticleCount + grandchild.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_disabling_clears()
    {
        var system = Emitter(playOnAwake: true);
        Assert.True(system.IsPlaying);
        system.Emit(5);
        // Deactivating both stops the system and removes its particles; activating it again starts
        // a new run because PlayOnAwake is still set.
        system.SceneObject.SetActive(false);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
        system.SceneObject.SetActive(true);
        Assert.True(system.IsPlaying);

        var idle = Emitter();
        Host.StepSeconds(0.5f);
        Assert.False(idle.IsPlaying);
        Assert.Equal(0, idle.ParticleCount);
    }

    [Fact]
    public void Emit_works_while_stopped_and_never_passes_the_maximum()
    {
        var system = Emitter();
        system.MaxParticles = 10;
        system.Emit(4);
        // Only 6 of these 20 find room beside the 4 already alive; the rest are dropped without an
        // error.
        system.Emit(20);
        Assert.Equal(10, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Gravity_pulls_particles_down_from_their_start_speed()
    {
        var system = Emitter();
        system.Shape = ParticleShape.Cone;
        // An angle of 0 narrows the cone to straight up, so the height can be worked out exactly.
        system.ShapeAngle = 0f;
        system.StartSpeed = 5f;
        system.Gravity = 10f;
        system.Emit(1);
        Host.StepSeconds(0.5f);
        var y = system.Bounds.Center.Y;
        // Height is v * t - g * t * t / 2 = 2.5 - 1.25 = 1.25. The margin of 0.1 allows for
        // integrating in discrete steps.
        Assert.InRange(y, 5f * 0.5f - 0.5f * 10f * 0.25f - 0.1f, 5f * 0.5f - 0.5f * 10f * 0.25f + 0.1f);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 10f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void Local_particles_move_with_the_emitter_and_world_ones_stay(ParticleSpace space, float expectedX)
    {
        var system = Emitter();
        system.SimulationSpace = space;
        // Without speed of its own, the particle can only change place through the emitter. Moving
        // that to x = 10 carries a local particle along and leaves a world one at 0.
        system.StartSpeed = 0f;
        system.Emit(1);
        Host.Step();
        system.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.Step();
        Assert.Equal(expectedX, system.Bounds.Center.X, 3);
    }

    [Theory]
    [InlineData(ParticleShape.Point, 0f)]
    [InlineData(ParticleShape.Circle, 2f)]
    public void Shapes_place_particles_inside_their_radius(ParticleShape shape, float radius)
    {
        var system = Emitter();
        system.Shape = shape;
        system.ShapeRadius = radius;
        system.StartSpeed = 0f;
        // Bounds include the particles' size, so zero size makes the box enclose just their
        // positions.
        system.StartSize = 0f;
        system.Emit(200);
        var box = system.Bounds;
        Assert.True(box.Extents.X <= radius + 1e-4f && box.Extents.Y <= radius + 1e-4f);
        if (radius > 0f)
            Assert.True(box.Extents.X > radius * 0.8f);
    }

    [Fact]
    public void A_cone_sends_particles_upwards_within_its_angle()
    {
        var system = Emitter();
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 30f;
        system.StartSpeed = 1f;
        system.StartSize = 0f;
        system.Emit(300);
        Host.StepSeconds(1f);
        var box = system.Bounds;
        // After one second at speed 1 a particle is about 1 unit from the start. At the cone's
        // edge of 30 degrees that is 0.866 up and 0.5 sideways, so none may be lower or farther
        // right, within 0.05.
        Assert.True(box.Min.Y > MathF.Cos(30f * MathX.Deg2Rad) - 0.05f);
        Assert.True(box.Max.X <= MathF.Sin(30f * MathX.Deg2Rad) + 0.05f);
    }

    [Fact]
    public void Colour_and_size_over_life_shape_the_drawn_quads()
    {
        Pictures.Camera();
        var system = Emitter();
        system.StartSpeed = 0f;
        system.StartSize = 2f;
        system.StartColor = new Color(1f, 1f, 1f, 1f);
        system.StartLifetime = 1f;
        system.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(1f, 0f, 0f, 0f));
        system.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0f);
        system.Emit(1);
        // Halfway through life the size factor is 0.5, so the quad is about 2 * 0.5 = 1 wide
        // between opposite corners. Alpha is 0.5, near 128; green is also 0.5 and, premultiplied
        // by alpha, comes to about 64.
        Host.StepSeconds(0.5f);

        var quad = RenderSystem.Frame.Geometry.Vertices;
        Assert.Equal(4, quad.Length);
        Assert.InRange(quad[2].Position.X - quad[0].Position.X, 0.9f, 1.1f);
        Assert.InRange(quad[0].Color.A, 120, 136);
        Assert.InRange(quad[0].Color.G, 55, 72);
        Assert.True(system.IsVisible);
    }

    [Fact]
    public void A_sprite_gives_particles_its_picture()
    {
        Pictures.Camera();
        var sprite = Pictures.Solid(new Color32(0, 255, 0));
        var system = Emitter();
        system.Sprite = sprite;
        system.StartSpeed = 0f;
        system.Emit(2);
        Host.Step();
        Assert.Same(sprite.Texture, RenderSystem.Frame.Geometry.ItemAt(0).Texture);
        // Two particles make two quads of four vertices.
        Assert.Equal(8, RenderSystem.Frame.Geometry.VertexCount);
    }

    [Fact]
    public void Particles_follow_scaled_time()
    {
        var system = Emitter();
        system.RateOverTime = 10f;
        system.Play();
        // At scale 0 the host still steps, but no scaled time passes, so a rate that would give 10
        // particles in a second gives none.
        GameTime.Scale = 0f;
        Host.StepSeconds(1f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_template_copy_has_the_settings_but_none_of_the_particles()
    {
        var system = Emitter();
        system.RateOverTime = 7f;
        system.SetBursts(new ParticleBurst(0.2f, 3));
        system.Emit(5);
        // Instantiating from the component returns the matching component on the copy. Live
        // particles are run state, not settings, so the 5 emitted above must stay behind.
        var copy = EngineObject.Instantiate(system);
        Assert.Equal(7f, copy.RateOverTime);
        Assert.Equal([new ParticleBurst(0.2f, 3)], copy.Bursts);
        Assert.Equal(0, copy.ParticleCount);
    }
}
