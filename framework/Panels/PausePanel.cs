using Engine.Input;
using Engine.Scenes;
using Vorn.ADS.Core;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// A dialogue that mirrors the global pause: it opens when the game pauses and closes when it resumes, the back
/// key pauses and resumes, a tap outside resumes, and the screen may sleep while it is open. While a full-screen
/// ad is on screen it does not follow the pause.
/// </summary>
public class PausePanel : DialoguePanel
{
    public bool show_on_esc = true;
    public bool ignore_application_pause = true;

    [NonSerialized]
    protected SleeplessSceneBaseOffer? sleeplessScene;

    public void OnPause(bool pause)
    {
        if (!AdsInterop.isFullscreenAdVisible)
            ShowPannel(pause, true);
    }

    public void IgnoreApplicationPause(bool param) => ignore_application_pause = param;

    /// <summary>Open, the screen may sleep after a minute; closed, it stays awake in the scenes the offer keeps awake.</summary>
    public override void ShowPannel(bool param, bool use_tween)
    {
        base.ShowPannel(param, use_tween);
        if (sleeplessScene is null)
            return;
        SleeplessSceneBaseOffer.SetSleepTimeout(!param && sleeplessScene.IsNotSleep(SceneDirector.ActiveScene?.Name ?? string.Empty));
    }

    /// <summary>Starts closed, unless the game is already paused when the panel comes in, which opens it at once.</summary>
    protected override void OnStart()
    {
        ShowPannel(false, false);
        sleeplessScene = SceneLoaderBase.FindOffer<SleeplessSceneBaseOffer>();
        if (PauseManager.IsPaused() && !AdsInterop.isFullscreenAdVisible)
            ShowPannel(true, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        if (show_on_esc)
            KeyListener.AddKey(Key.Escape, OnBackKey);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PauseManager.OnPause -= OnPause;
        if (PauseManager.IsPaused())
            PauseManager.SetPause(false);
        if (show_on_esc)
            KeyListener.OnKeyPressed -= OnBackKey;
    }

    protected override void OnBlockerClick() => PauseManager.SetPause(false);

    protected override void OnAppPause(bool paused)
    {
        if (paused && !ignore_application_pause)
            PauseManager.SetPause(true);
    }

    private void OnBackKey(Key key)
    {
        if (key == Key.Escape)
            PauseManager.TogglePause();
    }
}
