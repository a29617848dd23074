/*
 * Checks hinge joints by building small scenes with the PhysicsScene helpers, stepping the engine
 * through Host and reading back angles and positions. The limit tests hang a bar by its left end
 * and hand it to Swing, which adds a SwingPusher and returns the lowest and highest joint angle
 * seen. AssertPivotStays then confirms that the held end is still at the world origin. Other tests
 * cover a motor, a chain of links and a hinge whose object is switched off and on again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class HingeTests : EngineTest
{
    // The solver lets a joint pass a limit by its angular slop (2 degrees); a hard push at every step adds what one
    // step carries before the correction, so pushed swings get a wider margin.
    [Theory]
    [InlineData(-30f, 30f, 0f, 2.5f)]
    [InlineData(-10f, 45f, 0f, 2.5f)]
    [InlineData(-60f, 0f, 0f, 2.5f)]
    [InlineData(-30f, 30f, 0.1f, 6f)]
    [InlineData(-60f, 20f, 0.3f, 6f)]
    public void HingeWithLimitsSwingsWithinThem(float lower, float upper, float push, float margin)
    {
        // A bar held at its left end, starting level: gravity swings it down, clockwise.
        var bar = Box("Ship", new Vector2(1f, 0f), new Vector2(2f, 0.2f));
        var body = Body(bar);
        var hinge = bar.AddComponent<HingeJoint>();
        // The anchor is in the bar's own space. The bar is two units wide and centred at x = 1, so
        // local (-1, 0) is its left end and lands on the world origin, the pivot checked below.
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.UseLimits = true;
        hinge.LowerAngle = lower;
        hinge.UpperAngle = upper;

        var (min, max) = Swing(body, hinge, 3f, push);

        Assert.InRange(min, lower - margin, upper + margin);
        Assert.InRange(max, lower - margin, upper + margin);
        // The range checks alone would pass for a bar that stayed level at 0, so this one demands
        // that it came down to the lower limit: with -30 the lowest angle must be under -28.
        Assert.True(min < lower + 2f, "lowest angle " + min);
        AssertPivotStays(bar, new Vector2(0f, 0f));
    }

    [Fact]
    public void WithoutLimitsTheSameHingeSwingsFarther()
    {
        var bar = Box("Ship", new Vector2(1f, 0f), new Vector2(2f, 0.2f));
        var body = Body(bar);
        var hinge = bar.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector2(-1f, 0f);

        var (min, _) = Swing(body, hinge, 2f, impulse: 0f);

        // The lowest limit used above is -60 degrees, so passing -80 shows that a hinge with
        // UseLimits left alone does not stop there.
        Assert.True(min < -80f, "lowest angle " + min);
        AssertPivotStays(bar, new Vector2(0f, 0f));
    }

    [Fact]
    public void MotorTurnsTheHingeAtItsSpeed()
    {
        var wheel = Box("Wheel", Vector2.Zero);
        // Without gravity the motor is what turns the wheel, so the measured speed and angle come
        // from it.
        var body = Body(wheel, gravityScale: 0f);
        var hinge = wheel.AddComponent<HingeJoint>();
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90f;
        hinge.MaxMotorTorque = 1000f;

        Host.StepSeconds(1f);

        Assert.Equal(90f, hinge.JointSpeed, 1f);
        // One second at 90 degrees a second gives about 90 degrees. The joint has no connected
        // body and the wheel started unturned, so the body's rotation must match the joint angle.
        Assert.InRange(hinge.JointAngle, 85f, 95f);
        Assert.Equal(hinge.JointAngle, body.Rotation, 0.1f);
        Assert.Equal(0f, body.Position.Length(), 0.01f);
    }

    [Fact]
    public void LinksHangFromEachOtherAtTheirAnchors()
    {
        var hook = Box("Hook", Vector2.Zero, new Vector2(0.2f, 0.2f));
        Body(hook, BodyKind.Static);
        var previous = hook.GetComponent<PhysicsBody>()!;
        var links = new List<SceneObject>();
        for (var i = 1; i <= 3; i++)
        {
            // Links start on a diagonal, each half a unit to the right of its pivot: link 1 is at
            // (0.5, -0.5) while its pivot is at (0, -0.5). The joints therefore have to pull the
            // chain together, not just hold it.
            var link = Box("Link" + i, new Vector2(0.5f * i, -0.5f * i), new Vector2(0.2f, 0.5f));
            Body(link);
            var joint = link.AddComponent<HingeJoint>();
            joint.ConnectedBody = previous;
            joint.ConnectedAnchor = new Vector2(0f, -0.5f);
            links.Add(link);
            previous = link.GetComponent<PhysicsBody>()!;
        }

        Host.StepSeconds(4f);

        // Each link's own origin stays pinned half a unit below the origin of the one it hangs from.
        var parent = hook.Transform;
        foreach (var link in links)
        {
            var pivot = Flat(parent.TransformPoint(new Vector3(0f, -0.5f, 0f)));
            Assert.True(Vector2.Distance(pivot, Flat(link.Transform.Position)) < 0.05f, link.Name + " drifted from its pivot");
            parent = link.Transform;
        }

        Assert.True(links[^1].Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void HingeIsRemadeWhenItsBodyComesBack()
    {
        var cage = Box("Cage", new Vector2(1f, 0f), new Vector2(2f, 0.2f));
        var body = Body(cage);
        var hinge = cage.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector2(-1f, 0f);
        Host.StepSeconds(0.2f);

        cage.SetActive(false);
        // This step runs while the cage is inactive, so the engine passes through a frame without
        // it before it returns.
        Host.Step();
        cage.SetActive(true);
        Host.StepSeconds(1f);

        Assert.True(body.Rotation < -10f);
        // A bar that came back without its hinge would fall freely and carry its left end away
        // from the origin.
        AssertPivotStays(cage, new Vector2(0f, 0f));
    }

    private (float Min, float Max) Swing(PhysicsBody body, HingeJoint hinge, float seconds, float impulse)
    {
        // The extremes start reversed so that the first reading replaces both.
        var min = float.MaxValue;
        var max = float.MinValue;
        body.AddComponent<SwingPusher>().Impulse = impulse;
        // Counts 60 steps to the second, so 3 seconds make 180 steps.
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            min = MathF.Min(min, hinge.JointAngle);
            max = MathF.Max(max, hinge.JointAngle);
        }

        return (min, max);
    }

    /// <summary>Pushes along the swing at every fixed step, as the swinging ship does, so the swing tries to leave its limits.</summary>
    private sealed class SwingPusher : Component
    {
        public float Impulse;

        protected internal override void OnFixedStep()
        {
            var body = GetComponent<PhysicsBody>()!;
            // The push follows the sign of the horizontal velocity, so it adds to the swing in
            // both directions; a body at rest is pushed to the right. A zero impulse leaves the
            // body alone.
            if (Impulse > 0f)
                body.AddImpulse(new Vector2(body.Velocity.X >= 0f ? Impulse : -Impulse, 0f));
        }
    }

    private static void AssertPivotStays(SceneObject obj, Vector2 pivot)
    {
        // Local (-1, 0) is the left end of the two-unit bars used here, so this helper fits
        // objects of that width.
        var end = Flat(obj.Transform.TransformPoint(new Vector3(-1f, 0f, 0f)));
        Assert.True(Vector2.Distance(end, pivot) < 0.05f, "pivot end at " + end);
    }
}
