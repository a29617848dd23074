/*
 * Register ties each asset path to a builder that turns JSON text into the asset. Both builders go
 * through Read, which logs a missing or malformed text and returns null, so they fall back to
 * empty data instead of failing.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Serialization;
using Engine.Skeletons;
using Morvek;

namespace OutfitChanger;

/// <summary>
/// Registers the outfit assets, read with the saved-record reader so their icons are found by sprite name: the
/// characters' default outfits and one catalogue per character under "Data/Outfit".
/// </summary>
public static class OutfitContent
{
    public const string SkeletonPath = "skeletons/family";

    /// <summary>
    /// CharacterName.Empty is left out, as it stands for no character and gets no catalogue.
    /// </summary>
    public static readonly CharacterName[] Characters = [CharacterName.Hippo, CharacterName.Wobbo, CharacterName.HippoPapa, CharacterName.HippoMama];

    public static void Register()
    {
        Content.RegisterDataAsset(CharacterDataSO.ResourcePath, BuildCharacters);
        foreach (var name in Characters)
        {
            // The enum name becomes the last part of the path, as in "Data/Outfit/Hippo", so
            // renaming a value also changes the file looked for.
            var path = CharacterItemsDataSO.ResourcesFolder + "/" + name;
            Content.RegisterDataAsset(path, () => BuildCatalogue(path));
        }
    }

    private static CharacterDataSO BuildCharacters() => new()
    {
        Name = "OutfitCharacters",
        skeletonDataAsset = SkeletonAssets.LoadData(SkeletonPath),
        ListCharacterData = Read(CharacterDataSO.ResourcePath, JsonHelper.ListFromJson<CharacterData>) ?? [],
    };

    private static CharacterItemsDataSO BuildCatalogue(string path) => new()
    {
        Name = Path.GetFileName(path),
        Data = Read(path, JsonRecord.FromJson<CharacterItemsData>) ?? new CharacterItemsData(),
    };

    /// <summary>
    /// Only RecordFormatException is caught; other exceptions from the parser reach the caller.
    /// </summary>
    private static T? Read<T>(string path, Func<string, T> parse) where T : class
    {
        var text = Content.Load<TextAsset>(path);
        if (text is null)
        {
            Log.Warning("OutfitContent | the outfit data '" + path + "' is missing from " + Content.Root);
            return null;
        }

        try
        {
            return parse(text.Text);
        }
        catch (RecordFormatException e)
        {
            Log.Error("OutfitContent | " + path + " " + e.GetType().Name + " - " + e.Message);
            return null;
        }
    }
}
