/*
 * Plays one long visit as a single test: boot with 15 tickets, main menu, park, dressing room, a
 * switch from Hippo to Wobbo, a purchase, then the park and the room once more. Each leg waits for
 * its scene or room before the next tap, so the order of the steps matters. The saved tickets and
 * the worn skin list carry the result from leg to leg, and the last asserts read them back through
 * a park figure and a reopened room.
 */
using Engine.Core;
using Engine.Skeletons;
using Morvek.Recipes;
using OutfitChanger;
using SkinsChanger;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Outfit;

/// <summary>The room as a player reaches it: from the park, dressing Wobbo, and back to the park where he wears it.</summary>
public sealed class DressUpWalkTests : DressUpTest
{
    [Fact]
    public void From_the_park_Wobbo_is_chosen_and_buys_a_hat_and_back_in_the_park_and_in_the_room_again_he_wears_it()
    {
        UseOutfitContent();
        GiftAlreadyGiven();
        Engine.Storage.Preferences.SetInt("OutfitTicket", 15);
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);
        Host.Tap(MainMenuScene.ParkButtonPosition);
        StepUntilScene(Scenes.Carousels_v2);

        Host.Tap(SceneObject.Find("DressUpButton")!.Transform.Position);
        WaitForTheRoom();
        Assert.Equal(CharacterName.Hippo, SetupIcons.CurrentName);
        var wobboButton = EngineObject.FindAll<CharacterChooseButton>().First(b => b._characterName == CharacterName.Wobbo);
        Host.Tap((Engine.UI.RectTransform)wobboButton.Transform);
        Host.StepUntil(() => SetupIcons.CurrentName == CharacterName.Wobbo);
        WaitForTheRoom();

        OpenTab(ItemType.hat);
        // The crown leaves the balance at 15, while the beanie takes 10, so 15 becomes 5 and the
        // beanie is last in the worn list.
        Press("wobbo/hat/crown");
        Assert.Equal(15, SavedTickets);
        Press("wobbo/hat/beanie");
        Assert.Equal(5, SavedTickets);
        Assert.Equal("wobbo/hat/beanie", Worn.ListSkins[^1]);

        Host.Tap((Engine.UI.RectTransform)EngineObject.FindFirst<BackButtonCheck>()!.Transform);
        StepUntilScene(Scenes.Carousels_v2);
        var wobbo = EngineObject.FindAll<SetSkinAtStart>().Single(w => w._characterName == CharacterName.Wobbo && w.SceneObject.ActiveInHierarchy);
        Assert.Contains(wobbo.GetCharacterData()!.ListSkins, s => s == "wobbo/hat/beanie");
        // Compares by reference: the slot must hold the very attachment object that HatOf finds in
        // the loaded skeleton data, not just one of the same name.
        Assert.Same(HatOf("wobbo/hat/beanie"), wobbo._skeleton!.Skeleton.FindSlot("hat")!.Attachment);

        Host.Tap(SceneObject.Find("DressUpButton")!.Transform.Position);
        WaitForTheRoom();
        Assert.Equal(CharacterName.Wobbo, SetupIcons.CurrentName);
        Assert.Equal(["wobbo/suit/orig", "wobbo/hat/beanie"], Worn.ListSkins);
        Assert.False(Button("wobbo/hat/beanie")._pricePanel!.ActiveSelf);
        Assert.Empty(Problems);
    }

    private static Engine.Skeletons.RegionAttachment? HatOf(string skin)
    {
        var data = SkeletonAssets.LoadData(OutfitContent.SkeletonPath)!;
        return data.FindSkin(skin)!.GetAttachment(data.FindSlotIndex("hat"), "hat");
    }
}
