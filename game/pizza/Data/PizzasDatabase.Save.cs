using Engine.Core;
using Engine.Serialization;
using Engine.Storage;

public sealed partial class PizzasDatabase
{
    private static string FilePath => Path.Combine(AppFolders.Data, FILE_NAME);

    /// <summary>Writes the recipes as plain JSON beside the app's other data, through a temporary file so a crash never leaves half a file.</summary>
    public void Save()
    {
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(AppFolders.Data);
            File.WriteAllText(temporary, JsonRecord.ToJson(new PizzaSaveContainer { pizzas = pizzas.ToArray() }));
            File.Move(temporary, FilePath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("PizzasDatabase.Save | " + e.GetType().Name + " - " + e.Message);
        }
    }

    /// <summary>Replaces the recipes with the saved ones, when there are any; a file that cannot be read leaves them as they are.</summary>
    public void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            var container = JsonRecord.FromJson<PizzaSaveContainer>(File.ReadAllText(FilePath));
            pizzas = new List<Pizza>(container.pizzas);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RecordFormatException)
        {
            Log.Error(e.Message);
        }
    }
}
