/*
 * Checks what the dressing room writes to disk and how those files shape the next load. Two kinds
 * of file are involved: one purchase file per character, and the shared file at CdataPath holding
 * the outfits worn. Tests that need a saved state write the file before the room opens or the data
 * loads, while the others press items and read the files back. The last two tests dress a separate
 * figure through SetSkinAtStart and compare it slot by slot, using Attachments.
 */
using Engine.Core;
using OutfitChanger;
using SkinsChanger;

namespace Game.Tests.Park.Outfit;

/// <summary>The outfit files: defaults on a first start, purchase records per character, damaged files set aside.</summary>
public sealed class OutfitSavesTests : DressUpTest
{
    [Fact]
    public void On_a_first_start_there_are_no_files_and_one_purchase_writes_a_file_of_one_record()
    {
        OpenRoom(50);
        Assert.False(File.Exists(CdataPath));
        // Null here means there is no purchase record at all, unlike the empty in-memory list
        // checked for Wobbo in the next test.
        Assert.Null(Purchases(CharacterName.Hippo));

        Press("hippo/hat/sunhat");

        Assert.Equal(["hippo/hat/sunhat"], Purchases(CharacterName.Hippo)!.Select(p => p.Data));
        // The record is stored as Free although tickets were spent (50 - 20 = 30), because a saved
        // record is what takes the price off the item when the character loads.
        Assert.Equal(PurchaseType.Free, Purchases(CharacterName.Hippo)![0].PurchaseType);
        Assert.True(File.Exists(CdataPath));
        Assert.Equal(30, SavedTickets);
    }

    [Fact]
    public void A_second_character_without_a_file_has_no_purchases_and_its_purchase_file_holds_only_its_own()
    {
        OpenRoom(50);
        Press("hippo/hat/party");

        Room.LoadCharacter(CharacterName.Wobbo);
        // Loading Wobbo must drop Hippo's purchases from the pool's list; if they stayed, the next
        // purchase would write them into Wobbo's file too.
        Assert.Empty(Pool.listItemPurchaseData);
        Assert.Equal(PurchaseType.Tickets, Pool.currentItemsData!.ListCharacterData.Single(i => i.Data == "wobbo/hat/beanie").PurchaseType);
        Press("wobbo/hat/beanie");

        Assert.Equal(["wobbo/hat/beanie"], Purchases(CharacterName.Wobbo)!.Select(p => p.Data));
        Assert.Equal(["hippo/hat/party"], Purchases(CharacterName.Hippo)!.Select(p => p.Data));
    }

    [Fact]
    public void A_purchase_file_makes_its_items_free_when_the_character_loads()
    {
        UseOutfitContent();
        Directory.CreateDirectory(Path.GetDirectoryName(CdataPath)!);
        // The file has to be in place before OpenRoom, as the purchases are applied while the
        // character loads. Only the sunhat is listed, so the party hat keeps its price panel.
        File.WriteAllText(SkinButtonPool.GetPathToPurchaseData(CharacterName.Hippo), "{\"data\":[{\"Data\":\"hippo/hat/sunhat\",\"PurchaseType\":0}]}");
        OpenRoom();

        Assert.False(Button("hippo/hat/sunhat")._pricePanel!.ActiveSelf);
        Assert.True(Button("hippo/hat/party")._pricePanel!.ActiveSelf);
    }

    /// <summary>
    /// Three kinds of damage: JSON cut off in the middle of a record, text that is no JSON, and
    /// valid JSON whose data is a number where a list is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[{\"Character\":1,\"Icon\":\"\",\"SizeChar")]
    [InlineData("not json at all")]
    [InlineData("{\"data\":7}")]
    public void A_damaged_cdata_is_logged_and_set_aside_and_the_defaults_are_worn(string text)
    {
        UseOutfitContent();
        Directory.CreateDirectory(Path.GetDirectoryName(CdataPath)!);
        File.WriteAllText(CdataPath, text);

        OpenRoom();

        Assert.Equal(["hippo/suit/orig"], Worn.ListSkins);
        Assert.Single(Problems, e => e.Message.Contains("CharacterDataSO.LoadData", StringComparison.Ordinal));
        // The damaged text survives unchanged under the suffixed name and the normal path is left
        // empty, so the same bad file is not read again on the next load.
        Assert.Equal(text, File.ReadAllText(CdataPath + OutfitFiles.CorruptSuffix));
        Assert.False(File.Exists(CdataPath));
    }

