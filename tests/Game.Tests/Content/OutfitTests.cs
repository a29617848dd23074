/*
 * Dresses the family rig in outfit skins and checks what its slots then show. Outfit and Items
 * read a character's skins and items from the family name list, and Wearing loads the rig and
 * hands the skins to FigurePiece.Dress in the given order. That order matters, because a later
 * skin replaces an earlier one in the same slot. The naming rules are checked through
 * OutfitNames.Problems, on the shipped items and on bad names made up here.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Tests.Support;
using Morvek.Recipes;

namespace Game.Tests.ContentChecks;

/// <summary>The four dressable characters' outfit skins on the family rig, combined as the dress-up room combines them.</summary>
public sealed class OutfitTests : ShellTest
{
    public static TheoryData<string> Dressable => new("Hippo", "Wobbo", "HippoPapa", "HippoMama");

    private static JsonElement Outfit(string character) => RigNames.Read("family").GetProperty("outfits").GetProperty(character);

    /// <summary>
    /// A kind missing from the list throws in GetProperty, so it fails the test instead of giving
    /// an empty array.
    /// </summary>
    private static string[] Items(JsonElement outfit, string kind) =>
        outfit.GetProperty("items").GetProperty(kind).EnumerateArray().Select(e => e.GetString()!).ToArray();

    private Skeleton Wearing(IReadOnlyList<string> skins)
    {
        UseRepositoryContent();
        var skeleton = new Skeleton(SkeletonAssets.LoadData("skeletons/family")!);
        FigurePiece.Dress(skeleton, skins);
        return skeleton;
    }

    [Theory]
    [MemberData(nameof(Dressable))]
    public void The_default_skins_and_one_item_of_each_kind_fill_every_kind_slot(string character)
    {
        var outfit = Outfit(character);
        // The array follows the order of Kinds, which puts the suit at index 1, where the region
        // check below reads it.
        var items = OutfitNames.Kinds.Select(kind => Items(outfit, kind)[0]).ToArray();

        var skeleton = Wearing([outfit.GetProperty("SkinDefault").GetString()!, outfit.GetProperty("SkinDefaultBody").GetString()!, .. items]);

        foreach (var kind in OutfitNames.Kinds)
            Assert.True(skeleton.FindSlot(kind)?.Attachment is not null, character + " shows nothing in slot " + kind);
        // A region is named after its skin with underscores for slashes, so "a/suit/b" is drawn
        // from region "a_suit_b".
        Assert.Equal(items[1].Replace('/', '_'), skeleton.FindSlot("suit")!.Attachment!.RegionName);
        Assert.NotNull(skeleton.FindSlot("head")!.Attachment);
    }

    [Theory]
    [MemberData(nameof(Dressable))]
    public void A_second_hat_replaces_the_first(string character)
    {
        var outfit = Outfit(character);
        var hats = Items(outfit, "hat");

        var skeleton = Wearing([outfit.GetProperty("SkinDefault").GetString()!, hats[0], hats[1]]);

        Assert.Equal(hats[1].Replace('/', '_'), skeleton.FindSlot("hat")!.Attachment!.RegionName);
    }

    [Theory]
    [MemberData(nameof(Dressable))]
    public void Every_character_has_three_items_of_every_kind_each_with_an_icon_and_named_by_its_kind(string character)
    {
        UseRepositoryContent();
        var outfit = Outfit(character);
        var icons = RigNames.Read("family").GetProperty("icons");

        foreach (var kind in OutfitNames.Kinds)
        {
            var items = Items(outfit, kind);
            Assert.True(items.Length >= 3, character + " has fewer than three items of kind " + kind);
            Assert.Empty(OutfitNames.Problems(character, kind, items));
            // The icons map leads from an item's full name to a sprite path; an item without an
            // entry throws, and one whose sprite does not load is null.
            foreach (var item in items)
                Assert.NotNull(Content.Load<Sprite>(icons.GetProperty(item).GetString()!));
        }

        Assert.Empty(Problems);
    }

    /// <summary>
    /// The rows fail for different reasons: too few parts, "suit" as second part under "hat", a
    /// kind that is not in Kinds, and a well-formed suit whose name contains "hat" and would come
    /// off with the hat tab.
    /// </summary>
    [Theory]
    [InlineData("hat", "hippo/crown")]
    [InlineData("hat", "crown")]
    [InlineData("hat", "hippo/suit/crown")]
    [InlineData("cape", "hippo/cape/red")]
    [InlineData("suit", "hippo/suit/hat_print")]
    public void An_item_whose_name_does_not_say_its_kind_is_rejected(string kind, string item)
    {
        Assert.NotEmpty(OutfitNames.Problems("Hippo", kind, [item]));
    }
}
