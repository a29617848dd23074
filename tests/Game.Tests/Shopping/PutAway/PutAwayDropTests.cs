/*
 * Plays drops in the kitchen to find which ones a silhouette accepts. Each test records the
 * purchase, opens the scene and skips the intro, in that order, and then drags goods from the
 * panel. An accepted drop sets the silhouette and raises itemsPlasedCount; a refused one sends the
 * good back to its slot. Waiting for that return matters before the same good is dragged again.
 */
using System.Numerics;
using Vorn.SceneManagement;
using static Game.Tests.Shopping.PutAway.PutAwayPlay;

namespace Game.Tests.Shopping.PutAway;

/// <summary>Which drops a silhouette in Granny's kitchen takes: where the good is drawn, behind doors, bottles of any kind, once only.</summary>
public sealed class PutAwayDropTests : PutAwayTest
{
    [Fact]
    public void A_drop_with_the_finger_on_the_silhouettes_top_edge_but_the_good_drawn_above_it_is_refused_and_the_good_flies_back()
    {
        Bought("FoodMarket", "apple", "carrot");
        Open(Scenes.KitchenLayout);
        SkipIntro();
        var apple = PanelGood("apple");
        var slot = apple.Transform.Parent;
        var silhouette = Silhouettes("apple").Single();
        // Centre height plus half the collider's height in world units: a size of 2 at scale 0.5
        // puts the edge 0.5 above the centre.
        var top = silhouette.Transform.Position.Y + silhouette.colliderItem!.Size.Y * silhouette.Transform.LossyScale.Y / 2f;

        // The finger ends 0.05 inside the edge, so a test of the finger alone would accept the
        // drop. The good is drawn higher than the finger, and that drawn place decides.
        DragTo(Host, apple, new Vector3(silhouette.Transform.Position.X, top - 0.05f, 0f));
        Assert.False(silhouette.IsSet);
        // The good has to be in a slot and nearly at its centre, since the parent alone does not
        // show that the flight is over.
        Host.StepUntil(() => InSlot(apple) && apple.Transform.LocalPosition.Length() < 0.01f, 60 * 3, "the apple is back in its slot");
        Assert.Same(slot, apple.Transform.Parent);
        Assert.Equal(0, Controller.itemsPlasedCount);

        // The same good on the same silhouette now succeeds, which shows that the refusal came
        // from the position and left nothing blocked.
        Place(Host, apple, silhouette);
        Assert.False(apple.image!.SceneObject.ActiveSelf);
        Assert.Equal(Engine.Core.Color.White, silhouette.image!.Color);
        Assert.Equal(1, Controller.itemsPlasedCount);
    }

    [Fact]
    public void A_good_dropped_on_its_silhouette_behind_a_closed_door_is_refused_and_taken_once_the_door_is_open()
    {
        Bought("FoodMarket", "milk", "apple");
        Open(Scenes.KitchenLayout);
        SkipIntro();
        var silhouette = Silhouettes("milk").Single();
        var fridge = DoorOver(silhouette)!;
        Assert.Equal("FridgeDoor", fridge.SceneObject.Name);

        DragTo(Host, PanelGood("milk"), Onto(silhouette));
        Assert.False(silhouette.IsSet);
        // The milk must be back in its slot before the next drag, which starts from there.
        Host.StepUntil(() => InSlot(PanelGood("milk")), 60 * 3);

        TapDoor(Host, fridge);
        Assert.True(fridge.isOpened);
        Place(Host, PanelGood("milk"), silhouette);
    }

    [Theory]
    [InlineData("milk", "juice")]
    [InlineData("juice", "milk")]
    public void Two_different_bottles_fill_the_two_bottle_silhouettes_in_either_order_each_showing_its_own_bottle_and_a_filled_one_takes_no_more(string first, string second)
    {
        Bought("FoodMarket", "milk", "juice", "apple");
        Open(Scenes.KitchenLayout);
        SkipIntro();
        TapDoor(Host, Door("FridgeDoor"));
        var bottles = Silhouettes().Where(s => s.type == ShelveTypes.Bottles).ToList();
        Assert.Equal(2, bottles.Count);
        // Picks the silhouette named after the other bottle, so the first drop is a deliberate
        // mismatch. It is accepted, and the silhouette takes the picture of the bottle it was
        // given.
        var other = bottles.Single(s => s.SceneObject.Name != first);

        Place(Host, PanelGood(first), other);
        Assert.Equal(first, other.GetSprite()!.Name);
        // A second bottle on the filled silhouette is sent back, and the first one's picture
        // stays.
        DragTo(Host, PanelGood(second), Onto(other));
        Assert.Equal(first, other.GetSprite()!.Name);
        Host.StepUntil(() => InSlot(PanelGood(second)), 60 * 3);

        var left = bottles.Single(s => s != other);
        Place(Host, PanelGood(second), left);
        Assert.Equal(second, left.GetSprite()!.Name);
        Assert.Equal(2, Controller.itemsPlasedCount);
    }

    [Fact]
    public void A_good_of_another_kind_on_a_silhouette_of_its_category_other_than_bottles_and_books_is_refused()
    {
        Bought("FoodMarket", "apple", "banana");
        Open(Scenes.KitchenLayout);
        SkipIntro();

        // Apple and banana share a category, yet outside bottles and books the kind must match
        // too, so no silhouette is set.
        DragTo(Host, PanelGood("apple"), Onto(Silhouettes("banana").Single()));
        Assert.DoesNotContain(Silhouettes(), s => s.IsSet);
        Assert.Equal(0, Controller.itemsPlasedCount);
    }
}
