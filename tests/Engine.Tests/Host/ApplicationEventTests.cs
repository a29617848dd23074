/*
 * Checks that pause, focus and quit reach enabled components through the host loop, that a
 * disabled component hears none of them, and that quitting saves preferences and shuts the backend
 * down.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Host;

public class ApplicationEventTests : EngineTest
{
    private sealed class Listener : Component
    {
        public readonly List<string> Heard = [];

        protected internal override void OnAppPause(bool paused) => Heard.Add("pause:" + paused);

        protected internal override void OnAppFocus(bool focused) => Heard.Add("focus:" + focused);

        protected internal override void OnAppQuit() => Heard.Add("quit");
    }

    [Fact]
    public void Live_components_hear_pause_focus_and_quit_and_quit_saves_preferences()
    {
        var folder = Directory.CreateTempSubdirectory("quit-").FullName;
        // A temporary file keeps the test away from other saved preferences.
        Preferences.FilePath = Path.Combine(folder, "p.json");
        Host.Start();
        var listener = new SceneObject("l").AddComponent<Listener>();
        var disabled = new SceneObject("d").AddComponent<Listener>();
        disabled.Enabled = false;
        Preferences.SetInt("countOfOpenGame", 2);

        Host.Loop.SetPaused(true);
        Host.Loop.SetFocused(false);
        AppInfo.Quit();
        // AppInfo.Quit makes the request visible on the loop; the test then calls Loop.Quit
        // itself, and "quit" is still heard once.
        Assert.True(Host.Loop.QuitRequested);
        Host.Loop.Quit();

        Assert.Equal(["pause:True", "focus:False", "quit"], listener.Heard);
        Assert.Empty(disabled.Heard);
        Assert.True(Host.Backend.IsShutDown);
        // The test makes no save call of its own, so the key reaches the file through quitting.
        Assert.Contains("countOfOpenGame", File.ReadAllText(Path.Combine(folder, "p.json")));
        Directory.Delete(folder, true);
    }
}
