/*
 * Tests the listener that polls a list of keys and raises OnKeyPressed, and the component that
 * turns the back key into a scene change. Key presses are injected and then seen on the next host
 * step. Polling runs only while there is both a key and a handler, which the tests read from the
 * Enabled flag.
 */
using Engine.Input;
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.Application;

public class KeyListenerTests : LoaderTest
{
    private readonly List<Key> pressed = [];

    public KeyListenerTests() => StartIn("map");

    private void Press(Key key)
    {
        InputInjection.KeyPress(key);
        Host.Step();
    }

    [Fact]
    public void The_back_key_raises_one_event_per_press_and_none_during_a_transition()
    {
        KeyListener.OnKeyPressed += pressed.Add;

        SceneLoaderBase.SwitchToScene("Shop", 0.2f);
        Press(Key.Escape);
        Host.Step(3);
        // The press is discarded, not queued: the final check finds one Escape, from the second
        // press only.
        Assert.Empty(pressed);
        FinishTransition();

        Press(Key.Escape);
        Host.Step(3);

        Assert.Equal([Key.Escape], pressed);
    }

    [Fact]
    public void Only_listed_keys_are_heard_each_listed_once()
    {
        // Passing a handler also subscribes it. Escape is heard without being added, so it is on
        // the list from the start, while Enter is not.
        KeyListener.AddKey(Key.Space, pressed.Add);
        KeyListener.AddKey(Key.Space);

        Press(Key.Space);
        Press(Key.Enter);
        Press(Key.Escape);

        Assert.Equal([Key.Space, Key.Escape], pressed);
    }

    [Fact]
    public void Removing_the_last_key_or_the_last_handler_stops_the_polling()
    {
        KeyListener.OnKeyPressed += pressed.Add;
        Assert.True(KeyListener.Instance!.Enabled);

        KeyListener.RemoveKey(Key.Escape);
        Assert.False(KeyListener.Instance.Enabled);
        KeyListener.AddKey(Key.Escape);
        Assert.True(KeyListener.Instance.Enabled);

        // Each use of pressed.Add makes a new delegate, but delegates with the same target and
        // method are equal, so this removes the earlier one.
        KeyListener.OnKeyPressed -= pressed.Add;
        Assert.False(KeyListener.Instance.Enabled);
        Press(Key.Escape);
        Assert.Empty(pressed);
    }

    [Fact]
    public void The_back_component_ignores_other_keys_and_leaves_for_its_named_scene_first()
    {
        var back = new Engine.Core.SceneObject("Back").AddComponent<SwitchBackToScene>();
        // Both targets are set to different scenes so that the result shows sceneName taking
        // precedence over target_scene.
        back.target_scene = Scenes.MainMenu;
        back.sceneName = "Shop";
        KeyListener.AddKey(Key.Space);

        Press(Key.Space);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Press(Key.Escape);

        Assert.Equal("Shop", SceneLoaderBase.GetTransitionHandler()!.target_scene);
        FinishTransition();
        Assert.Equal("Shop", Active);
    }
}
