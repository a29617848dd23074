/*
 * Checks what a click on a button with ButtonClickSound does: it plays a sound in the FX group
 * and, on Android, vibrates unless that is switched off. The constructor builds a canvas, an event
 * system and a button, and ClickButton sends a real press and release through them. Results are
 * read from the playing FX sources and the recorded AndroidBridge calls.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Platform.Android;
using Engine.Storage;
using Engine.UI;
using Vorn.Audio;
using Vorn.Device;

namespace Services.Tests.Audio;

public class ButtonClickSoundTests : AudioLibraryTest
{
    private const string Click = "Button - Click";

    private readonly RectTransform button;

    public ButtonClickSoundTests()
    {
        // The component is given no clip name, so the sound must exist under the name it looks up
        // itself. At 0.1 s the clip lasts just over six frames, so it is still playing after the
        // two frames of a click.
        Sound(Click, 0.1f);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRayCaster>();
        EventSystem.EnsureExists();
        var obj = new SceneObject("Button");
        button = obj.AddComponent<RectTransform>();
        button.SetParent(canvas.Transform, false);
        button.SizeDelta = new Vector2(200f, 100f);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        obj.AddComponent<ButtonClickSound>();
    }

    [Fact]
    public void A_click_plays_the_click_sound_in_FX_even_while_the_game_is_paused()
    {
        AudioListener.Paused = true;

        ClickButton();

        var sound = Assert.Single(Fx.GetAllPlaying());
        Assert.Equal(Click, sound.Clip!.Name);
        Assert.True(sound.IgnoreListenerPause);
    }

    [Fact]
    public void On_Android_with_no_saved_switch_a_click_vibrates_for_20_ms()
    {
        AppInfo.Platform = RuntimePlatform.Android;

        ClickButton();

        // Only static calls are counted, so other kinds of bridge traffic do not disturb the
        // check.
        var call = Assert.Single(AndroidBridge.Calls, c => c.Kind == AndroidCallKind.StaticCall);
        Assert.Equal(Vibration.native_android_class_name, call.ClassName);
        Assert.Equal("Vibrate", call.Member);
        Assert.Equal([20L], call.Arguments);
    }

    [Fact]
    public void On_Android_with_vibration_switched_off_a_click_only_sounds()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        Preferences.SetInt(Vibration.settings_enabled, 0);

        ClickButton();

        Assert.Empty(AndroidBridge.Calls);
        Assert.Single(Fx.GetAllPlaying());
    }

    [Fact]
    public void On_the_desktop_a_click_never_reaches_the_Android_bridge()
    {
        ClickButton();

        Assert.Empty(AndroidBridge.Calls);
    }

    private void ClickButton()
    {
        // The layout has to be current before the button's centre is turned into a screen point,
        // or the press could miss it.
        Canvas.ForceUpdateCanvases();
        var point = button.LocalToScreen(button.Rect.Center);
        InputInjection.Press(point);
        // The frame between press and release lets the event system see the press before the
        // pointer goes up.
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }
}
