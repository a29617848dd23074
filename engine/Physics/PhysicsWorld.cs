using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The 2D physics settings and queries: gravity, which layers collide, point overlaps and ray casts.
/// Queries see every change made since the last fixed step, and they find triggers too.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>Ray casts beyond this distance are cut here; "unlimited" rays use it.</summary>
    public const float MaxRayDistance = 100000f;

    private static readonly int[] CollisionMasks = new int[Layers.Count];

    static PhysicsWorld()
    {
        ResetSettings();
        WorldState.Resetting += ResetSettings;
    }

    /// <summary>World units per second squared.</summary>
    public static Vector2 Gravity { get; set; }

    /// <summary>Every layer except "Ignore Raycast": what queries search when they are given no mask.</summary>
    public static LayerMask DefaultQueryMask => new(~(1 << Layers.IgnoreRaycast));

    /// <summary>Bumped whenever the collision matrix changes, so colliders refresh their filters.</summary>
    internal static int FilterVersion { get; private set; }

    /// <summary>Stops (or restores) contacts between objects on the two layers, in both directions.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(IgnoreLayerCollision));
        CheckLayer(layerB, nameof(IgnoreLayerCollision));
        if (ignore)
        {
            CollisionMasks[layerA] &= ~(1 << layerB);
            CollisionMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            CollisionMasks[layerA] |= 1 << layerB;
            CollisionMasks[layerB] |= 1 << layerA;
        }

        FilterVersion++;
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(GetIgnoreLayerCollision));
        CheckLayer(layerB, nameof(GetIgnoreLayerCollision));
        return (CollisionMasks[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>The first collider whose shape holds the point, on the default query layers.</summary>
    public static Collider? OverlapPoint(Vector2 point) => OverlapPoint(point, DefaultQueryMask);

    public static Collider? OverlapPoint(Vector2 point, LayerMask mask) => PhysicsSystem.Instance.OverlapPoint(point, mask);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider holding the point; answers how many.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider> results) => OverlapPointAll(point, results, DefaultQueryMask);

    public static int OverlapPointAll(Vector2 point, List<Collider> results, LayerMask mask)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsSystem.Instance.OverlapPointAll(point, mask, results);
        return results.Count;
    }

    /// <summary>The nearest collider along the ray within the distance. A ray that starts inside a collider hits it at distance 0.</summary>
    public static bool RayCast(Vector2 origin, Vector2 direction, out RayHit hit, float distance = float.PositiveInfinity) =>
        RayCast(origin, direction, out hit, distance, DefaultQueryMask);

    public static bool RayCast(Vector2 origin, Vector2 direction, out RayHit hit, float distance, LayerMask mask) =>
        PhysicsSystem.Instance.RayCastNearest(origin, direction, distance, mask, out hit);

    /// <summary>
    /// Writes the colliders along the ray into <paramref name="results"/>, nearest first, and answers how many;
    /// when there are more than fit, the nearest ones are kept. A zero direction finds the colliders under the origin.
    /// </summary>
    public static int RayCast(Vector2 origin, Vector2 direction, RayHit[] results, float distance = float.PositiveInfinity) =>
        RayCast(origin, direction, results, distance, DefaultQueryMask);

    public static int RayCast(Vector2 origin, Vector2 direction, RayHit[] results, float distance, LayerMask mask)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsSystem.Instance.RayCastAll(origin, direction, distance, mask, results);
    }

    internal static int CollisionMask(int layer) => CollisionMasks[layer];

    internal static bool LayersCollide(int a, int b) => (CollisionMasks[a] & (1 << b)) != 0;

    private static void CheckLayer(int layer, string method)
    {
        if (layer < 0 || layer >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "PhysicsWorld." + method + " | layer outside 0..31");
    }

    private static void ResetSettings()
    {
        Gravity = new Vector2(0f, -9.81f);
        Array.Fill(CollisionMasks, -1);
        FilterVersion++;
    }
}
