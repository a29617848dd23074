using Engine.Core;

/// <summary>Puts the listed errands back to their first step when its scene is made, so an errand finished earlier starts afresh.</summary>
public sealed class ResetIndexInScenarios : Component
{
    /// <summary>Scene data.</summary>
    public List<DataScenarioSO>? _listDataScenarioSOs;

    protected override void OnCreate()
    {
        if (_listDataScenarioSOs is null)
            return;
        foreach (var asset in _listDataScenarioSOs)
        {
            if (asset != null)
                asset.Scenario.IndexStep = 0;
        }
    }
}
