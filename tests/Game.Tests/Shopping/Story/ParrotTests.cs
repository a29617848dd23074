/*
 * Boots the home scene on the headless host and checks where its Animal stands, which way it faces
 * and when it lands. Tests begin with OpenTheLivingRoom, which fills the shared parrot field and
 * waits out the opening hop, so the flights they start themselves begin from rest. FlyToPoint and
 * FlyToRandomPoint are then called directly, and stepped time carries the flight on.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Shell.Map;
using Vorn.SceneManagement;

namespace Game.Tests.Shopping.Story;

/// <summary>The living room's parrot: its first hop, its flights to a perch, and taps while it flies.</summary>
public sealed class ParrotTests : MapTest
{
    /// <summary>
    /// Null until OpenTheLivingRoom assigns it, so that call comes before any other use.
    /// </summary>
    private Animal parrot = null!;

    [Fact]
    public void As_the_scene_opens_the_parrot_hops_from_the_table_to_its_first_perch()
    {
        OpenTheLivingRoom();
        Host.StepSeconds(0.3f);

        // The opening hop ends exactly on the point, whereas a flight by FlyToPoint ends PerchLift
        // above it.
        Assert.Equal(parrot.points[0].Position, parrot.Transform.Position);
        Assert.Equal("Idle", parrot.GetComponent<Engine.Animation.SpriteAnimator>()!.GetStateInfo().Name);
    }

    [Fact]
    public void A_tap_on_the_parrot_while_it_flies_changes_nothing_and_it_lands_on_the_perch_it_set_out_for()
    {
        OpenTheLivingRoom();
        parrot.FlyToPoint(parrot.points[1], 0f);
        Host.StepSeconds(1f);

        Host.Tap(parrot.Transform.Position + new Vector3(0f, 0.7f, 0f));
        // Asks for a new flight directly, so the check does not depend on the tap hitting the
        // bird.
        parrot.FlyToRandomPoint();
        Host.StepUntil(() => !parrot.isFly, 60 * 10, "the parrot lands");

        Assert.Equal(parrot.points[1].Position + new Vector3(0f, Animal.PerchLift, 0f), parrot.Transform.Position);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Facing follows the sign of the x distance, and zero counts as right: a perch straight above
    /// gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, -1f)]
    [InlineData(3f, 1f)]
    [InlineData(0f, 1f)]
    public void Before_it_takes_off_the_parrot_faces_its_perch(float perchX, float facing)
    {
        OpenTheLivingRoom();
        parrot.Transform.Position = Vector3.Zero;

        // No step follows, so the scale has to be set inside the call itself, before take-off.
        parrot.FlyToPoint(Perch(perchX, 2f), 0f);

        Assert.Equal(new Vector3(facing, 1f, 0f), parrot.Transform.LocalScale);
    }

    [Fact]
    public void Six_units_take_two_seconds_of_flight_after_the_hop()
    {
        OpenTheLivingRoom();
        parrot.Transform.Position = Vector3.Zero;
        var perch = Perch(6f, 0f);

        parrot.FlyToPoint(perch, 0f);
        // Six units in two seconds is 3 units a second: after 1.9 s of flight it is still short,
        // and 0.2 s more makes 2.1 s, past the landing.
        Host.StepSeconds(Animal.TakeOffDelay + Animal.HopTime + 1.9f);
        Assert.True(parrot.isFly);
        Assert.True(parrot.Transform.Position.X < 6f - 1e-3f);
        Host.StepSeconds(0.2f);

        Assert.False(parrot.isFly);
        Assert.Equal(new Vector3(6f, Animal.PerchLift, 0f), parrot.Transform.Position);
    }

    [Fact]
    public void Without_perches_a_tap_is_logged_and_the_parrot_stays()
    {
        OpenTheLivingRoom();
        // Emptied only after the opening hop, which needs points[0].
        parrot.points.Clear();
        var at = parrot.Transform.Position;

        parrot.FlyToRandomPoint();
        Host.StepSeconds(1f);

        Assert.Equal(at, parrot.Transform.Position);
        Assert.Equal(["FlyToRandomPoint can't proceed, points list is empty"], Problems.Select(p => p.Message));
    }

    private void OpenTheLivingRoom()
    {
        Boot(nameof(Scenes.HomeScene));
        parrot = EngineObject.FindFirst<Animal>()!;
        // Steps a little first, because the wait below would end at once if isFly were still false
        // on the opening frames.
        Host.StepSeconds(0.1f);
        Host.StepUntil(() => !parrot.isFly, 60 * 5, "the first hop is over");
    }

    /// <summary>
    /// The perch is not added to parrot.points, so only a test that passes it to FlyToPoint sends
    /// the parrot there.
    /// </summary>
    private static Transform Perch(float x, float y)
    {
        var perch = new SceneObject("TestPerch");
        perch.Transform.Position = new Vector3(x, y, 0f);
        return perch.Transform;
    }
}
