using Engine.Core;
using Engine.Time;

namespace Engine.Tweens;

/// <summary>
/// Steps every running tween once a frame, after the components' updates and the routines. It joins the frame
/// loop when the first tween is made, and again after the world's reset. Dead tweens go back to a pool at the end
/// of the pass, so a steady stream of tweens allocates nothing.
/// </summary>
internal sealed class TweenSystem : EngineSystem
{
    private static readonly TweenSystem Instance = new();
    private static bool registered;

    private readonly List<TweenCore> active = new(256);
    private readonly Stack<TweenCore> pool = new(256);

    static TweenSystem() => WorldState.Resetting += Instance.DropAll;

    /// <summary>Live top-level tweens (sequences count once).</summary>
    internal static int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var core in Instance.active)
            {
                if (core.alive && core.parent is null)
                    count++;
            }

            return count;
        }
    }

    internal static TweenCore Rent(TweenKind kind)
    {
        if (!registered)
        {
            EngineSystems.Add(Instance);
            registered = true;
        }

        var core = Instance.pool.Count > 0 ? Instance.pool.Pop() : new TweenCore();
        core.Reset(kind);
        core.createdFrame = GameTime.FrameCount;
        Instance.active.Add(core);
        return core;
    }

    /// <summary>Acts on every live top-level tween that drives the target (or the whole set when it is null); answers how many.</summary>
    internal static int Control(object? target, ControlAction action, bool all = false)
    {
        if (target is null && !all)
            return 0;
        var list = Instance.active;
        var count = list.Count;
        var touched = 0;
        // A callback may reset the world and empty the list under us.
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var core = list[i];
            if (!core.alive || core.parent is not null || (!all && !core.Targets(target!)))
                continue;
            touched++;
            switch (action)
            {
                case ControlAction.Kill:
                    core.Die();
                    break;
                case ControlAction.Complete:
                    core.CompleteNow();
                    break;
                case ControlAction.Pause:
                    core.SetPaused(true);
                    break;
                case ControlAction.Play:
                    core.SetPaused(false);
                    break;
                case ControlAction.TogglePause:
                    core.SetPaused(!core.paused);
                    break;
            }
        }

        return touched;
    }

    public override void Update()
    {
        var frame = GameTime.FrameCount;
        var scaled = GameTime.Delta;
        var real = GameTime.UnscaledDelta;
        // New tweens made by callbacks during the pass join it at once; made in this frame, they start from zero.
        for (var i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (!core.alive || core.parent is not null)
                continue;
            if (core.HasDestroyedTarget())
            {
                core.Die();
                continue;
            }

            if (core.paused)
                continue;
            var delta = core.createdFrame == frame ? 0f : core.realTime ? real : scaled;
            core.MoveTo(core.position + delta);
        }

        Compact();
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.pooled || core.parent is not null)
                continue;
            if (!core.alive)
            {
                core.Recycle(pool);
                continue;
            }

            active[kept++] = core;
        }

        active.RemoveRange(kept, active.Count - kept);
    }

    private void DropAll()
    {
        foreach (var core in active)
        {
            if (core.parent is null)
                core.Recycle(pool);
        }

        active.Clear();
        registered = false;
    }
}
