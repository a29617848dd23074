using Engine.Core;
using Engine.UI;
using Vorn.Device;

namespace Vorn.Audio;

/// <summary>The button click: the settings' click sound, heard even while the game is paused, and a short vibration.</summary>
public sealed class ButtonClickSound : Component, IPointerClickHandler
{
    private const long VibrationMilliseconds = 20;

    public void OnPointerClick(PointerEventData eventData) => Play();

    public static void Play()
    {
        AudioControllerBase.Play(VornSettings.settings.click_btn_sound).Group(StreamGroup.FX).IgnorePause(true).Start();
        Vibration.Vibrate(VibrationMilliseconds);
    }
}
