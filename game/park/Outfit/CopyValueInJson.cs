using Engine.Assets;
using Engine.Core;
using Morvek;
using OutfitChanger;

/// <summary>
/// An authoring tool for the catalogue files kept beside the content while it is made: copies each item's icon from one
/// character's list to the item of the same name in another's.
/// </summary>
public sealed class CopyValueInJson : Component
{
    public const string SAVED_FILENAME = "/Resources/Data/pdata";

    public CharacterName FromName = CharacterName.Hippo;

    public CharacterName ToName = CharacterName.Wobbo;

    public List<CharacterItemData> ListCharacterDataFrom = [];

    public List<CharacterItemData> ListCharacterDataTo = [];

    public static string GetFilename => Content.Root + SAVED_FILENAME + "_";

    public void LoadData()
    {
        ListCharacterDataFrom = Read(FromName);
        ListCharacterDataTo = Read(ToName);
    }

    public void CopyParams()
    {
        foreach (var item in ListCharacterDataTo)
        {
            if (GetData(ListCharacterDataFrom, item.Data) is { } source)
                item.Icon = source.Icon;
        }
    }

    public static CharacterItemData? GetData(List<CharacterItemData> list, string find) => list.Find(i => i.Data == find);

    public void SaveData() => File.WriteAllText(GetFilename + ToName, JsonHelper.ToJson(ListCharacterDataTo));

    /// <summary>Loads, copies and saves, logging a failure instead of stopping the scene that runs it.</summary>
    public void CopyAll()
    {
        try
        {
            LoadData();
            CopyParams();
            SaveData();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Engine.Serialization.RecordFormatException)
        {
            Log.Error("CopyValueInJson.CopyAll " + e.GetType().Name + " - " + e.Message);
        }
    }

    private static List<CharacterItemData> Read(CharacterName name)
    {
        var path = GetFilename + name;
        if (!File.Exists(path))
            throw new FileNotFoundException("File " + path + " not exists", path);
        return JsonHelper.ListFromJson<CharacterItemData>(File.ReadAllText(path)) ?? [];
    }
}