    [Fact]
    public void A_saved_list_is_merged_so_a_character_missing_from_it_keeps_its_default()
    {
        UseOutfitContent();
        Directory.CreateDirectory(Path.GetDirectoryName(CdataPath)!);
        // Only character 2, Wobbo, is in the file. Loading replaces his default suit with the
        // saved one and leaves the other entries alone, so the list still counts four rather than
        // shrinking to one.
        File.WriteAllText(CdataPath, "{\"data\":[{\"Character\":2,\"Icon\":\"\",\"SizeCharacter\":1,\"SkinDefault\":\"wobbo/base\",\"SkinDefaultBody\":\"wobbo/suit/orig\",\"ListSkins\":[\"wobbo/suit/hero\"],\"ListAttachmentDatas\":[]}]}");
        var data = CharacterDataSO.Load()!;

        data.LoadData();

        Assert.Equal(["wobbo/suit/hero"], data.Find(CharacterName.Wobbo)!.ListSkins);
        Assert.Equal(["hippo/suit/orig"], data.Find(CharacterName.Hippo)!.ListSkins);
        Assert.Equal(4, data.ListCharacterData.Count);
    }

    [Fact]
    public void The_outfit_worn_in_the_room_is_the_one_a_park_figure_wears()
    {
        OpenRoom(50);
        Press("hippo/hat/party");
        OpenTab(ItemType.suit);
        Press("hippo/suit/hero");
        Room.EquipAttachment("hat", "hat");
        Room.Save();
        // Taken after the save and before the second figure exists, so it records exactly what the
        // room shows.
        var inRoom = Attachments(Room._skeleton!.Skeleton);

        var figure = new Morvek.Recipes.FigurePiece("family").Build();
        var wearer = figure.SceneObject.AddComponent<SetSkinAtStart>();
        wearer._data = CharacterDataSO.Load();
        wearer.InitSkinByName(CharacterName.Hippo);

        Assert.Equal(inRoom, Attachments(figure.Skeleton));
        Assert.Equal(SetSkinAtStart.CombinedSkinName, figure.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_figure_for_nobody_logs_and_keeps_its_own_look_and_a_missing_skin_is_left_out()
    {
        UseOutfitContent();
        var figure = new Morvek.Recipes.FigurePiece("family") { Skins = ["Wobbo"] }.Build();
        var wearer = figure.SceneObject.AddComponent<SetSkinAtStart>();
        wearer._data = CharacterDataSO.Load();
        // The wearer was given no character name, and one frame is enough for it to start and log
        // that.
        Host.Step(1);
        Assert.Contains(Logged, e => e.Message.Contains("_characterName == CharacterName.Empty", StringComparison.Ordinal));
        Assert.Equal("character-combined", figure.Skeleton.Skin!.Name);
        var before = Attachments(figure.Skeleton);
        wearer.InitSkin();
        Assert.Equal(before, Attachments(figure.Skeleton));

        // The middle skin does not exist. The hat slot is still filled at the end, so the gap is
        // skipped without stopping the cap that follows it.
        wearer._data!.Find(CharacterName.Wobbo)!.ListSkins = ["wobbo/suit/orig", "wobbo/hat/none", "wobbo/hat/cap"];
        wearer.InitSkinByName(CharacterName.Wobbo);
        Assert.Equal("hat", figure.Skeleton.FindSlot("hat")!.Attachment?.Name);
        // A figure built outside a scene starts its animator before the rig is set; only the outfit's own problems count here.
        Assert.DoesNotContain(Problems, e => !e.Message.StartsWith("SkeletonAnimator", StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns each slot into text such as "hat=hat@123", or "hat=-" when it is empty. The hash code
    /// is needed because hats from different skins share the attachment name "hat", so names alone
    /// would make two different outfits look equal.
    /// </summary>
    private static List<string> Attachments(Engine.Skeletons.Skeleton skeleton) =>
        [.. skeleton.Slots.Select(s => s.Data.Name + "=" + (s.Attachment is null ? "-" : s.Attachment.Name + "@" + s.Attachment.GetHashCode()))];
}
