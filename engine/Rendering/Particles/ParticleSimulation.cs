/*
 * Keeps a dense list of particle systems and calls Simulate on each with the frame's delta. A
 * system stores its own list index in simulationSlot, negative when unlisted, so adding and
 * removing need no search. Add, Remove and the world reset must keep index and list in step.
 */
using Engine.Core;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>Steps every enabled particle system once a frame, after the components' updates and the animators.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    private static readonly ParticleSimulation Instance = new();
    private static readonly List<ParticleSystem> Systems = new(64);

    static ParticleSimulation() => WorldState.Resetting += () =>
    {
        foreach (var system in Systems)
            system.simulationSlot = -1;
        Systems.Clear();
    };

    public override int Order => 200;

    public static void Add(ParticleSystem system)
    {
        EngineSystems.Add(Instance);
        if (system.simulationSlot >= 0)
            return;
        system.simulationSlot = Systems.Count;
        Systems.Add(system);
    }

    /// <summary>Swaps the last system into the hole; the order of stepping does not matter.</summary>
    public static void Remove(ParticleSystem system)
    {
        var slot = system.simulationSlot;
        if (slot < 0 || slot >= Systems.Count || !ReferenceEquals(Systems[slot], system))
            return;
        var last = Systems[^1];
        Systems[slot] = last;
        last.simulationSlot = slot;
        Systems.RemoveAt(Systems.Count - 1);
        // Must come after the slot write above: when the system is itself the last one, both
        // writes hit the same object and -1 has to win.
        system.simulationSlot = -1;
    }

    public override void Update()
    {
        var delta = GameTime.Delta;
        // Going backwards, a system that removes itself is replaced by one already stepped, so
        // none is skipped.
        for (var i = Systems.Count - 1; i >= 0; i--)
        {
            // One Simulate call may remove several systems, leaving i past the end.
            if (i >= Systems.Count)
                continue;
            var system = Systems[i];
            try
            {
                system.Simulate(delta);
            }
            catch (Exception e)
            {
                Log.Exception(e, system);
            }
        }
    }
}
