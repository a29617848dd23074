/*
 * Exercises two content tools as components on plain scene objects. SetTestSkinData puts one
 * catalogue item at a time on a figure and its icon on a renderer, moving its index on with each
 * call. CopyValueInJson reads the Hippo and Wobbo item files and writes Hippo's icons into Wobbo's
 * file where the item names match.
 */
using Engine.Assets;
using Engine.Rendering;
using Morvek;
using OutfitChanger;

namespace Game.Tests.Park.Outfit;

/// <summary>The outfit content tools: stepping through a catalogue and copying icons between two characters' files.</summary>
public sealed class OutfitToolsTests : DressUpTest
{
    [Fact]
    public void Stepping_through_a_catalogue_shows_each_item_and_starts_again_after_the_last()
    {
        UseOutfitContent();
        var figure = new Morvek.Recipes.FigurePiece("family").Build();
        var tool = figure.SceneObject.AddComponent<SetTestSkinData>();
        tool.data = Content.Load<CharacterItemsDataSO>(CharacterItemsDataSO.ResourcesFolder + "/Hippo");
        tool.skeletonAnimation = figure;
        tool.renderer = new Morvek.Recipes.PicturePiece("dressup/DressupItemButton").Build();
        var items = tool.data!.Data.ListCharacterData;
        // Starting on the last item makes the wrap visible in two calls: the first shows the last
        // item, the second shows item 0 and leaves the index at 1.
        tool.index = items.Count - 1;

        tool.NextData();
        Assert.Equal(items[^1].Data, figure.Skeleton.Skin!.Name);
        Assert.Same(items[^1].Icon, tool.renderer.Sprite);
        tool.NextData();
        Assert.Equal(items[0].Data, figure.Skeleton.Skin!.Name);
        Assert.Equal(1, tool.index);
    }

    [Fact]
    public void Icons_are_copied_by_item_name_and_a_missing_file_is_named_in_the_failure()
    {
        // The tool writes into the content folder it reads, so it works on the test's own.
        WriteContent("art/outfit/wobbo_hat_crown.svg", File.ReadAllText(Path.Combine(RepositoryContent, "art/outfit/wobbo_hat_crown.svg")));
        var crown = new CharacterItemData("wobbo/hat/crown") { Icon = Content.Load<Sprite>("art/outfit/wobbo_hat_crown") };
        WriteContent("Resources/Data/pdata_Hippo", JsonHelper.ToJson(new List<CharacterItemData> { crown, new("hippo/hat/party") }));
        var tool = new Engine.Core.SceneObject("Tools").AddComponent<CopyValueInJson>();

        // Only Hippo's file exists so far, so loading fails on Wobbo's.
        var missing = Assert.Throws<FileNotFoundException>(tool.LoadData);
        Assert.Equal("File " + CopyValueInJson.GetFilename + "Wobbo not exists", missing.Message);

        // Both Wobbo items start without an icon. The crown matches an entry in Hippo's file and
        // receives its icon; the cap has no match there and stays null.
        WriteContent("Resources/Data/pdata_Wobbo", JsonHelper.ToJson(new List<CharacterItemData> { new("wobbo/hat/crown"), new("wobbo/hat/cap") }));
        tool.CopyAll();

        var copied = JsonHelper.ListFromJson<CharacterItemData>(File.ReadAllText(CopyValueInJson.GetFilename + "Wobbo"));
        Assert.Equal("wobbo_hat_crown", copied[0].Icon!.Name);
        Assert.Null(copied[1].Icon);
    }
}
