using Engine.Assets;
using Engine.Core;
using Game.Tests.Support;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Map;

/// <summary>The game's map and scenes over the repository's content, its sounds included.</summary>
public abstract class MapTest : ShellTest
{
    protected MapTest() => UseRepositoryContent();

    protected static MapController Controller => EngineObject.FindFirst<MapController>() ?? throw new InvalidOperationException("no map open");

    protected static MapButtonsController Panel => Controller.mapButtonsController!;

    protected static DataScenarioSO Scenario(string name) => Content.Load<DataScenarioSO>(DataScenarioSO.ResourcesFolder + "/" + name)!;

    protected static MapButton Location(string scenario) => Panel.locationBtns.Find(b => b.Data == Scenario(scenario))!;

    protected static bool CarIn(string state) => Controller.car!.GetStateInfo(0).IsName(state);

    /// <summary>How many street sounds play now.</summary>
    protected static int StreetSounds()
    {
        var count = 0;
        foreach (var stream in AudioControllerBase.GetGroup(StreamGroup.FX).elements)
        {
            if (stream.playing && stream.IsPlayingClip(MapController.StreetSound))
                count++;
        }

        return count;
    }

    /// <summary>Opens the map and steps until the location pins have all popped in.</summary>
    protected void OpenMapWithPins()
    {
        Boot(nameof(Scenes.Map));
        Host.StepUntil(() => Panel.cAutoClickLastActiveButton is not null);
    }

    protected void TapButton(Component button) => Host.Tap(button.Transform.Position);

    /// <summary>Steps until the map's main button has grown to full size, when it takes taps.</summary>
    protected void WaitForTheMainButton() =>
        Host.StepUntil(() => Panel.mainButton!.Transform.LocalScale.X >= 1f && Panel.mainButton.Transform.LocalScale.Y >= 1f);

    /// <summary>
    /// Waits for the put-away scene the drive home leads to, drags the bought goods into place, and checks that the
    /// errand ends on the map with the record empty and the car idle.
    /// </summary>
    protected void PutAwayAndBackToTheIdleMap(Scenes layout, IReadOnlyCollection<string>? bought = null)
    {
        StepUntilScene(layout);
        bought ??= PurchasedProductsSaver.purchasedProducts.Select(g => g.itemSprite!.Name).ToList();
        Assert.Equal(ALayoutSceneController.RandomTargetsCount, bought.Count);
        Shopping.PutAway.PutAwayPlay.PutTheShoppingAway(Host, bought);
        StepUntilScene(Scenes.Map);
        Assert.Null(MapController.CurrentScenario);
        Assert.Empty(PurchasedProductsSaver.purchasedProducts);
        WaitForTheMainButton();
        Assert.True(CarIn(MapController.IdleState));
    }
}
