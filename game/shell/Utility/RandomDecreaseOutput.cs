using Engine.Core;

namespace Morvek;

/// <summary>
/// Pickers of a part index in which a part just drawn becomes less likely, so repeated draws spread over the
/// parts (the park's dancers use one per figure to vary their dances). Pickers live for the process.
/// </summary>
public static partial class RandomDecreaseOutput
{
    private static int idCounter;
    private static List<RandomData>? listData;

    static RandomDecreaseOutput() => WorldState.Resetting += () =>
    {
        idCounter = 0;
        listData = null;
    };

    public static List<RandomData> ListData => listData ??= [];

    /// <summary>A new picker over <paramref name="countParts"/> equal parts of 0..max; answers its identifier.</summary>
    public static int CreateNewData(int countParts, int step, int max)
    {
        var data = new RandomData(countParts, step, max);
        ListData.Add(data);
        return data.Id;
    }

    public static int GetRandom(int id)
    {
        var data = FindDataById(id) ?? throw new InvalidOperationException("RandomDecreaseOutput | GetRandom | data == null");
        return data.GetRandomValue();
    }

    public static RandomData? FindDataById(int id)
    {
        if (listData is null)
            return null;
        foreach (var data in listData)
        {
            if (data.Id == id)
                return data;
        }

        return null;
    }

    private static int NextId() => ++idCounter;
}
