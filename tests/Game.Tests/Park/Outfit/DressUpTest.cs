/*
 * Gives the dress-up tests their way into the room and their view of it. OpenRoom registers the
 * content, writes the wallet and the choice to Preferences, boots the scene and waits until the
 * room can be used. The lookups search the running scene on each access, so they stay right after
 * the room restarts, but they work only once it is loaded. Purchases and SavedOutfits read the
 * files on disk, so they show what was really saved.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;
using OutfitChanger;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Outfit;

/// <summary>The dress-up room over the repository's content, opened once the first-start gift was given.</summary>
public abstract class DressUpTest : ShellTest
{
    protected static SetupIcons Room => EngineObject.FindFirst<SetupIcons>()!;

    protected static SkinButtonPool Pool => EngineObject.FindFirst<SkinButtonPool>()!;

    protected static TicketsManager Wallet => EngineObject.FindFirst<TicketsManager>()!;

    protected static CharacterData Worn => Room._currentData!;

    /// <summary>
    /// Pooled buttons that are not in use stay in the list but are inactive, so filtering leaves
    /// the open tab's buttons. The filter runs anew on each enumeration.
    /// </summary>
    protected static IEnumerable<SelectItemSprite> Shown => Pool._listItems.Where(b => b.SceneObject.ActiveSelf);

    protected static int SavedTickets => Preferences.GetInt("OutfitTicket");

    protected static string CdataPath => CharacterDataSO.GetFileName;

    /// <summary>The repository's content with the outfit assets registered, as the game registers them.</summary>
    protected void UseOutfitContent()
    {
        UseRepositoryContent();
        OutfitContent.Register();
    }

    /// <summary>
    /// Preferences are filled before the boot because the room reads them as it starts. With boot
    /// set to false the caller must bring the game to the room in another way, and this only waits
    /// for it.
    /// </summary>
    protected void OpenRoom(int tickets = 0, CharacterName? chosen = null, bool boot = true)
    {
        UseOutfitContent();
        GiftAlreadyGiven();
        Preferences.SetInt("OutfitTicket", tickets);
        if (chosen is { } name)
            Preferences.SetString("ChosenOne", name.ToString());
        if (boot)
            Boot(nameof(Scenes.SkinsChanger));
        WaitForTheRoom();
    }

    protected void WaitForTheRoom()
    {
        StepUntilScene(Scenes.SkinsChanger);
        Host.StepUntil(() => Room._currentData is not null && Shown.Any());
        // Gives the opening zoom and movement time to finish before a test taps or measures.
        Host.StepSeconds(1.5f);
    }

    /// <summary>
    /// Matches the tab whose list is exactly this one kind, so a tab that combines several kinds is
    /// not taken.
    /// </summary>
    protected void OpenTab(ItemType kind) => Host.Tap((Engine.UI.RectTransform)EngineObject.FindAll<LoadItemsButton>().First(t => t._listTypes.SequenceEqual([kind])).Transform);

    /// <summary>
    /// Throws when the item is not on the open tab, so a wrong tab fails here and not in a later
    /// check.
    /// </summary>
    protected SelectItemSprite Button(string data) => Shown.First(b => b.Item!.Data == data);

    protected void Press(string data)
    {
        var button = Button(data);
        Host.Tap((Engine.UI.RectTransform)button.Transform);
    }

    protected static List<ItemPurchaseData>? Purchases(CharacterName name)
    {
        var path = SkinButtonPool.GetPathToPurchaseData(name);
        return File.Exists(path) ? Morvek.JsonHelper.ListFromJson<ItemPurchaseData>(File.ReadAllText(path)) : null;
    }

    protected static List<CharacterData> SavedOutfits() => Morvek.JsonHelper.ListFromJson<CharacterData>(File.ReadAllText(CdataPath));
}
