/*
 * Circulates a fixed set of visitors between a waiting queue and the street. Each update first
 * takes back visitors who have left the view, then sends at most one waiting visitor to the first
 * attraction that can take it.
 */
using System.Numerics;
using Engine.Core;

namespace Carousel_v2;

/// <summary>Sends the demo's visitors to whichever attraction is free and in view, and takes back those who have walked off.</summary>
public sealed class StreetAttractionsDemo : Component
{
    public static readonly Vector3 Parked = new(0f, -11f, 0f);

    public SmallCarousels[] attractions = [];
    public List<CrowdCharacter> visitors = [];

    [NonSerialized]
    private readonly Queue<CrowdCharacter> waiting = new();

    [NonSerialized]
    private readonly HashSet<CrowdCharacter> onTheStreet = [];

    protected override void OnStart()
    {
        foreach (var visitor in visitors)
            waiting.Enqueue(visitor);
    }

    protected override void OnUpdate()
    {
        foreach (var visitor in visitors)
        {
            // manualDeactive is set at dispatch, so a visitor still walking in from beyond the
            // screen edge is not taken back; SmallCarousels.SetFree clears it when a seen visitor
            // walks on.
            if (onTheStreet.Contains(visitor) && !visitor.manualDeactive && visitor.mesh is { IsVisible: false })
                TakeBack(visitor);
        }

        if (waiting.Count == 0)
            return;
        foreach (var attraction in attractions)
        {
            if (!attraction.isFree || attraction.isManualStart || !attraction.IsVisable)
                continue;
            var visitor = waiting.Dequeue();
            onTheStreet.Add(visitor);
            visitor.manualDeactive = true;
            visitor.ManualActive();
            attraction.Init(visitor);
            // Stopping after one dispatch keeps the single Count check above valid for the
            // Dequeue.
            return;
        }
    }

    private void TakeBack(CrowdCharacter visitor)
    {
        onTheStreet.Remove(visitor);
        visitor.ResetAll(null);
        visitor.Transform.Position = Parked;
        waiting.Enqueue(visitor);
    }
}
