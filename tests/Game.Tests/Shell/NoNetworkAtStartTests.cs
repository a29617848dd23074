using Engine.Net;
using Engine.Platform;
using Game.Tests.Shell.Map;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>Starting the game and going to the map reaches no network and opens no link: only a parent's tap on a link may.</summary>
public sealed class NoNetworkAtStartTests : MapTest
{
    private readonly List<string> sent = [];
    private readonly List<string> opened = [];

    public NoNetworkAtStartTests()
    {
        WebRequest.Sending += Record;
        ExternalLinks.Launcher = start => opened.Add(string.Join(" ", start.ArgumentList));
    }

    private void Record(WebRequest request) => sent.Add(request.Url);

    [Fact]
    public void The_game_started_through_the_main_menu_to_the_map_sends_no_request_and_opens_no_link()
    {
        Boot(InitSceneRecipe.SceneName);
        OpenTheFirstStartGift();
        Host.Tap(MainMenuScene.PlayButtonPosition);
        StepUntilScene(Scenes.Map);
        Host.StepSeconds(3f);

        Assert.Empty(sent);
        Assert.Empty(opened);
    }

    public override void Dispose()
    {
        WebRequest.Sending -= Record;
        base.Dispose();
    }
}
