/*
 * Plays the dress-up room through its buttons and compares three things: what the character wears
 * now (Worn), what the skeleton shows, and what was written to the saved outfits, the purchases
 * and Preferences. OpenRoom sets the wallet and waits until the list is filled. From then on Press
 * finds an item among the buttons of the open tab, so a test has to stay on the tab that holds its
 * item; the room opens on the hats. Calls such as Room.EquipSkin bypass the buttons, for items of
 * other tabs or repeated use.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using OutfitChanger;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Outfit;

/// <summary>The room: a character stands dressed, tabs fill the list, items go on and off, tickets buy, the outfit is kept.</summary>
public sealed class DressUpRoomTests : DressUpTest
{
    [Fact]
    public void Without_a_choice_Hippo_stands_dressed_in_the_defaults_with_the_first_tab_open_and_the_camera_zoomed_in()
    {
        OpenRoom();

        Assert.Equal(CharacterName.Hippo, SetupIcons.CurrentName);
        Assert.Equal(["hippo/suit/orig"], Worn.ListSkins);
        Assert.Equal(SetupIcons.CombinedSkinName, Room._skeleton!.Skeleton.Skin!.Name);
        Assert.True(Room._skeleton.SceneObject.ActiveSelf);
        // The zoom depends on the character's size, so the expected value is worked out from the
        // data.
        Assert.Equal(5f * Worn.SizeCharacter, Room._camera!.OrthographicSize, 3);
        Assert.Equal([SkinButtonPool.ClearItemData, "hippo/hat/crown", "hippo/hat/party", "hippo/hat/sunhat"], Shown.Select(b => b.Item!.Data));
        // The missing choice is logged, yet Problems stays empty below: starting without a choice
        // is a normal case.
        Assert.Contains(Logged, e => e.Message.Contains(SaveChosedCharacter.NoSavedCharacter, StringComparison.Ordinal));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A name outside the known characters falls back to Hippo. The text "2" is worth its own case
    /// because enum parsing in .NET accepts digits, so a plain parse would turn it into some
    /// character.
    /// </summary>
    [Theory]
    [InlineData("Wobbo", CharacterName.Wobbo)]
    [InlineData("Dragon", CharacterName.Hippo)]
    [InlineData("2", CharacterName.Hippo)]
    [InlineData("Empty", CharacterName.Hippo)]
    public void The_saved_choice_is_dressed_and_one_that_names_nobody_counts_as_none(string saved, CharacterName dressed)
    {
        UseRepositoryContent();
        // Written straight to Preferences because OpenRoom takes an enum value and couldn't pass a
        // bad name. Its chosen argument is left out, so it doesn't overwrite this one.
        Preferences.SetString("ChosenOne", saved);
        OpenRoom();

        Assert.Equal(dressed, SetupIcons.CurrentName);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_free_hat_goes_on_last_and_is_saved_and_another_hat_replaces_it()
    {
        OpenRoom();

        Press("hippo/hat/crown");
        Assert.Equal(["hippo/suit/orig", "hippo/hat/crown"], Worn.ListSkins);
        Assert.Equal(["hippo/suit/orig", "hippo/hat/crown"], SavedOutfits().Single(d => d.Character == CharacterName.Hippo).ListSkins);

        Room.EquipSkin("hippo/hat/party");
        // Equipping the same hat again neither takes it off nor lists it twice.
        Room.EquipSkin("hippo/hat/party");
        Assert.Equal(["hippo/suit/orig", "hippo/hat/party"], Worn.ListSkins);
        Assert.Equal("hat", Room._skeleton!.Skeleton.FindSlot("hat")!.Attachment?.Name);
    }

    /// <summary>
    /// Puts on a hat skin, a scarf skin and a hat attachment, then clears the hat tab. The scarf
    /// and the suit must survive, both in the room and in the saved file.
    /// </summary>
    [Fact]
    public void The_clear_button_takes_off_every_skin_of_the_tab_and_empties_its_slot()
    {
        OpenRoom();
        Press("hippo/hat/crown");
        Room.EquipSkin("hippo/scarf/stripes");
        Room.EquipAttachment("hat", "hat");
        Assert.Single(Worn.ListAttachmentDatas);

        Press(SkinButtonPool.ClearItemData);

        Assert.Equal(["hippo/suit/orig", "hippo/scarf/stripes"], Worn.ListSkins);
        Assert.Null(Room._skeleton!.Skeleton.FindSlot("hat")!.Attachment);
        Assert.Empty(Worn.ListAttachmentDatas);
        Assert.Equal(["hippo/suit/orig", "hippo/scarf/stripes"], SavedOutfits().Single(d => d.Character == CharacterName.Hippo).ListSkins);
    }

    [Fact]
    public void The_suit_tab_has_no_clear_button_and_every_other_tab_starts_with_one()
    {
        OpenRoom();
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            OpenTab(kind);
            var first = Shown.First().Item!.Data;
            // For the suit tab both sides are false, for the other tabs both are true. A tab with
            // no buttons at all would already fail at First above.
            Assert.Equal(kind != ItemType.suit, first == SkinButtonPool.ClearItemData);
            // The clear button carries no item name, so it is skipped wherever it leads the list.
            Assert.All(Shown.Skip(kind == ItemType.suit ? 0 : 1), b => Assert.Contains(kind.ToString(), b.Item!.Data, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void With_four_pooled_buttons_and_six_needed_the_pool_grows_to_seven()
    {
        OpenRoom();
        Assert.Equal(4, Pool._listItems.Count);

        // Opens two kinds at once, calling the pool directly, to ask for more buttons than it
        // holds. One of the seven stays inactive, ready for a later tab.
        Pool.OpenTab([ItemType.suit, ItemType.shus]);

        Assert.Equal(7, Pool._listItems.Count);
        Assert.Equal(6, Shown.Count());
    }

    /// <summary>
    /// The hat costs 10. A wallet of exactly 10 buys it and ends at 0, while 9 is refused and stays
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(9, false, 9)]
    public void A_priced_hat_buys_when_the_wallet_reaches_its_price_and_flashes_when_it_is_one_short(int tickets, bool bought, int left)
    {
        OpenRoom(tickets);
        var button = Button("hippo/hat/party");
        Assert.True(button._pricePanel!.ActiveSelf);
        // Leaves an unsaved change behind as a probe. A purchase saves Preferences at once and
        // clears the flag; a refusal saves nothing, so the flag stays up.
        Preferences.SetInt("unsaved", 1);

        Press("hippo/hat/party");
        Host.Step(3);

        Assert.Equal(left, SavedTickets);
        Assert.Equal(bought, !Preferences.HasUnsavedChanges);
        Assert.Equal(bought, Worn.ListSkins.Contains("hippo/hat/party"));
        Assert.Equal(!bought, button._pricePanel.ActiveSelf);
        Assert.Equal(bought, EngineObject.FindFirst<CircleRandomSpawnFlyToTarget>()!.pool.Any(c => c.ActiveSelf));
        // A refused purchase leaves no file for the character, which Purchases reports as null and
        // not as an empty list.
        Assert.Equal(bought ? [new ItemPurchaseData { Data = "hippo/hat/party" }.Data] : null, Purchases(CharacterName.Hippo)?.Select(p => p.Data).ToList());
        if (!bought)
            Assert.NotEqual(new Color(1f, 1f, 1f, 0f), button._effect!.Color);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The first press takes 10 of the 30 tickets. The free crown then replaces the hat, and the
    /// third press puts the hat back on without paying, so 20 remain.
    /// </summary>
    [Fact]
    public void An_item_already_bought_equips_again_without_spending_and_stays_one_record()
    {
        OpenRoom(30);
        Press("hippo/hat/party");
        Press("hippo/hat/crown");
        Press("hippo/hat/party");

        Assert.Equal(20, SavedTickets);
        Assert.Equal("hippo/hat/party", Worn.ListSkins[^1]);
        Assert.Single(Purchases(CharacterName.Hippo)!);

        // Records the same purchase again directly, to show that the list itself refuses
        // duplicates and doesn't rely on the button's check.
        Pool.UpdateCharacterData(CharacterName.Hippo, Button("hippo/hat/party").Item!);
        Assert.Single(Purchases(CharacterName.Hippo)!);
    }

    [Fact]
    public void Two_quick_presses_give_one_joy_reaction_and_a_later_one_another()
    {
        OpenRoom();
        var joy = Room._skeleton!.SceneObject.GetComponent<CharacterReactions>()!;

        Press("hippo/hat/crown");
        // The second press follows after 0.2 seconds, while the first reaction still holds, so the
        // counters stay at 1. After another half second a press counts again.
        Host.StepSeconds(0.2f);
        Press("hippo/hat/sunhat");
        Assert.Equal(1, joy.savedIndexFunAnimation);
        Assert.Equal(1, joy.savedIndexPhrase);

        Host.StepSeconds(0.5f);
        Press("hippo/hat/crown");
        Assert.Equal(2, joy.savedIndexPhrase);
    }

    [Fact]
    public void A_drag_stops_the_list_drifting_and_it_starts_again_two_seconds_after_the_drag_ends()
    {
        OpenRoom();
        var drift = EngineObject.FindFirst<ScrollDownInTime>()!;
        Host.StepSeconds(2.5f);
        Assert.True(drift.IsAutoMoving);

        // The handlers are given no event data, so they have to work without reading it.
        drift.OnBeginDrag(null!);
        Assert.False(drift.IsAutoMoving);
        drift.OnEndDrag(null!);
        // The checks at 1.8 and 2.2 seconds after the drag enclose the two-second pause.
        Host.StepSeconds(1.8f);
        Assert.False(drift.IsAutoMoving);
        Host.StepSeconds(0.4f);
        Assert.True(drift.IsAutoMoving);
    }

    [Fact]
    public void A_character_button_saves_the_choice_at_once_and_restarts_the_room_with_it()
    {
        OpenRoom();
        var button = EngineObject.FindAll<CharacterChooseButton>().First(b => b._characterName == CharacterName.HippoMama);

        Host.Tap((Engine.UI.RectTransform)button.Transform);

        Assert.Equal("HippoMama", Preferences.GetString("ChosenOne"));
        Assert.False(Preferences.HasUnsavedChanges);
        // The restarted room has the same scene name, so WaitForTheRoom alone could be satisfied
        // by the old room. Waiting for the new character first makes sure that the restart has
        // happened.
        Host.StepUntil(() => SetupIcons.CurrentName == CharacterName.HippoMama);
        WaitForTheRoom();
        Assert.Equal(["mama/suit/orig"], Worn.ListSkins);
        Assert.Contains(Shown, b => b.Item!.Data == "mama/hat/sunhat");
    }

    [Fact]
    public void Pressing_the_character_already_loaded_only_zooms_out()
    {
        OpenRoom();
        var data = Worn;

        Room.Btn_OnClick(CharacterName.Hippo);
        Host.StepSeconds(1f);

        // The same data object is still in place, which shows that the room was not loaded again.
        Assert.Same(data, Worn);
        Assert.Equal(Room._orthoSizeBack, Room._camera!.OrthographicSize, 3);
    }
}
