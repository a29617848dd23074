/*
 * Moves a kinematic body by tween through a trigger and checks its landing point and the contacts
 * heard by the zone's recorder.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Physics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class PhysicsBodyTweenTests : TweenTest
{
    [Fact]
    public void Tweened_kinematic_body_lands_on_its_end_and_passes_through_a_trigger_on_the_way()
    {
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(2f, 0f, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var recorder = zone.AddComponent<ContactRecorder>();

        var rider = new SceneObject("rider");
        var body = rider.AddComponent<PhysicsBody>();
        body.Kind = BodyKind.Kinematic;
        rider.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);

        // The zone at x = 2 sits midway, so the rider starts and ends outside it and must cause
        // exactly one enter and one exit.
        body.TweenPosition(new Vector2(4f, 0f), 1f).SetEase(Easing.Linear);
        Seconds(1.2f);

        Near(new Vector3(4f, 0f, 0f), rider.Transform.Position, 1e-3f);
        Assert.Equal(1, recorder.Count("enter:rider"));
        Assert.Equal(1, recorder.Count("exit:rider"));
    }
}
