using Engine.Assets;

/// <summary>
/// One errand as a data asset under "Data/Scenarios": one instance per path, so the map's loader and the
/// buttons that carry it see the same scenario and the same step cursor.
/// </summary>
public sealed partial class DataScenarioSO : DataAsset
{
    public const string ResourcesFolder = "Data/Scenarios";

    public DataScenario Scenario = new();
}
