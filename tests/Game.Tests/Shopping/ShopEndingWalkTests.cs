using Engine.Scenes;
using Game.Tests.Shell;
using Vorn.SceneManagement;

namespace Game.Tests.Shopping;

/// <summary>A food trip played by taps to its end: the goods ride the conveyor, the bill is paid, both papers show and a tap on Mum opens the park.</summary>
public sealed class ShopEndingWalkTests : ShopRunTest
{
    [Fact]
    public void A_trip_with_goods_rides_the_conveyor_is_paid_by_taps_shows_both_papers_and_Mum_leads_into_the_park()
    {
        OpenAndStart();
        // The boy keeps his first grab, so his paper has a good and the trolley still has room for the list.
        var boy = Shop.wobbo!;
        boy.wobboTaskList.RemoveRange(1, boy.wobboTaskList.Count - 1);
        while (Shop.taskGoodsInTrolleyCount < PlaygroundController.TaskGoodsCount)
            ShopTrip.TapListGoodIntoTheTrolley(Host);
        var toCheckout = Shop.GoToCheckOutbutton!;
        Host.StepUntil(() => toCheckout.GetComponent<Engine.UI.Button>()!.Interactable && toCheckout.LocalPosition.X <= PlaygroundController.CheckoutButtonShown + 0.01f);
        Host.Tap(toCheckout.Position);

        var paying = PayingController.Instance!;
        Host.StepUntil(() => paying.cashier!.check!._currentIndex > 0, 60 * 40, "a good is scanned at the till");
        Assert.True(paying.ConvayerLane!.Enabled);
        Host.StepUntil(() => Shop.gameState == GameStates.Paying, 60 * 60, "the goods ride the conveyor and the paying table shows");
        Assert.Equal(Trolley.goodsInTrolley.Count * 2, paying.price);
        EndToEndTests.PayTheBillWithTaps(Host);

        Host.StepUntil(() => Shop.hippoList!.SceneObject.ActiveSelf, 60 * 10, "Hippo's paper shows");
        Host.StepUntil(() => Shop.wobboList!.SceneObject.ActiveSelf, 60 * 40, "the boy's paper follows");
        var mum = Shop.mother!;
        var ear = new Earshot(Host, Supermarket.Mother.TicketVoice, Supermarket.Mother.DadsLastWord);
        ear.StepUntil(() => mum.bc2d!.Enabled, 60 * 40, "Mum has walked to the front");
        Assert.Equal(PlaygroundController.TaskGoodsCount, Shop.countObjectOfTask);
        Assert.Equal([Supermarket.Mother.TicketVoice, Supermarket.Mother.DadsLastWord], ear.Heard);
        Host.Tap(mum.Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 0f));
        StepUntilScene(Scenes.Carousels_v2);
        Assert.Equal(nameof(Scenes.Carousels_v2), SceneDirector.ActiveScene!.Name);
        Assert.Empty(Problems);
    }
}
