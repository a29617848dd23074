using System.Diagnostics;
using Engine.Core;
using Engine.Net;
using Engine.Routines;

namespace Engine.Assets;

/// <summary>
/// Assets of one type being made from a bundle over several frames, a few milliseconds' worth each frame, so
/// decoding many clips does not stall a frame. A routine may yield it.
/// </summary>
public sealed class BundleAssetsOperation : CustomWait, IPumped
{
    private const long BudgetTicksPerFrame = TimeSpan.TicksPerMillisecond * 4;

    private readonly ContentBundle bundle;
    private readonly Type type;
    private readonly List<EngineObject> assets = new();
    private int next;

    private BundleAssetsOperation(ContentBundle bundle, Type type)
    {
        this.bundle = bundle;
        this.type = type;
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : bundle.Entries.Count == 0 ? 0f : (float)next / bundle.Entries.Count;

    /// <summary>The assets made so far, in the manifest's order; all of them once done.</summary>
    public IReadOnlyList<EngineObject> Assets => assets;

    /// <summary>The first asset, or null.</summary>
    public EngineObject? Asset => assets.Count > 0 ? assets[0] : null;

    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once on the main thread when every asset has been made (or the bundle was unloaded).</summary>
    public event Action<BundleAssetsOperation>? Completed;

    internal static BundleAssetsOperation Start(ContentBundle bundle, Type type)
    {
        var operation = new BundleAssetsOperation(bundle, type);
        BackgroundPump.Add(operation);
        return operation;
    }

    bool IPumped.Pump()
    {
        var started = Stopwatch.GetTimestamp();
        var entries = bundle.Entries;
        while (bundle.IsLoaded && next < entries.Count)
        {
            if (bundle.Make(entries[next++], type) is { } asset)
                assets.Add(asset);
            if (Stopwatch.GetElapsedTime(started).Ticks >= BudgetTicksPerFrame)
                return false;
        }

        IsDone = true;
        var handlers = Completed;
        Completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        return true;
    }

    void IPumped.Drop()
    {
        Completed = null;
        IsDone = true;
    }
}
