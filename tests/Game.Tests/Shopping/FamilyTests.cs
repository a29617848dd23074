/*
 * Runs the booted shop to check the boy as helper or pirate, and Mum's walk at the end. The
 * dialogue tests start from OpenTheDialogue, which marks the first game complete and boots the
 * playground; the others start from the base class's OpenAndStart. Time passes only as the host is
 * stepped, so a test acts, steps until a state or deadline, and then reads the shop. The boy's
 * wobboTaskList holds the goods he still means to grab, and several tests edit it to set up a
 * case.
 */
using Engine.Core;
using Vorn.Audio;

namespace Game.Tests.Shopping;

/// <summary>The boy's role and grabs, and Mum's end walk.</summary>
public sealed class FamilyTests : ShopRunTest
{
    [Fact]
    public void After_free_mode_the_role_dialogue_asks_and_fifteen_seconds_without_a_choice_make_the_boy_the_pirate()
    {
        OpenTheDialogue();
        var dialogue = Shop.switchPanelWobbo!;
        Assert.Equal(GameStates.Idle, Shop.gameState);
        Assert.Equal(1f, dialogue.holder!.LocalScale.X, 3);
        // Set to helper first, so that a true value later can only come from the timeout.
        Shop.wobbo!.IsBadBoy = false;
        // The two steps bracket the deadline: at about 14.5 seconds the shop still waits, and by
        // 16.5 the choice has been made.
        Host.StepSeconds(14.5f);
        Assert.Equal(GameStates.Idle, Shop.gameState);
        Host.StepSeconds(2f);
        Assert.True(Shop.wobbo.IsBadBoy);
        Assert.Equal(GameStates.ShowingTask, Shop.gameState);
        Assert.All(dialogue.personageButtons, b => Assert.False(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_confirmation_buttons_back_while_the_dialogue_asks_make_the_boy_the_pirate_at_once()
    {
        OpenTheDialogue();
        Shop.wobbo!.IsBadBoy = false;
        // These buttons are created on a new object with no link to the dialogue, so the "no" has
        // to reach it without a direct reference.
        new SceneObject("Confirm").AddComponent<ConfirmButtons>().ClickNo();
        Host.StepSeconds(0.5f);
        Assert.True(Shop.wobbo.IsBadBoy);
        Assert.Equal(GameStates.ShowingTask, Shop.gameState);
    }

    [Fact]
    public void The_helper_chosen_cheers_closes_the_dialogue_and_grabs_only_list_goods_of_the_extra_shelves_one_of_each()
    {
        OpenTheDialogue();
        var helper = Shop.switchPanelWobbo!.personageButtons.Single(b => !b.badWobbo);
        Host.Tap(helper.Transform.Position);
        Assert.False(Shop.wobbo!.IsBadBoy);
        Assert.Equal("chosen_helper", helper.wobbo!.State.GetCurrent(0)!.Animation.Name);
        Host.StepUntil(() => Shop.gameState == GameStates.ShowingTask, 60 * 10, "the dialogue closes");
        ShopTrip.PressOk(Host);

        var list = Shop.wobbo.wobboTaskList;
        Assert.NotEmpty(list);
        Assert.All(list, g => Assert.True(Shop.IsItemInTaskList(g)));
        Assert.Equal(list.Count, list.Select(g => g.spriteRenderer!.Sprite!.Name).Distinct().Count());
        // Seven shelves are added at the end of the row. Skipping to the first of them and taking
        // six leaves out the last, the copy at the checkout, where the helper picks nothing.
        var extra = Shop.Shelves.Skip(Shop.Shelves.Count - 7).Take(6).ToList();
        Assert.All(list, g => Assert.Contains(g.parentShelf!, extra));
    }

    [Fact]
    public void The_pirate_grabs_a_passing_good_into_the_trolley_as_his_own_and_Hippo_answers()
    {
        OpenAndStart();
        var boy = Shop.wobbo!;
        Assert.True(boy.IsBadBoy);
        Assert.Equal(5, boy.wobboTaskList.Count);
        var first = boy.wobboTaskList[0];
        // A good leaves the list when the boy deals with it, so its absence marks the moment he
        // passed it. The further 1.5 seconds let it reach the trolley and Hippo's answer begin.
        Host.StepUntil(() => !boy.wobboTaskList.Contains(first), 60 * 60, "the first of the boy's goods passes him");
        Host.StepSeconds(1.5f);
        Assert.Equal(Characters.Wobbo, Trolley.Owners[Trolley.goodsInTrolley.Single()]);
        Assert.Contains(Shop.hippo!.pirateSounds, v => AudioController.IsSoundPlaying(v, StreamGroup.VOICE));
    }

    [Fact]
    public void A_good_the_child_took_first_is_left_out_of_the_boys_grabs_and_a_bare_shelf_is_passed_over()
    {
        OpenAndStart();
        var boy = Shop.wobbo!;
        var first = DistinctSingles()[0];
        // Put at the head of his list and then taken by the child, this good is one the boy must
        // drop without adding it to the trolley a second time.
        boy.wobboTaskList.Insert(0, first);
        Take([first]);
        var before = Trolley.goodsInTrolley.Count;
        boy.Process();
        Assert.DoesNotContain(first, boy.wobboTaskList);
        Assert.Equal(before, Trolley.goodsInTrolley.Count);

        boy.wobboTaskList.Clear();
        var shelves = Shop.Shelves.ToList();
        // Shelf 7 is emptied inside the range given to CreateList, which must go past it without
        // failing and still return two goods.
        shelves[7].goodsOnShelf.Clear();
        boy.CreateList(Shop.TaskGoodsList, shelves.Take(12).ToList());
        Assert.Equal(2, boy.wobboTaskList.Count);
    }

    [Fact]
    public void Without_a_win_Mum_walks_up_without_the_ticket_Dad_still_speaks_and_only_the_first_tap_on_her_opens_the_park()
    {
        OpenAndStart();
        Shop.wobbo!.wobboTaskList.Clear();
        // Both lines are watched, so the exact match on Heard below also proves that the ticket
        // line did not start.
        var ear = new Earshot(Host, Supermarket.Mother.TicketVoice, Supermarket.Mother.DadsLastWord);
        Shop.MomEndSays();
        var mum = Shop.mother!;
        // Her collider is switched on once she can be tapped, which makes it the sign that the
        // walk is over.
        ear.StepUntil(() => mum.bc2d!.Enabled, 60 * 20, "Mum is at the front");
        Assert.Equal([Supermarket.Mother.DadsLastWord], ear.Heard);
        Assert.True(Shop.finalGui!.ActiveSelf);
        Assert.Equal(mum.path[1].Position, mum.Transform.Position);
        Assert.Equal("Front", mum.sortingGroup!.SortingLayerName);

        var loads = 0;
        // Counts loads of the park alone, so other scene changes do not disturb the total.
        Vorn.SceneManagement.SceneLoader.OnSceneLoaded += (_, to) => loads += to == Vorn.SceneManagement.Scenes.Carousels_v2 ? 1 : 0;
        var at = mum.Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 0f);
        Host.Tap(at);
        // The second tap follows before the scene has changed. The extra second after the park
        // opens gives a wrongly started second load time to be counted.
        Host.Tap(at);
        Host.StepUntil(() => SceneDirectorActive() == nameof(Vorn.SceneManagement.Scenes.Carousels_v2), 60 * 10, "the park opens");
        Host.StepSeconds(1f);
        Assert.Equal(1, loads);
    }

    private static string SceneDirectorActive() => Engine.Scenes.SceneDirector.ActiveScene?.Name ?? "-";

    private void OpenTheDialogue()
    {
        // Completion has to be recorded before Boot, because the role dialogue comes only after
        // the free first game. The seed is also set before Boot, so that the shop is laid out the
        // same way each run. The wait ends at full scale, when the dialogue is ready for taps.
        ProjectInformation.OnFirsGameComplete();
        GameRandom.Seed(36);
        Boot("Playground");
        Host.StepUntil(() => Shop.switchPanelWobbo!.holder!.LocalScale.X >= 1f, 60 * 5, "the role dialogue is open");
    }
}
