/*
 * Plays a started shop and checks what the trolley holds after goods are touched, thrown out or
 * viewed. OpenAndStart comes first, and Take then fills the trolley with goods picked from the
 * shelves. Touches start flights that need stepped time, so the tests read slots, shelves and
 * indexes beforehand and compare them once the goods have landed. The list of goods, their owners
 * and their parent slots have to stay in agreement throughout.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Shopping;

/// <summary>The trolley's six slots, its extra place, and its contents view.</summary>
public sealed class TrolleyTests : ShopRunTest
{
    [Fact]
    public void A_seventh_good_under_put_back_flies_to_the_extra_place_and_back_to_its_shelf_and_the_trolley_keeps_its_six()
    {
        OpenAndStart();
        var goods = DistinctSingles();
        Take(goods.Take(TrolleyController.Capacity));
        // A snapshot, because goodsInTrolley is the live list and would otherwise be compared with
        // itself.
        var kept = Trolley.goodsInTrolley.ToList();
        var seventh = goods[TrolleyController.Capacity];
        var shelf = seventh.parentShelf!;

        seventh.TouchAction(Characters.Hippo);
        // The new parent is set within the touch, before any frame is stepped.
        Assert.Equal(TrolleyController.ExtraName, seventh.Transform.Parent!.SceneObject.Name);
        Host.StepSeconds(2.5f);

        Assert.Equal(kept, Trolley.goodsInTrolley);
        Assert.Same(seventh.originPlaceHolder, seventh.Transform.Parent);
        Assert.Contains(seventh, shelf.goodsOnShelf);
        // A returned good may keep its tap area switched off only while its shelf is out of view.
        Assert.True(seventh.Bc2d!.Enabled || !shelf.spriteRenderer!.IsVisible);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_seventh_good_under_pop_out_first_throws_the_oldest_out_and_takes_its_slot_with_its_own_owner()
    {
        OpenAndStart();
        Shop.TrolleyControl = FullTrolleyAction.PopOutFirst;
        var goods = DistinctSingles();
        Take(goods.Take(TrolleyController.Capacity));
        var oldest = Trolley.goodsInTrolley[0];
        // Read now, because the oldest good is destroyed by the time its slot is checked.
        var slot = oldest.Transform.Parent!;
        var seventh = goods[TrolleyController.Capacity];

        seventh.TouchAction(Characters.Wobbo);
        Host.StepSeconds(1.5f);

        Assert.False(EngineObject.IsAlive(oldest));
        Assert.Same(slot, seventh.Transform.Parent);
        Assert.Equal(TrolleyController.Capacity, Trolley.goodsInTrolley.Count);
        // The owner is the character passed to TouchAction, not the one who owned the good that
        // left the slot.
        Assert.Equal(Characters.Wobbo, Trolley.Owners[seventh]);
        // The destroyed good must leave the owners too, or a dead key would remain there.
        Assert.DoesNotContain(oldest, Trolley.Owners.Keys);
    }

    [Fact]
    public void A_second_good_of_a_kind_already_inside_flies_back_and_a_second_single_from_one_heap_is_gone_after_it()
    {
        OpenAndStart();
        var first = DistinctSingles()[0];
        // A different object that Compare treats as the same kind.
        var twin = Shop.Shelves.SelectMany(s => s.goodsOnShelf).First(g => g != first && g.Compare(first));
        var heap = Shop.Shelves.SelectMany(s => s.goodsOnShelf).First(g => g.isHeap);
        Take([first, heap]);
        // Touching a heap sends a separate single, tagged Goods.heap, into the trolley; the heap
        // good itself does not go in.
        var single = Trolley.goodsInTrolley[1];
        Assert.Equal(Goods.heap, single.SceneObject.Tag);

        Take([twin]);
        heap.TouchAction(Characters.Hippo);
        // Found before any stepping, while the second single is still alive. Single also proves
        // that the touch made exactly one more.
        var second = EngineObject.FindAll<Goods>().Single(g => g.CompareTag(Goods.heap) && g != single);
        Host.StepSeconds(2.5f);

        Assert.Equal([first, single], Trolley.goodsInTrolley);
        // The twin has a place on a shelf to return to, whereas the surplus heap single is
        // destroyed.
        Assert.Same(twin.originPlaceHolder, twin.Transform.Parent);
        Assert.False(EngineObject.IsAlive(second));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Opening_and_closing_the_view_puts_every_good_back_into_the_slots_they_held_in_list_order()
    {
        OpenAndStart();
        Take(DistinctSingles().Take(4));
        // The view moves goods to other parents, so their slots are fixed in a list before it
        // opens.
        var slots = Trolley.goodsInTrolley.Select(g => g.Transform.Parent).ToList();

        ShopTrip.OpenTheTrolley(Host);
        Assert.Equal(GameStates.PlayingOpenUi, Shop.gameState);
        // Child 0 is the good's backing card, which shows only while the view is open.
        Assert.All(Trolley.goodsInTrolley, g => Assert.True(g.Transform.GetChild(0).SceneObject.ActiveSelf));
        ShopTrip.CloseTheTrolley(Host);

        Assert.Equal(slots, Trolley.goodsInTrolley.Select(g => g.Transform.Parent).ToList());
        // Allows for a small remainder from the flight back instead of asking for exactly zero.
        Assert.All(Trolley.goodsInTrolley, g => Assert.True(g.Transform.LocalPosition.Length() < 0.01f));
        Assert.All(Trolley.goodsInTrolley, g => Assert.False(g.Transform.GetChild(0).SceneObject.ActiveSelf));
        Assert.Equal(Trolley.goodsInTrolley.Count, Trolley.filledPlaceHolders.Count);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Taking_the_last_good_out_of_the_view_closes_it_and_the_trolley_takes_no_taps_after()
    {
        OpenAndStart();
        var listed = DistinctSingles(g => Shop.IsItemInTaskList(g)).First();
        Take([listed]);
        // Looked up while the good still exists; the index is needed after it has been destroyed.
        var index = Shop.GetIndexInTaskList(listed);
        Assert.Equal(1, Shop.taskGoodsInTrolleyCount);
        ShopTrip.OpenTheTrolley(Host);

        // In the open view, a tap on a good throws it out. As it was the only one, the view then
        // closes by itself and play resumes.
        Host.Tap(listed.Transform.Position);
        Host.StepSeconds(1f);

        Assert.False(EngineObject.IsAlive(listed));
        Assert.False(Trolley.IsUiOpened);
        Assert.Equal(GameStates.Playing, Shop.gameState);
        Assert.False(Trolley.Bc2d!.Enabled);
        Assert.Equal(0, Shop.taskGoodsInTrolleyCount);
        // The dash at the good's place in the list shrinks back to nothing, in step with the count
        // returning to 0.
        Assert.Equal(Vector3.Zero, Shop.taskDashesList[index].LocalScale);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Backing_cards_are_green_for_list_goods_and_red_for_others()
    {
        OpenAndStart();
        var listed = DistinctSingles(g => Shop.IsItemInTaskList(g)).First();
        var other = DistinctSingles(g => !Shop.IsItemInTaskList(g)).First();
        Take([listed, other]);

        // The cards have their colours as soon as the goods are in, without the view having been
        // opened.
        Assert.Equal(Trolley.colorCorrectItem, listed.Transform.GetChild(0).GetComponent<Engine.Rendering.SpriteRenderer>()!.Color);
        Assert.Equal(Trolley.colorWrongItem, other.Transform.GetChild(0).GetComponent<Engine.Rendering.SpriteRenderer>()!.Color);
    }
}
