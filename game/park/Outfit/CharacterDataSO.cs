using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Engine.Skeletons;

namespace OutfitChanger;

/// <summary>
/// The outfits of all characters: the asset's list is the first start's defaults, and the "cdata" file holds what was
/// chosen since. A saved list is merged into the asset's, so a character missing from the save keeps its default.
/// </summary>
public sealed class CharacterDataSO : DataAsset
{
    public const string FILE_NAME = "cdata";

    public const string ResourcePath = "Data/OutfitCharacters";

    /// <summary>The skeleton data every character is a skin of.</summary>
    public SkeletonData? skeletonDataAsset;

    public List<CharacterData> ListCharacterData = [];

    [NonSerialized]
    private Scene? loadedFor;

    /// <summary>Nothing sets it; kept for scenes that look for it.</summary>
    public static CharacterDataSO? Instance { get; set; }

    public static string GetFileName => OutfitFiles.PathOf(FILE_NAME);

    /// <summary>The shipped asset, with the skeleton every character wears.</summary>
    public static CharacterDataSO? Load() => Content.Load<CharacterDataSO>(ResourcePath);

    public CharacterData? Find(CharacterName name) => ListCharacterData.Find(d => d.Character == name);

    public void SaveData() => OutfitFiles.WriteList(GetFileName, ListCharacterData, "CharacterDataSO.SaveData");

    public void LoadData()
    {
        var saved = OutfitFiles.ReadList<CharacterData>(GetFileName, "CharacterDataSO.LoadData");
        if (saved is null)
            return;
        foreach (var record in saved)
        {
            if (record is null || record.Character == CharacterName.Empty)
                continue;
            record.ListSkins ??= [];
            record.ListAttachmentDatas ??= [];
            var index = ListCharacterData.FindIndex(d => d.Character == record.Character);
            if (index >= 0)
                ListCharacterData[index] = record;
            else
                ListCharacterData.Add(record);
        }
    }

    /// <summary>Reads the file once for the scene given, so every wearer of one scene shares one read.</summary>
    public void LoadDataOnceFor(Scene? scene)
    {
        if (scene is not null && ReferenceEquals(scene, loadedFor))
            return;
        LoadData();
        loadedFor = scene;
    }

    public void DebugLog()
    {
        foreach (var data in ListCharacterData)
        {
            Log.Info(data.Character.ToString());
            if (data.ListAttachmentDatas.Count == 0)
            {
                Log.Info("Empty");
                continue;
            }

            var lines = new StringBuilder();
            foreach (var slot in data.ListAttachmentDatas)
                lines.Append(slot.SlotName).Append(" : ").Append(slot.AttachmentName).Append('\n');
            Log.Info(lines.ToString());
        }
    }

    public void ResetCharacterItems()
    {
        foreach (var data in ListCharacterData)
        {
            data.ListSkins = [data.SkinDefaultBody];
            data.ListAttachmentDatas = [];
        }

        SaveData();
    }
}
