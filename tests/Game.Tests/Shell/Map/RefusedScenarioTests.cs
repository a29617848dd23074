using Engine.Assets;
using Game.Tests.Support;

namespace Game.Tests.Shell.Map;

/// <summary>An errand's file that reads as no errand is refused with its path logged, so its loss from the map shows.</summary>
public sealed class RefusedScenarioTests : ShellTest
{
    [Theory]
    [InlineData("null")]
    [InlineData("")]
    public void A_scenario_file_that_holds_no_errand_is_refused_with_one_line_naming_its_path(string json)
    {
        WriteContent("Data/Scenarios/Park.json", json);

        Assert.Empty(Content.LoadAll<DataScenarioSO>(DataScenarioSO.ResourcesFolder));

        Assert.Contains("'Data/Scenarios/Park'", Assert.Single(Problems).Message);
    }
}
