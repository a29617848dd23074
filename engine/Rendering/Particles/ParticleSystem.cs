using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Lets go of particles (a rate per second and bursts at set times of each cycle) that fly off from a
/// shape, fall under gravity, change colour and size over their life and die after their lifetime.
/// Each particle is drawn as its sprite (a plain square without one) facing the camera. A system set to
/// play on awake starts whenever it is enabled; disabling it stops it and clears its particles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private float gravity;
    private ParticleBurst[] bursts = [];
    private Curve? sizeOverLifetime;

    [NonSerialized]
    internal int simulationSlot = -1;

    [NonSerialized]
    private Particle[] particles = [];

    [NonSerialized]
    private int count;

    [NonSerialized]
    private bool playing;

    [NonSerialized]
    private float time;

    [NonSerialized]
    private float pending;

    [NonSerialized]
    private RenderVertex[] quads = [];

    [NonSerialized]
    private bool boundsStale = true;

    [NonSerialized]
    private Bounds bounds;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set => field = MathF.Max(0.001f, value); } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second a particle leaves at.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>A particle's width and height in units (the emitter's for local simulation, the world's otherwise).</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity
    {
        get => gravity;
        set => gravity = value;
    }

    /// <summary>Particles beyond this many are not let go.</summary>
    public int MaxParticles { get; set => field = Math.Max(0, value); } = 1000;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Particles let go per second while playing.</summary>
    public float RateOverTime { get; set => field = MathF.Max(0f, value); } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    public float ShapeRadius { get; set => field = MathF.Max(0f, value); }

    /// <summary>Half the spread of a cone, in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Multiplies the start colour over a particle's life (0 born, 1 dying); null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over a particle's life (0 born, 1 dying); null keeps it.</summary>
    public Curve? SizeOverLifetime
    {
        get => sizeOverLifetime;
        set => sizeOverLifetime = value;
    }

    public Sprite? Sprite { get; set; }

    /// <summary>True while it lets particles go (from <see cref="Play"/> until <see cref="Stop"/> or the end of a cycle that does not loop).</summary>
    public bool IsPlaying => playing;

    /// <summary>True once it neither plays nor has a live particle left.</summary>
    public bool IsFinished => !playing && count == 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    public override Bounds Bounds
    {
        get
        {
            if (boundsStale)
                MeasureBounds();
            return bounds;
        }
    }

    protected internal override bool HasContent => count > 0;

    public void SetBursts(params ParticleBurst[] value) => bursts = value.OrderBy(static b => b.Time).ToArray();

    /// <summary>Starts letting particles go from the start of a cycle; with children, every system below starts too.</summary>
    public void Play(bool withChildren = true) => Apply(SceneObject, Command.Play, withChildren);

    /// <summary>Stops letting particles go; live ones fly on until their lifetime ends.</summary>
    public void Stop(bool withChildren = true) => Apply(SceneObject, Command.Stop, withChildren);

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true) => Apply(SceneObject, Command.Clear, withChildren);

    /// <summary>Lets go of <paramref name="particleCount"/> particles now, playing or not.</summary>
    public void Emit(int particleCount) => Spawn(particleCount);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.Add(this);
        if (PlayOnAwake)
            Run(Command.Play);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ParticleSimulation.Remove(this);
        playing = false;
        count = 0;
        boundsStale = true;
    }

    internal void Simulate(float delta)
    {
        if (delta <= 0f)
            return;
        Age(delta);
        if (playing)
            Advance(delta);
        boundsStale = true;
    }

    protected internal override void Emit(RenderGeometry geometry)
    {
        if (quads.Length < count * 4)
            quads = new RenderVertex[Math.Max(count * 4, quads.Length * 2)];
        var texture = EngineObject.IsAlive(Sprite) && EngineObject.IsAlive(Sprite!.Texture) ? Sprite.Texture : WhiteTexture.Instance;
        var uvMin = texture == WhiteTexture.Instance ? Vector2.Zero : Sprite!.UvMin;
        var uvMax = texture == WhiteTexture.Instance ? Vector2.One : Sprite!.UvMax;
        var local = SimulationSpace == ParticleSpace.Local;
        var matrix = Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var half = p.Size * (sizeOverLifetime?.Evaluate(life) ?? 1f) * 0.5f;
            var tint = Color32.Premultiplied(ColorOverLifetime is null ? p.Color : p.Color * ColorOverLifetime.Evaluate(life));
            var a = p.Position + new Vector3(-half, -half, 0f);
            var b = p.Position + new Vector3(-half, half, 0f);
            var c = p.Position + new Vector3(half, half, 0f);
            var d = p.Position + new Vector3(half, -half, 0f);
            if (local)
            {
                a = Vector3.Transform(a, matrix);
                b = Vector3.Transform(b, matrix);
                c = Vector3.Transform(c, matrix);
                d = Vector3.Transform(d, matrix);
            }

            var v = i * 4;
            quads[v] = new RenderVertex(a, tint, uvMin);
            quads[v + 1] = new RenderVertex(b, tint, new Vector2(uvMin.X, uvMax.Y));
            quads[v + 2] = new RenderVertex(c, tint, uvMax);
            quads[v + 3] = new RenderVertex(d, tint, new Vector2(uvMax.X, uvMin.Y));
        }

        geometry.AddQuads(texture, quads.AsSpan(0, count * 4));
    }

    private static void Apply(SceneObject obj, Command command, bool withChildren)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is ParticleSystem { IsDestroyed: false } system)
                system.Run(command);
        }

        if (!withChildren)
            return;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            Apply(t.GetChild(i).SceneObject, command, true);
    }

    private void Run(Command command)
    {
        switch (command)
        {
            case Command.Play when !playing:
                playing = true;
                time = 0f;
                pending = 0f;
                break;
            case Command.Stop:
                playing = false;
                break;
            case Command.Clear:
                count = 0;
                boundsStale = true;
                break;
        }
    }

    private void Age(float delta)
    {
        var fall = SimulationSpace == ParticleSpace.World ? new Vector3(0f, -gravity, 0f) : LocalDown() * gravity;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }

            p.Velocity += fall * delta;
            p.Position += p.Velocity * delta;
        }
    }

    /// <summary>Moves the cycle clock on, letting go of the rate's share and every burst passed.</summary>
    private void Advance(float delta)
    {
        pending += RateOverTime * delta;
        var whole = (int)pending;
        pending -= whole;
        Spawn(whole);

        var from = time;
        time += delta;
        while (time >= Duration)
        {
            Burst(from, Duration);
            if (!Looping)
            {
                time = Duration;
                playing = false;
                return;
            }

            time -= Duration;
            from = 0f;
        }

        Burst(from, time);
    }

    private void Burst(float from, float to)
    {
        foreach (var burst in bursts)
        {
            if (burst.Time >= from && burst.Time < to)
                Spawn(burst.Count);
        }
    }

    private void Spawn(int wanted)
    {
        var room = MaxParticles - count;
        var n = Math.Min(wanted, room);
        if (n <= 0)
            return;
        if (particles.Length < count + n)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(count + n, particles.Length * 2)));
        var world = SimulationSpace == ParticleSpace.World;
        var matrix = world ? Transform.LocalToWorld : Matrix4x4.Identity;
        var rotation = world ? Transform.WorldRotation : Quaternion.Identity;
        for (var i = 0; i < n; i++)
        {
            var (position, direction) = Origin();
            var speed = StartSpeed.Pick();
            particles[count++] = new Particle
            {
                Position = world ? Vector3.Transform(position, matrix) : position,
                Velocity = (world ? Vector3.Transform(direction, rotation) : direction) * speed,
                Age = 0f,
                Lifetime = MathF.Max(0.001f, StartLifetime.Pick()),
                Size = StartSize.Pick(),
                Color = StartColor,
            };
        }

        boundsStale = true;
    }

    private (Vector3 Position, Vector3 Direction) Origin()
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
                {
                    var spot = GameRandom.InsideUnitCircle * ShapeRadius;
                    var length = spot.Length();
                    var direction = length > 1e-5f ? spot / length : RandomDirection();
                    return (new Vector3(spot, 0f), new Vector3(direction, 0f));
                }

            case ParticleShape.Cone:
                {
                    var angle = GameRandom.Range(-ShapeAngle, ShapeAngle) * MathX.Deg2Rad;
                    var x = GameRandom.Range(-ShapeRadius, ShapeRadius);
                    return (new Vector3(x, 0f, 0f), new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f));
                }

            default:
                return (Vector3.Zero, new Vector3(RandomDirection(), 0f));
        }
    }

    private static Vector2 RandomDirection()
    {
        var angle = GameRandom.Range(0f, MathF.PI * 2f);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>World down seen from the emitter's own axes, so gravity pulls local particles the right way.</summary>
    private Vector3 LocalDown()
    {
        var down = Transform.InverseTransformDirection(-Vector3.UnitY);
        var scale = Transform.LossyScale;
        return new Vector3(Divide(down.X, scale.X), Divide(down.Y, scale.Y), Divide(down.Z, scale.Z));
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    private void MeasureBounds()
    {
        boundsStale = false;
        if (count == 0)
        {
            bounds = new Bounds(Transform.Position, Vector3.Zero);
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var factor = sizeOverLifetime is null ? 0.5f : MaxSizeFactor() * 0.5f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var half = new Vector3(p.Size * factor, p.Size * factor, 0f);
            min = Vector3.Min(min, p.Position - half);
            max = Vector3.Max(max, p.Position + half);
        }

        if (SimulationSpace == ParticleSpace.World)
        {
            bounds = Bounds.FromMinMax(min, max);
            return;
        }

        var matrix = Transform.LocalToWorld;
        var box = new Bounds(Vector3.Transform(min, matrix), Vector3.Zero);
        box.Encapsulate(Vector3.Transform(new Vector3(min.X, max.Y, min.Z), matrix));
        box.Encapsulate(Vector3.Transform(new Vector3(max.X, min.Y, min.Z), matrix));
        box.Encapsulate(Vector3.Transform(max, matrix));
        bounds = box;
    }

    /// <summary>The largest the size curve makes a particle, for a box that holds it all life long.</summary>
    private float MaxSizeFactor()
    {
        var largest = 0f;
        foreach (var key in sizeOverLifetime!.Keys)
            largest = MathF.Max(largest, MathF.Abs(key.Value));
        return MathF.Max(largest, 1f);
    }

    private enum Command
    {
        Play,
        Stop,
        Clear,
    }
}
