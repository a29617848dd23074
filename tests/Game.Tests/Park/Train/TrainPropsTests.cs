/*
 * Tests the snail and the web, two props that can stop the train by holding taps. Each hold has
 * its own name in ParkController, so a prop must release only its own and leave the others in
 * force. Element finds a prop by its holder's name, and the tests then set its fields or call its
 * methods directly to reach the moment they need.
 */
using Carousel_v2;
using Carousel_v2.TrainGame;
using Engine.Core;

namespace Game.Tests.Park.Train;

public sealed class TrainPropsTests : TrainTest
{
    /// <summary>
    /// Looks through every look, not just the one shown, and throws if no holder has that name.
    /// </summary>
    private static SceneObject Element(string name) => Fun._listFunSkins.SelectMany(s => s.ListFunElements).First(e => e.Holder!.Name == name).Holder!;

    [Fact]
    public void The_snail_in_the_way_holds_taps_under_its_own_name_and_going_lets_go_only_of_its_own_hold()
    {
        OpenTheTrain();
        BoardAll();
        // Another prop's hold is set first, to show that it outlives the snail's.
        ParkController.HoldTaps(WebController.Hold);
        var crossing = Element("SnailCrossing");
        var snail = crossing.Transform.Find("Snail")!.SceneObject.GetComponent<SnailController>()!;
        snail._offsetX = 100f;
        crossing.SetActive(true);
        Host.Step();
        Assert.False(ParkController.IsHoldingTaps(SnailController.Hold));
        // With the offset at 100 the snail held nothing; at -100 it must hold after its next step,
        // hence the wait of one step time and a little more.
        snail._offsetX = -100f;
        Host.StepSeconds(snail._stepTime + 0.05f);
        Assert.True(ParkController.IsHoldingTaps(SnailController.Hold));

        crossing.SetActive(false);

        Assert.False(ParkController.IsHoldingTaps(SnailController.Hold));
        Assert.True(ParkController.IsHoldingTaps(WebController.Hold));
    }

    [Fact]
    public void Two_taps_on_the_snail_in_one_step_make_only_the_next_step_three_long()
    {
        OpenTheTrain();
        var crossing = Element("SnailCrossing");
        var snail = crossing.Transform.Find("Snail")!.SceneObject.GetComponent<SnailController>()!;
        crossing.SetActive(true);
        Host.Step();
        var start = snail.Transform.Position.X;
        Host.StepSeconds(snail._stepTime * 0.5f);

        // Both taps fall in the middle of a step. That step stays one unit long, the next is
        // three, making 4 in all rather than more for the second tap, and the one after is one
        // again, making 5.
        snail.OnPointerDown(null!);
        snail.OnPointerDown(null!);
        Host.StepSeconds(snail._stepTime * 0.5f);
        Assert.Equal(start - snail._baseStepMove, snail.Transform.Position.X, 0.06);
        Host.StepSeconds(snail._stepTime);
        Assert.Equal(start - (4 * snail._baseStepMove), snail.Transform.Position.X, 0.06);
        Host.StepSeconds(snail._stepTime);

        Assert.Equal(start - (5 * snail._baseStepMove), snail.Transform.Position.X, 0.06);
    }

    [Fact]
    public void The_web_torn_off_the_chimney_covers_the_faces_and_holds_the_train_until_each_is_pulled_off()
    {
        OpenTheTrain();
        BoardAll();
        var holder = Element("SpiderWeb");
        var web = holder.GetComponent<WebController>()!;
        TheTrain.upgradeController!.ActiveLvl(TrainFunElementManager.HalloweenIndex);
        holder.SetActive(true);
        web._pointSmokePipe = TheTrain.trains[0].mainBody!.Find("Picture/Chimney");
        web.AttachWebToPipe();
        var pipe = web._pointSmokePipe!;

        // Puts the pipe half a unit beyond the distance at which the web tears.
        pipe.Position = web._savedWebPosition - new System.Numerics.Vector3(web._distanceToBrakeConnection + 0.5f, 0f, 0f);
        Host.StepSeconds(0.1f);
        Assert.All(web._listWebOnFaces, f => Assert.True(f.SceneObject.ActiveSelf));
        Assert.True(ParkController.IsHoldingTaps(WebController.Hold));
        foreach (var face in web._listWebOnFaces)
            face.SceneObject.SetActive(false);
        // The faces were cleared by switching them off, not by a pull, so the check that releases
        // the hold is called by hand.
        web.CheckWebs();

        Assert.False(ParkController.IsHoldingTaps(WebController.Hold));
        Assert.Empty(Problems);
    }
}
